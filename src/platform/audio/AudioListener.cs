using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Audio;

/// <summary>The ear of a scene, usually on its camera: positional sounds are panned and faded from here.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The world's master volume. It belongs to the world, so it outlives this listener and the next scene keeps it.</summary>
    public float MasterVolume
    {
        get => WorldAudio.Of(World).MasterVolume;
        set => WorldAudio.Of(World).MasterVolume = value;
    }

    protected override void OnEnable() => WorldAudio.Of(World).Listener = this;

    protected override void OnDisable()
    {
        var audio = WorldAudio.Of(World);
        if (audio.Listener == this) audio.Listener = null;
    }
}
