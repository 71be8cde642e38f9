using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The amber warning beacon on the crates by the door: a lamp that turns, throwing two beams round the hall, a
/// halo that flares as a beam faces the eye, and a light on the crates and floor that swells as a beam sweeps by.
/// </summary>
static class HangarBeacon
{
    /// <summary>Turns a second; the light peaks twice a turn, once for each beam.</summary>
    const float TurnsPerSecond = 1f;
    static readonly Vector4 Amber = new(1f, 0.62f, 0.12f, 1f);

    public static SceneObject Build(Scene scene)
    {
        var beacon = new SceneObject("Door Beacon")
        {
            LocalPosition = new Vector3(-30.4f, 6.1f, 34.2f),
            LocalScale = new Vector3(1.5f),
        };
        var housing = new Shape { Color = 0xFF2A2A2A };
        housing.Cylinder(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0f, 0f), 0.75f, 12);
        housing.Box(new Vector3(-0.25f, -0.5f, 0.4f), new Vector3(0.25f, 0.1f, 1f));
        Renderer(beacon, scene.Own(housing.ToMesh("beacon housing")), new Material("lit") { Name = "Beacon Housing" }.Set("_Glossiness", 0.3f));

        var glass = new Material("unlit") { Name = "Beacon Glass" }.Set("_Color", Amber);
        var dome = new Shape();
        dome.Cylinder(Vector3.Zero, new Vector3(0f, 1f, 0f), 0.6f, 12);
        var lamp = new SceneObject("Lamp");
        beacon.Add(lamp);
        Renderer(lamp, scene.Own(dome.ToMesh("beacon dome")), glass);

        var beams = new SceneObject("Beams") { LocalPosition = new Vector3(0f, 0.5f, 0f) };
        var beamMaterial = new Material("unlit") { Name = "Beacon Beam", Blend = BlendMode.Additive, DepthWrite = false, DoubleSided = true, Queue = 3100 }
            .Set("_MainTex", scene.Own(BeamPicture())).Set("_TintColor", Amber with { W = 0.8f }).Set("_Haze", 0f);
        Renderer(beams, scene.Own(BeamMesh()), beamMaterial);
        beacon.Add(beams);

        var halo = new SceneObject("Halo") { LocalPosition = new Vector3(0f, 0.5f, 0f) };
        var haloMaterial = new Material("particle") { Name = "Beacon Halo", Blend = BlendMode.Additive, Queue = 3100, DepthWrite = false }
            .Set("_MainTex", scene.Own(BeamPicture(round: true))).Set("_SoftNear", 0.3f).Set("_Haze", 0f);
        Renderer(halo, scene.Own(Combat.Munitions.Glows.Billboard("beacon halo", 4.5f, Amber)), haloMaterial);
        beacon.Add(halo);

        var light = new SceneObject("Beacon Light") { LocalPosition = new Vector3(0f, 0.5f, 1.5f) };
        light.AddComponent(new Light { Kind = LightKind.Point, Color = Amber, Intensity = 0f, Range = 26f });
        light.AddComponent(new ZOQ_PoliceCarLightAnimation
        {
            Curve = new Curve(new Keyframe(0f, 0.15f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, 0.15f)) { Before = CurveWrap.Loop, After = CurveWrap.Loop },
            SpeedMltplyr = TurnsPerSecond,
            AmountMltplyr = 2.2f,
        });
        beacon.Add(light);
        beacon.AddComponent(new BeaconTurn { Beams = beams, Glass = glass, Halo = haloMaterial, Light = light.GetComponent<Light>(), TurnsPerSecond = TurnsPerSecond });
        return beacon;
    }

    static void Renderer(SceneObject holder, Mesh mesh, Material material)
    {
        var r = holder.AddComponent<MeshRenderer>();
        (r.Mesh, r.Material, r.CastShadows) = (mesh, material, false);
    }

    // Light across a beam: brightest down its middle and at the lamp, fading to nothing at its edges and far end;
    // or, round, a halo bright at its heart.
    static Texture BeamPicture(bool round = false)
    {
        const int size = 32;
        var t = new Texture(size, size) { Name = "beacon beam" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float across = (x + 0.5f) / size * 2f - 1f, along = (y + 0.5f) / size;
                float up = along * 2f - 1f;
                float a = round ? MathF.Exp(-(across * across + up * up) * 6f) : MathF.Exp(-across * across * 5f) * along * along;
                t.SetPixel(x, y, 255, 255, 255, (byte)(a * 255f));
            }
        return t;
    }

    // Two flat beams out of either side of the lamp, widening with distance.
    static Mesh BeamMesh()
    {
        const float length = 9f, near = 0.3f, far = 2.4f;
        Vector3[] positions =
        [
            new(-near, 0f, 0.4f), new(near, 0f, 0.4f), new(far, 0f, length), new(-far, 0f, length),
            new(0f, -near, 0.4f), new(0f, near, 0.4f), new(0f, far, length), new(0f, -far, length),
        ];
        positions = [.. positions, .. positions.Select(p => new Vector3(-p.X, -p.Y, -p.Z))];
        Vector2[] uvs = [new(0.25f, 1f), new(0.75f, 1f), new(1f, 0f), new(0f, 0f)];
        return new Mesh
        {
            Name = "beacon beams",
            Positions = positions,
            Normals = [.. positions.Select(_ => Vector3.UnitY)],
            Uvs = [.. Enumerable.Range(0, positions.Length).Select(i => uvs[i % 4])],
            Colors = [.. positions.Select(_ => 0xFFFFFFFFu)],
            Indices = [.. Enumerable.Range(0, 4).SelectMany(q => new[] { 0, 3, 1, 1, 3, 2 }.Select(i => q * 4 + i))],
        }.Commit(1f);
    }
}

/// <summary>Spins the beacon's beams in step with its light, and lights its glass with it.</summary>
sealed class BeaconTurn : Component
{
    public SceneObject? Beams;
    public Material? Glass, Halo;
    public Light? Light;
    public float TurnsPerSecond = 1f;

    protected override void FrameStep()
    {
        if (Beams != null) Beams.LocalRotation = Angles.Euler(0f, (float)(Clock.GameTime * TurnsPerSecond * 360.0 % 360.0), 0f);
        if (Light == null) return;
        Glass?.Set("_MMultiplier", 0.6f + 0.45f * Light.Intensity);
        Halo?.Set("_Color", new System.Numerics.Vector4(1f, 1f, 1f, 0.15f + 0.35f * Light.Intensity));
    }
}
