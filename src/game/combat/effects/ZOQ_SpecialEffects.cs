using System.Numerics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>The one spawner of explosions, smoke, sparks and flares.</summary>
public sealed class ZOQ_SpecialEffects : Component
{
    public enum EffectName
    {
        TurretSpark = 0, SmokeBlack = 1, ExplosionSmall = 2, ExplosionBig = 3, ExplosionHuge = 4,
        ExplosionSmallPlayer = 5, ExplosionBigPlayer = 6, Flare = 7,
    }

    public static ZOQ_SpecialEffects? Me;

    protected override void Awake() => Me = this;

    /// <summary>Shows an effect at a unit, drifting with <paramref name="velocity"/>; the copy, or none.</summary>
    public SceneObject? ShowFXOn(EffectName effectName, SceneObject goalBody, Vector3 velocity) => null;

    public SceneObject? ShowFXOn(EffectName effectName, SceneObject goalBody) => ShowFXOn(effectName, goalBody, Vector3.Zero);

    /// <summary>Shows an effect that moves with the unit.</summary>
    public void PutFXOn(EffectName effectName, SceneObject goalBody)
    {
    }
}
