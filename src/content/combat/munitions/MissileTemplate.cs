using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Munitions;

/// <summary>
/// A missile template that carries every missile kind: during the drop the model is exactly the one that hung
/// on the pylon; once the motor lights, the same model with its flame, a glow at the tail and a long smoke trail
/// that swells and thins as it ages.
/// </summary>
static class MissileTemplate
{
    const float FarScale = 1.5f;

    static readonly Material Flame = new Material("unlit")
    {
        Name = "Missile Flame",
        Blend = BlendMode.Additive,
        DepthWrite = false,
        DoubleSided = true,
        Queue = 3100,
    }.Set("_Haze", 0.5f);
    static readonly Material GlowLight = Glows.Light("missile glow", Glows.Glow);
    static readonly Material SmokeRibbon = Glows.Ribbon("missile smoke", BlendMode.Alpha);
    static readonly Material SmokePuffs = Glows.Smoke("missile smoke puffs");
    static readonly Mesh Core = Glows.Billboard("missile glow core", 0.3f, new Vector4(1f, 0.86f, 0.62f, 1f));
    static readonly Mesh Halo = Glows.Billboard("missile glow halo", 1.0f, new Vector4(1f, 0.5f, 0.2f, 0.35f));

    /// <summary>
    /// The template, inactive and tagged. <paramref name="beeps"/>: the lock beep that warns whoever it homes on;
    /// <paramref name="releases"/>: the release thump heard when the player lets one go.
    /// </summary>
    public static ZOQ_AbstractMissile Build(string name, bool beeps, bool releases)
    {
        var root = new SceneObject(name) { Tag = ZOQ_AbstractMissile.Tag, BlendPoses = true };
        var missile = root.AddComponent<ZOQ_AbstractMissile>();
        // A proximity fuse wide enough that a turn which falls just short still bursts by the target.
        missile.ExplosionRadius = 18f;
        int rows = MunitionRig.FirstMissileRow + Missiles.Count;
        missile.MissileModelsNear = new SceneObject?[rows];
        missile.MissileModelsFar = new SceneObject?[rows];
        var tail = Vector3.Zero;
        for (int kind = 0; kind < Missiles.Count; kind++)
        {
            var nozzle = Nozzle(kind);
            tail += nozzle / Missiles.Count;
            var near = Copies.Copy(Missiles.Template(kind), root);
            near.Name = $"Near {kind + 1}";
            near.SetActive(false);
            // Half as large again once it flies, scaled about its nozzle, so that it reads as a missile at a
            // distance; the change hides in the flash of the motor lighting.
            var far = Copies.Copy(Missiles.Template(kind), root);
            far.Name = $"Far {kind + 1}";
            far.LocalScale = new Vector3(FarScale);
            far.LocalPosition = nozzle * (1f - FarScale);
            far.Add(FlameOf(kind, nozzle));
            far.SetActive(false);
            missile.MissileModelsNear[MunitionRig.FirstMissileRow + kind] = near;
            missile.MissileModelsFar[MunitionRig.FirstMissileRow + kind] = far;
        }
        missile.EffSmoke = Smoke(tail);
        missile.EffLight = Glow(tail);
        root.Add(missile.EffSmoke, missile.EffLight);

        missile.AudMain = root.AddComponent(new AudioSource { Loop = true, SpatialBlend = 1f, Volume = 0.8f, MaxDistance = 600f });
        if (releases) missile.AudRelease = root.AddComponent(new AudioSource { Volume = 0.9f });
        if (beeps) missile.AudBeep = root.AddComponent(new AudioSource { Volume = 0.7f });
        root.SetActive(false);
        return missile;
    }

    /// <summary>Where the motor of a missile kind opens, in the template's space: on its axis, at its tail.</summary>
    static Vector3 Nozzle(int kind)
    {
        var row = Missiles.Rows[kind];
        var body = Missiles.Template(kind).Find("Body")!;
        return new Vector3(0f, body.LocalPosition.Y - row.Radius - 0.006f, -row.Length * 0.5f);
    }

    /// <summary>Each kind's flame, made once and shared by every battle, as the missiles' own models are.</summary>
    static readonly Mesh?[] Flames = new Mesh?[Missiles.Count];

