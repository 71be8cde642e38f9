using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Parvaz.Platform.Audio;
using SDL;
using static SDL.SDL3;

namespace Parvaz.Desktop.Audio;

/// <summary>
/// One clip on its own audio stream. The device's thread asks for samples as it needs them, and gets them at the
/// gain and balance of the moment, from the start again when looping; the main thread sets gain, balance and pitch.
/// A new gain is glided to over a few milliseconds, so that a volume changed once a frame is heard as a smooth
/// change and never as a step.
/// </summary>
sealed unsafe class SdlVoice : IAudioVoice
{
    const int FrameBytes = 2 * sizeof(float);
    const int ChunkFrames = 1024;

    readonly SDL_AudioDeviceID device;
    readonly AudioClip clip;
    readonly List<SdlVoice> live;
    readonly float[] chunk = new float[ChunkFrames * 2];
    SDL_AudioStream* stream;
    GCHandle self;
    // Shared with the device's thread, which reads them while filling; each is a single word.
    volatile bool loop;
    volatile float leftGain = 1f, rightGain = 1f;
    // The gains being heard, which follow the ones asked for; only the device's thread moves them once playing.
    float leftHeard, rightHeard;
    readonly float glide;
    int cursor;
    bool ended, paused, bound, steered;
    float pitch = -1f;

    SdlVoice(SDL_AudioDeviceID device, AudioClip clip, double startTime, bool loop, List<SdlVoice> live)
    {
        this.device = device;
        this.clip = clip;
        this.loop = loop;
        this.live = live;
        cursor = (int)Math.Clamp(startTime * clip.SampleRate, 0, clip.Frames);
        glide = 1f - MathF.Exp(-1f / (0.005f * clip.SampleRate));
    }

    /// <summary>A voice ready to play, or null when the system refuses one. It is heard from its first update, so that its first samples already have its gain.</summary>
    public static SdlVoice? Start(SDL_AudioDeviceID device, SDL_AudioSpec output, AudioClip clip, double startTime, bool loop, List<SdlVoice> live)
    {
        var voice = new SdlVoice(device, clip, startTime, loop, live);
        var input = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = clip.SampleRate };
        voice.stream = SDL_CreateAudioStream(&input, &output);
        if (voice.stream == null) return null;
        voice.self = GCHandle.Alloc(voice);
        SDL_SetAudioStreamGetCallback(voice.stream, &NeedSamples, GCHandle.ToIntPtr(voice.self));
        live.Add(voice);
        return voice;
    }

    public double Time
    {
        get
        {
            if (stream == null) return 0;
            // The samples handed over but not yet heard are still ahead of the listener.
            SDL_LockAudioStream(stream);
            int queuedFrames = SDL_GetAudioStreamQueued(stream) / FrameBytes;
            int at = cursor - queuedFrames;
            SDL_UnlockAudioStream(stream);
            if (at < 0) at = loop && clip.Frames > 0 ? at % clip.Frames + clip.Frames : 0;
            return (double)at / clip.SampleRate;
        }
    }

    public bool IsFinished
    {
        get
        {
            if (stream == null) return true;
            SDL_LockAudioStream(stream);
            bool done = ended && SDL_GetAudioStreamQueued(stream) == 0;
            SDL_UnlockAudioStream(stream);
            return done;
        }
    }

    public bool Loop { get => loop; set => loop = value; }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value || stream == null) return;
            paused = value;
            // An unbound stream keeps what it holds and resumes from there at the next update.
            if (value && bound) SDL_UnbindAudioStream(stream);
            if (value) bound = false;
        }
    }

    public void Update(float gain, float pan, float pitch, float realDelta)
    {
        if (stream == null) return;
        // A centred sound plays at full level on both sides; turning it moves the far side down.
        leftGain = gain * Math.Min(1f, 1f - pan);
        rightGain = gain * Math.Min(1f, 1f + pan);
        // Not yet heard: the first samples start at the first gain.
        if (!steered) (leftHeard, rightHeard, steered) = (leftGain, rightGain, true);
        if (pitch != this.pitch) SDL_SetAudioStreamFrequencyRatio(stream, this.pitch = pitch);
        if (!bound && !paused) bound = SDL_BindAudioStream(device, stream);
    }

    public void Stop()
    {
        if (stream == null) return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        live.Remove(this);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void NeedSamples(IntPtr user, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(user).Target is SdlVoice voice) voice.Fill(stream, (neededBytes + FrameBytes - 1) / FrameBytes);
    }

    /// <summary>Runs on the device's thread, with the stream locked.</summary>
    void Fill(SDL_AudioStream* target, int frames)
    {
        float left = leftGain, right = rightGain, k = glide;
        float scale = clip.SixteenBit == null ? 1f : 1f / AudioClip.SixteenBitScale;
        int channels = clip.Channels;
        var sixteen = clip.SixteenBit;
        var samples = sixteen == null ? clip.Samples : null;
        while (frames > 0)
        {
            if (cursor >= clip.Frames)
            {
                if (!loop || clip.Frames == 0)
                {
                    // What the resampler still holds back for a later sample is let out now.
                    if (!ended) SDL_FlushAudioStream(target);
                    ended = true;
                    return;
                }
                cursor = 0;
            }
            int n = Math.Min(Math.Min(frames, clip.Frames - cursor), ChunkFrames);
            for (int i = 0; i < n; i++)
            {
                leftHeard += (left - leftHeard) * k;
                rightHeard += (right - rightHeard) * k;
                int s = (cursor + i) * channels;
                float l = samples != null ? samples[s] : sixteen![s] * scale;
                float r = samples != null ? samples[s + channels - 1] : sixteen![s + channels - 1] * scale;
                chunk[2 * i] = l * leftHeard;
                chunk[2 * i + 1] = r * rightHeard;
            }
            fixed (float* data = chunk) SDL_PutAudioStreamData(target, (IntPtr)data, n * FrameBytes);
            cursor += n;
            frames -= n;
        }
    }
}
