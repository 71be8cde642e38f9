using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Parvaz.Platform.Audio;
using SDL;
using static SDL.SDL3;

namespace Parvaz.Desktop.Audio;

/// <summary>
/// The sound card. Each playing clip is a stream of its own bound to the default playback device, which mixes
/// them; the stream carries the voice's gain and pitch, and the voice fills it as the device asks. The finished mix
/// goes through a limiter, so that many loud sounds at once never clip.
/// </summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>What the mix is asked to run at; the system converts where the card wants otherwise.</summary>
    public const int MixRate = 48000;

    readonly SDL_AudioDeviceID device;
    readonly SDL_AudioSpec format;
    readonly Action<string> log;
    readonly NullAudioDevice fallback = new();
    readonly List<SdlVoice> voices = [];
    readonly Limiter limiter;
    readonly GCHandle self;
    bool failedOnce;

    SdlAudioDevice(SDL_AudioDeviceID device, SDL_AudioSpec format, Action<string> log)
    {
        this.device = device;
        this.format = format;
        this.log = log;
        limiter = new Limiter(format.freq);
        self = GCHandle.Alloc(this);
        SDL_SetAudioPostmixCallback(device, &Mixed, GCHandle.ToIntPtr(self));
    }

    // The mix is always 32-bit float here, whatever the card takes.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Mixed(IntPtr user, SDL_AudioSpec* spec, float* buffer, int bytes)
    {
        if (GCHandle.FromIntPtr(user).Target is SdlAudioDevice me)
            me.limiter.Process(new Span<float>(buffer, bytes / sizeof(float)), spec->channels);
    }

    /// <summary>Opens the default playback device, or, when there is none, a silent device (said once in the log).</summary>
    public static IAudioDevice Open(Action<string> log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log($"No sound: {SDL_GetError()}. The game runs silently.");
            return new NullAudioDevice();
        }
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = MixRate };
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted);
        if (device == 0)
        {
            log($"No sound device: {SDL_GetError()}. The game runs silently.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return new NullAudioDevice();
        }
        SDL_AudioSpec actual;
        int frames;
        if (!SDL_GetAudioDeviceFormat(device, &actual, &frames)) actual = wanted;
        return new SdlAudioDevice(device, actual, log);
    }

    public IAudioVoice Play(AudioClip clip, double startTime, bool loop)
    {
        var voice = SdlVoice.Start(device, format, clip, startTime, loop, voices);
        if (voice != null) return voice;
        if (!failedOnce) log($"A sound could not start: {SDL_GetError()}. Sounds that fail are silent.");
        failedOnce = true;
        return fallback.Play(clip, startTime, loop);
    }

    public void Dispose()
    {
        foreach (var v in voices.ToArray()) v.Stop();
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        self.Free();
    }
}
