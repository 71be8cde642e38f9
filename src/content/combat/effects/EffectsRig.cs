using System.Numerics;
using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Effects;

/// <summary>
/// The effect spawner with one template per kind: explosions from a missile's hit to a site going up, the black
/// smoke of a wreck, gun sparks and flares. Sizes are in world units (a fighter is about 2.5 long).
/// </summary>
public static class EffectsRig
{
    public static SceneObject Build()
    {
        var spawner = new SceneObject("Special Effects");
        var fx = spawner.AddComponent<ZOQ_SpecialEffects>();
        fx.ExplosionSmall = Explosion(spawner, "Explosion Small", scale: 0.7f, debris: 3, smokeLife: 3f);
        // A kill has to read from 200 units: a fireball some fifteen fighter lengths across at its height.
        fx.ExplosionBig = Explosion(spawner, "Explosion Big", scale: 1.9f, debris: 8, smokeLife: 7f);
        fx.ExplosionHuge = Explosion(spawner, "Explosion Huge", scale: 3f, debris: 9, smokeLife: 9f, rise: 2.5f);
        // The player's own are seen from the chase camera, a few lengths away.
        fx.ExplosionSmallPlayer = Explosion(spawner, "Explosion Small Player", scale: 0.45f, debris: 2, smokeLife: 2.5f);
        fx.ExplosionBigPlayer = Explosion(spawner, "Explosion Big Player", scale: 1.2f, debris: 6, smokeLife: 6f);
        fx.SmokeBlack = Template(spawner, "Smoke Black", o => EffectParts.WreckTrail(o));
        fx.TurretSpark = Template(spawner, "Turret Spark", Sparks);
        fx.Flare = Template(spawner, "Flare", Flare);
        return spawner;
    }

    static ZOQ_SpecialEffectSample Template(SceneObject spawner, string name, Action<SceneObject> dress)
    {
        var o = new SceneObject(name);
        var sample = o.AddComponent<ZOQ_SpecialEffectSample>();
        o.AddComponent<EffectVariety>();
        dress(o);
        // Templates never wake: only their copies play.
        o.SetActive(false);
        spawner.Add(o);
        return sample;
    }

    static ZOQ_SpecialEffectSample Explosion(SceneObject spawner, string name, float scale, int debris, float smokeLife, float rise = 1.2f) =>
        Template(spawner, name, o =>
        {
            EffectParts.Smoke(o, 6f * scale, count: 12, life: smokeLife, rise: rise);
            EffectParts.Flash(o, 10f * scale);
            EffectParts.Fireball(o, 4.8f * scale, count: 10);
            EffectParts.Embers(o, 28f * scale, count: (int)(18 * MathF.Sqrt(scale)) + 6, size: 0.35f + 0.2f * scale);
            EffectParts.Debris(o, debris, 30f * MathF.Sqrt(scale), 0.9f * scale);
            EffectParts.BlastLight(o, 60f * scale);
        });

    // A spray of white-hot chips off the skin, along the spark's own (random) forward, and a pinprick of flash.
    static void Sparks(SceneObject o)
    {
        var e = o.AddComponent<ParticleEmitter>();
        (e.Texture, e.Blend, e.MaxParticles, e.Looping, e.EmissionRate) = (EffectTextures.Glow, BlendMode.Additive, 28, false, 0f);
        (e.Shape, e.ConeAngle, e.Bursts, e.Duration) = (EmitterShape.Cone, 45f, [new(0f, 16), new(0.04f, 10)], 0.2f);
        // Many small, fast chips read as a spray of sparks; large ones read as bubbles.
        (e.StartLifetime, e.StartSpeed, e.StartSize) = (new(0.1f, 0.3f), new(14f, 36f), new(0.07f, 0.15f));
        (e.Gravity, e.Drag) = (new Vector3(0f, -18f, 0f), 1f);
        e.StartColor = new Vector4(1f, 0.85f, 0.5f, 1f);
        e.ColorOverLife = new((0f, new(1f, 1f, 0.85f, 1f)), (0.4f, new(1f, 0.7f, 0.3f, 1f)), (1f, new(1f, 0.35f, 0.08f, 0f)));
        // Drawn along their flight, so that they read as sparks and not as bubbles.
        e.Streak = 0.035f;
        e.Material = EffectParts.Streaks(e.Texture!, 0.1f);
        EffectParts.Flash(o, 1.4f);
        // A glint on the skin that lights the hit aircraft for an instant.
        var glint = new SceneObject("Glint");
        glint.AddComponent(new Light { Kind = LightKind.Point, Color = new Vector4(1f, 0.8f, 0.5f, 1f), Intensity = 2f, Range = 6f });
        glint.AddComponent(new ZOQ_ImpactEffect { LifeTime = 0.06f });
        o.Add(glint);
    }

    // A blinding magnesium glow riding at the head of its own white smoke trail. It drifts with the aircraft that
    // dropped it, and the burning pellet itself falls away behind.
    static void Flare(SceneObject o)
    {
        var pellet = new SceneObject("Pellet");
        o.Add(pellet);
        pellet.AddComponent(new Debris { MinSpeed = 5f, MaxSpeed = 10f, Gravity = 7f, Drag = 0.4f, Burn = 5f });
        var glowObject = new SceneObject("Glow");
        pellet.Add(glowObject);
        var glow = glowObject.AddComponent<ParticleEmitter>();
        (glow.Texture, glow.Blend, glow.MaxParticles, glow.Space) = (EffectTextures.Glow, BlendMode.Additive, 16, SimulationSpace.Local);
        (glow.Shape, glow.EmissionRate, glow.Looping, glow.Duration) = (EmitterShape.Point, 50f, true, 1f);
        (glow.StartLifetime, glow.StartSpeed, glow.StartSize) = (new(0.08f, 0.14f), 0f, new(2f, 3.4f));
        glow.StartColor = new Vector4(1f, 0.95f, 0.85f, 1f);
        glow.ColorOverLife = ColorGradient.Between(new(1f, 1f, 1f, 1f), new(1f, 0.7f, 0.5f, 0f));
        glow.Material = EffectParts.Material(glow.Texture!, glow.Blend);
        var smoke = new SceneObject("Smoke Trail");
        pellet.Add(smoke);
        var e = smoke.AddComponent<ParticleEmitter>();
        (e.Texture, e.Blend, e.MaxParticles, e.Shape, e.ShapeRadius) = (EffectTextures.Puff, BlendMode.Alpha, 240, EmitterShape.Sphere, 0.15f);
        (e.EmissionRate, e.Duration, e.StartLifetime, e.StartSpeed, e.StartSize, e.Drag) = (80f, 1f, new(2.2f, 2.8f), new(0f, 0.4f), new(0.9f, 1.3f), 1f);
        e.Spin = new(-30f, 30f);
        e.ColorOverLife = new((0f, new(1f, 0.97f, 0.92f, 0.9f)), (0.15f, new(0.93f, 0.93f, 0.94f, 0.7f)), (1f, new(0.86f, 0.87f, 0.9f, 0f)));
        e.SizeOverLife = Curve.Linear(0f, 0.7f, 1f, 4f);
        e.Material = EffectParts.Material(e.Texture!, e.Blend);
    }
}