    static SceneObject FlameOf(int kind, Vector3 nozzle)
    {
        var flame = new SceneObject("Flame");
        var renderer = flame.AddComponent<MeshRenderer>();
        renderer.Mesh = Flames[kind] ??= FlameMesh(kind, nozzle);
        renderer.Material = Flame;
        renderer.CastShadows = false;
        return flame;
    }

    // A cone of flame out of the nozzle, white at the throat, amber, then nothing at its tip.
    static Mesh FlameMesh(int kind, Vector3 nozzle)
    {
        float r = Missiles.Rows[kind].Radius, length = Missiles.Rows[kind].Length * 0.55f;
        var shape = new Shape();
        var profile = new List<Vector2>
        {
            new(r * 0.55f, nozzle.Z), new(r * 0.8f, nozzle.Z - length * 0.2f), new(r * 0.55f, nozzle.Z - length * 0.55f),
            new(0f, nozzle.Z - length),
        };
        uint[] shades = [0xFFE8F6FF, 0xFF4AB4FF, 0xFF1848A0, 0xFF000000];
        shape.Lathe(new Vector3(0f, nozzle.Y, 0f), profile, 12, 1f, i => shades[Math.Min(i, shades.Length - 1)]);
        return shape.ToMesh($"missile {kind + 1} flame", 80f);
    }

    // The light of the motor: a hot core and a wide warm halo that carries the missile's position at a distance.
    static SceneObject Glow(Vector3 tail)
    {
        var glow = new SceneObject("Motor Glow") { LocalPosition = tail - new Vector3(0f, 0f, 0.12f) };
        foreach (var (name, mesh) in new[] { ("Core", Core), ("Halo", Halo) })
        {
            var part = new SceneObject(name);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = GlowLight;
            renderer.CastShadows = false;
            glow.Add(part);
        }
        glow.SetActive(false);
        return glow;
    }

    // An unbroken ribbon that swells from the nozzle's width to a broad plume and thins away over three and a
    // half seconds, with puffs along it for body.
    static SceneObject Smoke(Vector3 tail)
    {
        var smoke = new SceneObject("Smoke") { LocalPosition = tail - new Vector3(0f, 0f, 0.08f) };
        smoke.AddComponent(new Trail
        {
            Lifetime = 3.5f,
            MinVertexDistance = 3f,
            MaxPoints = 256,
            Width = 1.0f,
            WidthOverAge = Curve.Smooth((0f, 0.06f), (0.08f, 0.32f), (0.4f, 0.7f), (1f, 1f)),
            Color = new Vector4(0.93f, 0.93f, 0.92f, 1f),
            ColorOverAge = new ColorGradient(
                (0f, new Vector4(1f, 0.92f, 0.8f, 0.85f)), (0.06f, new Vector4(1f, 1f, 1f, 0.6f)),
                (0.4f, new Vector4(0.95f, 0.95f, 0.96f, 0.28f)), (1f, new Vector4(0.9f, 0.9f, 0.92f, 0f))),
            Material = SmokeRibbon,
        });
        smoke.AddComponent(new ParticleEmitter
        {
            EmissionRate = 40f,
            StartLifetime = new ValueRange(1.6f, 2.6f),
            StartSpeed = new ValueRange(0.2f, 0.9f),
            StartSize = new ValueRange(0.25f, 0.45f),
            SizeOverLife = Curve.Smooth((0f, 0.5f), (0.3f, 1.6f), (1f, 3f)),
            Shape = EmitterShape.Sphere,
            ShapeRadius = 0.05f,
            Drag = 1.2f,
            Gravity = new Vector3(0f, 0.25f, 0f),
            ColorOverLife = new ColorGradient(
                (0f, new Vector4(1f, 1f, 1f, 0f)), (0.06f, new Vector4(0.96f, 0.96f, 0.95f, 0.3f)),
                (1f, new Vector4(0.84f, 0.85f, 0.87f, 0f))),
            MaxParticles = 220,
            Material = SmokePuffs,
        });
        smoke.SetActive(false);
        return smoke;
    }
}
