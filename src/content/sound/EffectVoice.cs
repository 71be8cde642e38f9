using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Sound;

/// <summary>
/// Gives an effect the recording that suits how far away it goes off: a blast close by cracks, one across the
/// valley only rolls. It plays once the effect's own wake-up has set the source's volume and pitch.
/// </summary>
public sealed class EffectVoice : Component
{
    public AudioClip? Near, Far;
    /// <summary>From this distance to the listener on, the far recording is heard.</summary>
    public float FarFrom = 160f;

    protected override void Start()
    {
        var source = Object.GetComponent<AudioSource>();
        if (source == null) return;
        var ear = WorldAudio.Of(World).Listener;
        bool far = Far != null && ear != null && (ear.Object.Position - Object.Position).LengthSquared() > FarFrom * FarFrom;
        source.Clip = far ? Far : Near;
        source.Play();
    }
}
