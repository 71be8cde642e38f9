using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Player;

/// <summary>
/// What an airframe trails: grey smoke and fire from the tail when hit hard, and vapour over the wings when it
/// pulls or is still short of its speed. All of it rides the model, so it rolls with the barrel roll.
/// </summary>
static class AirframeEffects
{
    static readonly Texture Puff = MakePuff();

    public static void Dress(ZOQ_PlayerFighter f, Airframe row, SceneObject model)
    {
        var (_, top, bottom) = row.Section(1f);
        var tail = new Vector3(0f, (top + bottom) * 0.5f, row.Z(1f) - 0.1f);
        f.Smoke = Effect(model, "Smoke", tail, Smoke());
        var plume = new SceneObject("Plume");
        plume.AddComponent(Plume());
        f.Smoke.Add(plume);
        f.Fire = Effect(model, "Fire", tail, Fire());
        f.Smoke.SetActive(false);
        f.Fire.SetActive(false);

        // Vapour sits over each wing from root to mid-span, where the low pressure of a hard pull shows first,
        // and streams back across it.
        var w = row.Wing;
        var shocks = new List<ParticleEmitter>();
        foreach (float span in new[] { 0.22f, 0.42f, 0.62f })
        {
            var over = w.LeadingEdge(span, row.NoseZ, row.Length) + new Vector3(0f, w.Thickness * w.Chord(span) * 0.6f + 0.02f, -w.Chord(span) * 0.3f);
            shocks.Add(Vapour(model, "Vapour R", over));
            shocks.Add(Vapour(model, "Vapour L", over with { X = -over.X }));
        }
        f.Shocks = [.. shocks];
    }

    static SceneObject Effect(SceneObject model, string name, Vector3 at, ParticleEmitter emitter)
    {
        // Emitters shoot along their forward: out of the tail.
        var o = new SceneObject(name) { LocalPosition = at, LocalRotation = Angles.Euler(0f, 180f, 0f) };
        o.AddComponent(emitter);
        model.Add(o);
        return o;
    }

    // The aircraft leaves its smoke behind at flying speed and the camera sits close behind it, so the smoke is
    // dense and swells fast: what the camera sees of it is the first few units of the trail.
    static ParticleEmitter Smoke() => new()
    {
        EmissionRate = 110f,
        StartLifetime = new ValueRange(1.8f, 2.6f),
        StartSpeed = new ValueRange(1f, 3f),
        StartSize = new ValueRange(0.45f, 0.7f),
        SizeOverLife = Curve.Smooth((0f, 1f), (0.15f, 3.2f), (1f, 7f)),
        Spin = new ValueRange(-40f, 40f),
        Shape = EmitterShape.Cone,
        ConeAngle = 12f,
        Drag = 0.6f,
        Gravity = new Vector3(0f, 0.6f, 0f),
        ColorOverLife = new ColorGradient(
            (0f, new Vector4(0.16f, 0.16f, 0.17f, 0.9f)),
            (0.4f, new Vector4(0.3f, 0.3f, 0.32f, 0.5f)), (1f, new Vector4(0.45f, 0.45f, 0.48f, 0f))),
        Space = SimulationSpace.World,
        MaxParticles = 320,
        Texture = Puff,
        Seed = 11,
    };

    // The camera rides close behind, where the trail left in the air has already passed it: billows that pour
    // off the tail and stay with it keep the smoke in view.
    static ParticleEmitter Plume() => new()
    {
        EmissionRate = 40f,
        StartLifetime = new ValueRange(0.5f, 0.8f),
        StartSpeed = new ValueRange(1.5f, 3f),
        StartSize = new ValueRange(0.3f, 0.45f),
        SizeOverLife = Curve.Linear(0f, 1f, 1f, 3f),
        Spin = new ValueRange(-60f, 60f),
        Shape = EmitterShape.Cone,
        ShapeRadius = 0.06f,
        ConeAngle = 30f,
        ColorOverLife = new ColorGradient(
            (0f, new Vector4(0.15f, 0.15f, 0.16f, 0.85f)), (0.5f, new Vector4(0.22f, 0.22f, 0.24f, 0.55f)), (1f, new Vector4(0.35f, 0.35f, 0.37f, 0f))),
        Space = SimulationSpace.Local,
        MaxParticles = 48,
        Texture = Puff,
        Seed = 14,
    };

    // Fire licks back from the tail and stays with it.
    static ParticleEmitter Fire() => new()
    {
        EmissionRate = 45f,
        StartLifetime = new ValueRange(0.2f, 0.35f),
        StartSpeed = new ValueRange(2f, 4f),
        StartSize = new ValueRange(0.22f, 0.36f),
        SizeOverLife = Curve.Smooth((0f, 0.6f), (0.3f, 1.2f), (1f, 0.4f)),
        Spin = new ValueRange(-90f, 90f),
        Shape = EmitterShape.Cone,
        ShapeRadius = 0.05f,
        ConeAngle = 10f,
        ColorOverLife = new ColorGradient(
            (0f, new Vector4(1f, 0.78f, 0.38f, 0.8f)), (0.35f, new Vector4(1f, 0.42f, 0.08f, 0.7f)), (1f, new Vector4(0.5f, 0.1f, 0.02f, 0f))),
        Space = SimulationSpace.Local,
        // Drawn after the smoke, which would otherwise bury it.
        Material = new Material("particle") { Name = "Fire", Blend = BlendMode.Additive, Queue = 3010, DepthWrite = false },
        MaxParticles = 48,
        Texture = Puff,
        Seed = 12,
    };

    // Vapour rides the wing, so it stays a sheet over it instead of a row of puffs left in the air.
    static ParticleEmitter Vapour() => new()
    {
        EmissionRate = 0f,
        StartLifetime = new ValueRange(0.25f, 0.4f),
        StartSpeed = new ValueRange(1.5f, 2.5f),
        StartSize = new ValueRange(0.22f, 0.34f),
        SizeOverLife = Curve.Linear(0f, 0.7f, 1f, 1.6f),
        Spin = new ValueRange(-30f, 30f),
        Shape = EmitterShape.Cone,
        ShapeRadius = 0.08f,
        ConeAngle = 6f,
        ColorOverLife = ColorGradient.FadeInOut(new Vector4(1f, 1f, 1f, 0.45f)),
        Space = SimulationSpace.Local,
        MaxParticles = 48,
        Texture = Puff,
        Seed = 13,
    };

    static ParticleEmitter Vapour(SceneObject model, string name, Vector3 at)
    {
        var o = new SceneObject(name) { LocalPosition = at, LocalRotation = Angles.Euler(0f, 180f, 0f) };
        var emitter = o.AddComponent(Vapour());
        model.Add(o);
        return emitter;
    }

    // A soft round puff with a ragged edge, white so that each effect tints it.
    static Texture MakePuff()
    {
        const int size = 64;
        var tex = new Texture(size, size) { Name = "Puff", Filter = TextureFilter.Trilinear };
        var noise = new Noise(21);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float ragged = 0.82f + 0.18f * noise.FractalTiled(x / 16f, y / 16f, 4, new Octaves(3));
                float a = Mathx.Clamp01(1f - d / ragged);
                tex.SetPixel(x, y, 255, 255, 255, (byte)(a * a * (3f - 2f * a) * 255f));
            }
        return tex;
    }
}
