using System.Numerics;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>
/// One spawned effect: it drifts with the velocity it was given, and its sound, if it has one, is set once at its
/// birth from how far the player is.
/// </summary>
public sealed class ZOQ_SpecialEffectSample : Component
{
    public Vector3 Velocity;
    /// <summary>How loud the effect is heard, before the distance takes its share.</summary>
    public float Volume = 1f;

    protected override void Awake()
    {
        var audio = GetComponent<AudioSource>();
        if (audio == null) return;
        audio.Pitch = ZOQ_StaticClass.rng.Range(0.8f, 1.2f);
        var distance = ZOQ_Player.Me.Exists() ? ZOQ_Player.Me!.Object.Position - Object.Position : Vector3.Zero;
        audio.Volume *= ZOQ_SoundManager.DistantVolume(distance, Volume);
    }

    protected override void FixedStep() => Object.Position += Velocity * Clock.DeltaTime;
}
