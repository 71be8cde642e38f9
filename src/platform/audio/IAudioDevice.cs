namespace Parvaz.Platform.Audio;

/// <summary>Where the world's sounds go: the sound card on a desktop, nothing in a test or on a silent machine.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip at <paramref name="startTime"/> seconds; the voice plays until stopped or, unless looping, to its end.</summary>
    IAudioVoice Play(AudioClip clip, double startTime, bool loop);
}

/// <summary>One clip playing on a device, steered by its source once a frame.</summary>
public interface IAudioVoice
{
    /// <summary>Seconds into the clip of what is being heard now.</summary>
    double Time { get; }
    /// <summary>A voice that does not loop has played to its end.</summary>
    bool IsFinished { get; }
    bool Loop { get; set; }
    bool Paused { get; set; }

    /// <summary>Sets the loudness (0 to 1), balance (-1 left to 1 right) and speed of the voice; <paramref name="realDelta"/> is the frame's real time.</summary>
    void Update(float gain, float pan, float pitch, float realDelta);

    /// <summary>Silences the voice for good.</summary>
    void Stop();
}
