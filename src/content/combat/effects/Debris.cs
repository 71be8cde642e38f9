using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Effects;

/// <summary>
/// A burning piece thrown out of an explosion: it leaves in a random direction, arcs down under gravity and drag,
/// and stops laying its smoke after it burns out, so that the trail fades rather than vanishes.
/// </summary>
public sealed class Debris : Component
{
    public float MinSpeed = 20f, MaxSpeed = 35f;
    /// <summary>Seconds the piece trails smoke.</summary>
    public float Burn = 1.2f;
    public float Gravity = 14f;
    public float Drag = 0.9f;

    Vector3 velocity;
    ParticleEmitter? smoke;
    float burnt;

    protected override void Awake()
    {
        var rng = ZOQ_StaticClass.rng;
        var direction = rng.OnUnitSphere();
        // Thrown every way but leaning upward: pieces thrown straight down are soon lost against the ground.
        direction.Y = direction.Y * 0.7f + 0.25f;
        velocity = Vector3.Normalize(direction) * rng.Range(MinSpeed, MaxSpeed);
        smoke = Object.GetComponentInChildren<ParticleEmitter>();
    }

    protected override void FixedStep()
    {
        float dt = Clock.DeltaTime;
        velocity = (velocity - Vector3.UnitY * (Gravity * dt)) / (1f + Drag * dt);
        Object.Position += velocity * dt;
        burnt += dt;
        if (smoke != null && burnt > Burn) smoke.Stop();
    }
}

/// <summary>Every copy of an effect gets particles of its own, so that no two explosions look alike.</summary>
public sealed class EffectVariety : Component
{
    readonly List<ParticleEmitter> emitters = [];

    protected override void Awake()
    {
        emitters.Clear();
        Object.GetComponentsInChildren(emitters);
        foreach (var e in emitters) e.Seed = ZOQ_StaticClass.rng.Range(1, int.MaxValue);
    }
}
