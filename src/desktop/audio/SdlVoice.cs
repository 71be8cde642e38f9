using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Parvaz.Platform.Audio;
using SDL;
using static SDL.SDL3;

namespace Parvaz.Desktop.Audio;

/// <summary>
/// One clip on its own audio stream. The device's thread asks for samples as it needs them (decoding a streamed
/// clip as it goes), and gets them at the gain and balance of the moment, from the start again when looping; the main thread sets gain, balance and pitch.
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
    // A stretch of the clip as it was recorded, before gain and balance.
    readonly float[] source = new float[ChunkFrames * 2];
    // A streamed clip's own decoder, which runs on the device's thread.
    readonly ClipReader? reader;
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
        if (clip.IsStreamed)
        {
            reader = clip.OpenReader();
            reader.Seek(cursor);
        }
        glide = 1f - MathF.Exp(-1f / (0.005f * clip.SampleRate));
    }

    /// <summary>A voice ready to play, or null when the system refuses one. It is heard from its first update, so that its first samples already have its gain.</summary>
    public static SdlVoice? Start(SDL_AudioDeviceID device, SDL_AudioSpec output, AudioClip clip, double startTime, bool loop, List<SdlVoice> live)
    {
        var voice = new SdlVoice(device, clip, startTime, loop, live);
        var input = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = clip.SampleRate };
        voice.stream = SDL_CreateAudioStream(&input, &output);
        if (voice.stream == null)
        {
            voice.reader?.Dispose();
            return null;
        }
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
        reader?.Dispose();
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
        int channels = clip.Channels;
        while (frames > 0)
        {
            int n = Take(Math.Min(frames, ChunkFrames));
            if (n == 0)
            {
                // An empty clip would loop for ever without a sample.
                if (!loop || cursor == 0)
                {
                    // What the resampler still holds back for a later sample is let out now.
                    if (!ended) SDL_FlushAudioStream(target);
                    ended = true;
                    return;
                }
                cursor = 0;
                reader?.Seek(0);
                continue;
            }
            for (int i = 0; i < n; i++)
            {
                leftHeard += (left - leftHeard) * k;
                rightHeard += (right - rightHeard) * k;
                int s = i * channels;
                chunk[2 * i] = source[s] * leftHeard;
                chunk[2 * i + 1] = source[s + channels - 1] * rightHeard;
            }
            fixed (float* data = chunk) SDL_PutAudioStreamData(target, (IntPtr)data, n * FrameBytes);
            cursor += n;
            frames -= n;
        }
    }

    /// <summary>Puts up to <paramref name="frames"/> of the clip's own samples from the cursor into the source buffer, as floats; fewer at the end.</summary>
    int Take(int frames)
    {
        int channels = clip.Channels;
        if (reader != null) return reader.Read(source.AsSpan(0, frames * channels)) / channels;
        int n = Math.Min(frames, clip.Frames - cursor);
        if (n <= 0) return 0;
        int from = cursor * channels, count = n * channels;
        if (clip.SixteenBit is { } sixteen)
        {
            const float Scale = 1f / AudioClip.SixteenBitScale;
            for (int i = 0; i < count; i++) source[i] = sixteen[from + i] * Scale;
        }
        else clip.Samples.AsSpan(from, count).CopyTo(source);
        return n;
    }
}
