using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>A piece thrown out of a blast: it flies straight along its own forward and is gone after its time.</summary>
public sealed class ZOQ_ExplosionEffect : Component
{
    public float LifeTime = 1f;
    public float Speed;

    protected override void Start() => World.Destroy(Object, LifeTime);

    protected override void FixedStep() => Object.Position += Object.Forward * (Speed * Clock.DeltaTime);
}
