using System.Numerics;
using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Effects;

/// <summary>
/// The layers effects are made of, each at a scale: a flash, a rolling fireball, flying embers, burning debris
/// with smoke trails, lingering smoke, and the burning trail of a wreck.
/// </summary>
public static class EffectParts
{
    static Vector4 C(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    static ParticleEmitter Emitter(SceneObject parent, string name, Texture texture, BlendMode blend, int max)
    {
        var o = new SceneObject(name);
        parent.Add(o);
        var e = o.AddComponent<ParticleEmitter>();
        (e.Texture, e.Blend, e.MaxParticles) = (texture, blend, max);
        (e.Looping, e.EmissionRate, e.Shape) = (false, 0f, EmitterShape.Sphere);
        e.Material = Material(texture, blend);
        return e;
    }

    /// <summary>
    /// Light goes over smoke: the glowing layers sit in a later queue, so fire shows through the smoke it makes.
    /// One material per picture and blend, shared by every effect.
    /// </summary>
    public static Material Material(Texture texture, BlendMode blend)
    {
        lock (materials)
        {
            if (materials.TryGetValue((texture, blend), out var known)) return known;
            var m = new Material("particle") { Name = texture.Name, Blend = blend, Queue = blend == BlendMode.Additive ? 3010 : 3000, DepthWrite = false }
                .Set("_MainTex", texture).Set("_SoftNear", 4f);
            return materials[(texture, blend)] = m;
        }
    }

    static readonly Dictionary<(Texture, BlendMode), Material> materials = [];

    /// <summary>Added light drawn as streaks along the particles' flight, this wide in world units; one per width.</summary>
    public static Material Streaks(Texture texture, float width)
    {
        lock (streaks)
        {
            if (streaks.TryGetValue(width, out var known)) return known;
            var m = new Material("particle") { Name = texture.Name + " streaks", Blend = BlendMode.Additive, Queue = 3010, DepthWrite = false }
                .Set("_MainTex", texture).Set("_SoftNear", 4f).Set("_Streak", width);
            return streaks[width] = m;
        }
    }

    static readonly Dictionary<float, Material> streaks = [];

    /// <summary>A white-hot flash that swells and is gone in a fifth of a second.</summary>
    public static void Flash(SceneObject parent, float size)
    {
        var e = Emitter(parent, "Flash", EffectTextures.Glow, BlendMode.Additive, 2);
        e.Bursts = [new(0f, 2)];
        (e.Duration, e.StartLifetime, e.StartSpeed, e.StartSize) = (0.3f, new(0.16f, 0.22f), 0f, new(size * 0.8f, size));
        e.StartColor = C(1f, 0.9f, 0.7f);
        e.ColorOverLife = new((0f, C(1f, 1f, 0.95f)), (0.35f, C(1f, 0.72f, 0.35f, 0.85f)), (1f, C(0.9f, 0.4f, 0.1f, 0f)));
        e.SizeOverLife = Curve.Linear(0f, 0.5f, 1f, 1.3f);
    }

    /// <summary>A fireball in two pulses: white at the heart, rolling out orange and dying to deep red.</summary>
    public static void Fireball(SceneObject parent, float size, int count)
    {
        var e = Emitter(parent, "Fireball", EffectTextures.Puff, BlendMode.Additive, count * 3);
        e.Bursts = [new(0f, count), new(0.09f, count), new(0.22f, count / 2)];
        (e.Duration, e.ShapeRadius, e.Drag) = (0.3f, size * 0.2f, 3f);
        (e.StartLifetime, e.StartSpeed, e.StartSize) = (new(0.6f, 1.3f), new(size * 0.9f, size * 2.6f), new(size * 0.6f, size));
        e.Spin = new(-60f, 60f);
        // Half-strength light each, so that the heart burns white where they overlap and the edges stay orange.
        e.StartColor = C(1f, 0.8f, 0.55f, 0.5f);
        e.ColorOverLife = new((0f, C(1f, 0.95f, 0.8f)), (0.18f, C(1f, 0.62f, 0.22f)), (0.5f, C(0.85f, 0.26f, 0.06f, 0.75f)),
            (1f, C(0.35f, 0.06f, 0.02f, 0f)));
        e.SizeOverLife = Curve.Smooth((0f, 0.45f), (0.35f, 1.2f), (1f, 1.6f));
    }

    /// <summary>Sparks and embers flung far out, falling as they cool.</summary>
    public static void Embers(SceneObject parent, float speed, int count, float size = 0.45f)
    {
        var e = Emitter(parent, "Embers", EffectTextures.Glow, BlendMode.Additive, count);
        e.Bursts = [new(0f, count)];
        (e.Duration, e.Drag, e.Gravity) = (0.2f, 0.6f, new Vector3(0f, -14f, 0f));
        (e.StartLifetime, e.StartSpeed, e.StartSize) = (new(0.5f, 1.5f), new(speed * 0.4f, speed), new(size * 0.6f, size));
        e.StartColor = C(1f, 0.85f, 0.5f);
        e.ColorOverLife = new((0f, C(1f, 0.95f, 0.7f)), (0.5f, C(1f, 0.55f, 0.15f)), (1f, C(0.8f, 0.2f, 0.05f, 0f)));
        // Flung fast, they streak.
        e.Streak = 0.06f;
        e.Material = Streaks(EffectTextures.Glow, 0.5f);
    }

    /// <summary>Burning pieces, each trailing smoke that leaves it as flame.</summary>
    public static void Debris(SceneObject parent, int count, float speed, float width)
    {
        var holder = new SceneObject("Debris");
        parent.Add(holder);
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject($"Piece {i + 1}");
            holder.Add(o);
            float burn = 0.9f + 0.12f * i;
            o.AddComponent(new Debris { MinSpeed = speed * 0.55f, MaxSpeed = speed, Burn = burn });
            // Gone once its last smoke has faded.
            o.AddComponent(new ZOQ_ExplosionEffect { LifeTime = burn + 1.7f });
            var e = Emitter(o, "Trail", EffectTextures.Puff, BlendMode.Alpha, 120);
            (e.Looping, e.Duration, e.EmissionRate, e.ShapeRadius) = (true, 1f, 70f, width * 0.1f);
            (e.StartLifetime, e.StartSpeed, e.StartSize, e.Drag) = (new(1f, 1.6f), new(0f, 0.6f), new(width * 0.7f, width), 1f);
            e.Spin = new(-40f, 40f);
            e.ColorOverLife = new((0f, C(1f, 0.72f, 0.32f, 0.95f)), (0.04f, C(0.7f, 0.28f, 0.1f, 0.9f)), (0.14f, C(0.16f, 0.14f, 0.13f, 0.8f)),
                (1f, C(0.4f, 0.39f, 0.38f, 0f)));
            e.SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 2.4f);
        }
    }

    /// <summary>The blast lights up the aircraft and the ground around it for a fifth of a second.</summary>
    public static void BlastLight(SceneObject parent, float range)
    {
        var o = new SceneObject("Blast Light");
        o.AddComponent(new Light { Kind = LightKind.Point, Color = new Vector4(1f, 0.62f, 0.3f, 1f), Intensity = 3f, Range = range });
        o.AddComponent(new ZOQ_DisableLater { LifeTime = 0.2f });
        parent.Add(o);
    }

    /// <summary>Smoke that billows out of the blast and hangs, rising slowly, long after the fire is gone.</summary>
    public static void Smoke(SceneObject parent, float size, int count, float life, float rise)
    {
        var e = Emitter(parent, "Smoke", EffectTextures.Puff, BlendMode.Alpha, count);
        // The smoke comes a moment after the fire, so that the fireball is seen first.
        e.Bursts = [new(0.18f, count / 2), new(0.45f, count - count / 2)];
        (e.Duration, e.ShapeRadius, e.Drag, e.Gravity) = (0.5f, size * 0.25f, 1.1f, new Vector3(0f, rise, 0f));
        (e.StartLifetime, e.StartSpeed, e.StartSize) = (new(life * 0.6f, life), new(size * 0.2f, size * 0.7f), new(size * 0.6f, size));
        e.Spin = new(-25f, 25f);
        e.StartColor = C(1f, 1f, 1f);
        e.ColorOverLife = new((0f, C(0.35f, 0.24f, 0.16f, 0f)), (0.06f, C(0.26f, 0.22f, 0.19f, 0.75f)), (0.45f, C(0.36f, 0.35f, 0.34f, 0.5f)),
            (1f, C(0.5f, 0.5f, 0.5f, 0f)));
        e.SizeOverLife = Curve.Smooth((0f, 0.5f), (0.3f, 1.3f), (1f, 2.3f));
    }

    /// <summary>
    /// The black smoke a wreck trails, with flame licking at its source. The smoke starts tight on the wreck and
    /// billows only once it has fallen behind it, so that the wreck itself stays clear at the head of its trail.
    /// </summary>
    public static void WreckTrail(SceneObject parent)
    {
        var smoke = Emitter(parent, "Black Smoke", EffectTextures.Puff, BlendMode.Alpha, 220);
        (smoke.Looping, smoke.Duration, smoke.EmissionRate, smoke.ShapeRadius) = (true, 1f, 60f, 0.3f);
        (smoke.StartLifetime, smoke.StartSpeed, smoke.StartSize, smoke.Drag) = (new(2.4f, 3.4f), new(0.5f, 2f), new(1.1f, 1.7f), 0.8f);
        smoke.Gravity = new Vector3(0f, 1.5f, 0f);
        smoke.Spin = new(-40f, 40f);
        smoke.ColorOverLife = new((0f, C(0.12f, 0.1f, 0.09f, 0.35f)), (0.1f, C(0.07f, 0.07f, 0.07f, 0.85f)), (0.6f, C(0.16f, 0.16f, 0.16f, 0.55f)),
            (1f, C(0.3f, 0.3f, 0.3f, 0f)));
        smoke.SizeOverLife = Curve.Smooth((0f, 0.6f), (0.15f, 2.2f), (1f, 6.6f));
        var fire = Emitter(parent, "Flames", EffectTextures.Puff, BlendMode.Additive, 40);
        (fire.Looping, fire.Duration, fire.EmissionRate, fire.ShapeRadius, fire.Space) = (true, 1f, 45f, 0.3f, SimulationSpace.Local);
        (fire.StartLifetime, fire.StartSpeed, fire.StartSize) = (new(0.15f, 0.3f), new(0.5f, 1.5f), new(0.5f, 0.9f));
        // The flames ride with the wreck and lick around it instead of trailing: a trail of them lies, from behind,
        // between the eye and the wreck. Orange at the heart rather than white, so that they burn bright without
        // washing the wreck out.
        fire.ColorOverLife = new((0f, C(1f, 0.62f, 0.26f, 0.6f)), (0.4f, C(1f, 0.4f, 0.1f, 0.5f)), (1f, C(0.6f, 0.12f, 0.02f, 0f)));
        fire.SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.5f);
    }
}
