using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Audio;

/// <summary>
/// Plays a clip from its object. A flat source (spatial blend 0) sounds the same everywhere; a positional one
/// (blend 1) fades with its distance from the listener and is heard from its side. Disabling the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    /// <summary>0 to 1.</summary>
    public float Volume = 1f;
    /// <summary>Playback speed; 2 is an octave up.</summary>
    public float Pitch = 1f;
    public bool Loop;
    /// <summary>Start playing whenever the source is enabled.</summary>
    public bool PlayOnEnable;
    /// <summary>0 flat, 1 fully positional.</summary>
    public float SpatialBlend;
    public float MinDistance = 1f;
    public float MaxDistance = 500f;
    /// <summary>What the source plays, for the mix: music steps back while speech is heard.</summary>
    public AudioRole Role;

    IAudioVoice? voice;
    bool paused;
    // How far music has stepped back for speech, gliding: 1 when no line is heard.
    float underSpeech = 1f;

    public bool IsPlaying => voice != null && !paused && !voice.IsFinished;
    public bool IsPaused => voice != null && paused;
    /// <summary>Seconds into the clip.</summary>
    public double Time => voice?.Time ?? 0;

    /// <summary>Plays the clip from its start, cutting off what this source was playing. An inactive source stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled) return;
        var audio = WorldAudio.Of(World);
        voice = audio.Device.Play(Clip, 0, Loop);
        if (Role == AudioRole.Speech) audio.Speaking(this, true);
        // Music that starts under a line starts already stepped back.
        if (Role == AudioRole.Music) underSpeech = audio.SpeechHeard ? audio.MusicUnderSpeech : 1f;
        Steer(0f);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        paused = false;
        if (Role == AudioRole.Speech && Object.World is { } world) WorldAudio.Of(world).Speaking(this, false);
    }

    public void Pause()
    {
        if (voice == null) return;
        paused = true;
        voice.Paused = true;
    }

    public void UnPause()
    {
        if (voice == null) return;
        paused = false;
        voice.Paused = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    // After the frame's movement, so that the balance follows where things are now.
    protected override void LateStep()
    {
        if (voice == null) return;
        if (voice.IsFinished)
        {
            Stop();
            return;
        }
        Steer(Clock.UnscaledDeltaTime);
    }

    void Steer(float realDelta)
    {
        var audio = WorldAudio.Of(World);
        float gain = Math.Clamp(Volume, 0f, 1f) * audio.MasterVolume;
        if (Role == AudioRole.Music) gain *= StepBack(audio, realDelta);
        float pan = 0f;
        float blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend > 0f && audio.Listener is { } ear)
        {
            var (fade, side) = Spatial.Hear(Object.Position, ear.Object.Position, ear.Object.Right, MinDistance, MaxDistance);
            gain *= 1f + (fade - 1f) * blend;
            pan = side * blend;
        }
        voice!.Loop = Loop;
        voice.Update(gain, pan, Math.Clamp(Pitch, 0.01f, 100f), realDelta);
    }

    // Down in a fifth of a second when a line starts, back up over about a second when the radio falls quiet.
    float StepBack(WorldAudio audio, float realDelta)
    {
        bool speech = audio.SpeechHeard;
        float goal = speech ? audio.MusicUnderSpeech : 1f;
        float seconds = speech ? 0.07f : 0.35f;
        underSpeech += (goal - underSpeech) * (1f - MathF.Exp(-realDelta / seconds));
        return underSpeech;
    }
}

/// <summary>What a source plays, as far as the mix cares.</summary>
public enum AudioRole
{
    Effect,
    Music,
    Speech,
}
