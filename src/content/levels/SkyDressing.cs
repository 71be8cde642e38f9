using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Levels;

/// <summary>
/// What hangs in the air around the camera wherever it flies: specks of snow or sand drifting past, and the stars of
/// a night sky. Both are camera-facing quads drawn with the "particle" shader, one draw each.
/// </summary>
public static class SkyDressing
{
    static readonly Vector2[] Corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    static readonly Vector2[] CornerUvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];
    /// <summary>The stars' sphere: inside the view distance at every quality, outside the land that matters.</summary>
    public const float StarDistance = 5200f;

    public static SceneObject Specks(Scene scene, Weather weather)
    {
        var o = new SceneObject("Weather");
        var specks = o.AddComponent<DriftingSpecks>();
        specks.Weather = weather;
        specks.Dot = scene.Own(Dot(32, 1.4f));
        scene.Add(o);
        return o;
    }

    /// <summary>A dome of stars over the camera, thinning toward the horizon, never hazed.</summary>
    public static SceneObject Stars(Scene scene, float brightness, int seed)
    {
        const int Count = 1400;
        var mesh = Quads("stars", Count);
        var rng = new Rng(seed * 17 + 3);
        for (int i = 0; i < Count; i++)
        {
            var dir = rng.OnUnitSphere();
            // Only above the far ranges: low stars would shine through the distant land.
            dir.Y = MathF.Abs(dir.Y) * 0.9f + 0.1f;
            dir = Vector3.Normalize(dir);
            float bright = MathF.Pow(rng.Value, 2f);
            float size = 14f + 34f * bright;
            var tint = Vector3.Lerp(new Vector3(0.75f, 0.82f, 1f), new Vector3(1f, 0.93f, 0.82f), rng.Value);
            float alpha = brightness * (0.35f + 0.65f * bright) * Mathx.SmoothStep(0.12f, 0.4f, dir.Y);
            Write(mesh, i, dir * StarDistance, size, 0f, ColorGradient.Pack(new Vector4(tint * alpha, 1f)));
        }
        mesh.Commit(40f);
        var o = new SceneObject("Stars");
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = scene.Own(mesh);
        r.Material = new Material("particle") { Name = "stars", Blend = BlendMode.Additive, Queue = 2900, DepthWrite = false }
            .Set("_MainTex", scene.Own(Dot(16, 2.2f)))
            .Set("_Haze", 0f)
            .Set("_SoftNear", 0f);
        r.CastShadows = false;
        o.AddComponent<FollowView>();
        scene.Add(o);
        return o;
    }

    internal static Mesh Quads(string name, int count)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = new Vector3[count * 4],
            Normals = new Vector3[count * 4],
            Uvs = new Vector2[count * 4],
            Colors = new uint[count * 4],
            Indices = new int[count * 6],
        };
        for (int q = 0; q < count; q++)
        {
            for (int c = 0; c < 4; c++) mesh.Uvs[q * 4 + c] = CornerUvs[c];
            int v = q * 4, k = q * 6;
            mesh.Indices[k] = v; mesh.Indices[k + 1] = v + 3; mesh.Indices[k + 2] = v + 1;
            mesh.Indices[k + 3] = v + 1; mesh.Indices[k + 4] = v + 3; mesh.Indices[k + 5] = v + 2;
        }
        return mesh;
    }

    internal static void Write(Mesh mesh, int quad, Vector3 centre, float size, float turn, uint rgba)
    {
        int v = quad * 4;
        for (int c = 0; c < 4; c++)
        {
            mesh.Positions[v + c] = centre;
            mesh.Normals[v + c] = new Vector3(Corners[c] * size, turn);
            mesh.Colors[v + c] = rgba;
        }
    }

    /// <summary>A soft round dot, white, fading out from the middle by the given sharpness.</summary>
    static Texture Dot(int size, float sharpness)
    {
        var texture = new Texture(size, size) { Name = "speck", Filter = TextureFilter.Trilinear };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float a = MathF.Pow(Mathx.Clamp01(1f - MathF.Sqrt(u * u + v * v)), sharpness);
                texture.SetPixel(x, y, 255, 255, 255, (byte)(a * 255f));
            }
        return texture;
    }

    /// <summary>The camera the world is seen through: the first drawn that clears the picture.</summary>
    internal static Camera? ViewCamera(World world, List<Camera> found)
    {
        found.Clear();
        world.FindAll(found);
        Camera? best = null;
        foreach (var c in found)
            if (c.IsActiveAndEnabled && !c.ClearDepthOnly && (best == null || c.Depth < best.Depth)) best = c;
        return best;
    }
}

/// <summary>Keeps its object at the view camera, for things at an endless distance such as the stars.</summary>
public sealed class FollowView : Component
{
    readonly List<Camera> found = [];

    protected override void LateStep()
    {
        if (SkyDressing.ViewCamera(World, found) is { } camera) Object.Position = camera.Object.Position;
    }
}

/// <summary>
/// Specks in a box around the view camera, drifting with the weather; one that leaves the box comes back in on the
/// far side, so the air is always full however fast the aircraft flies, and the fast ones streak by.
/// </summary>
public sealed class DriftingSpecks : Component
{
    /// <summary>Half the side of the box of air the specks fill.</summary>
    public const float Reach = 30f;

    public Weather Weather = null!;
    public Texture? Dot;

    readonly List<Camera> found = [];
    Vector3[] places = [];
    Mesh mesh = null!;

    protected override void Awake()
    {
        var rng = new Rng(Weather.Count);
        places = new Vector3[Weather.Count];
        for (int i = 0; i < places.Length; i++)
            places[i] = new Vector3(rng.Range(-Reach, Reach), rng.Range(-Reach, Reach), rng.Range(-Reach, Reach));
        mesh = SkyDressing.Quads("weather", Weather.Count);
        var material = new Material("particle") { Name = "weather", Blend = BlendMode.Alpha, Queue = 3100, DepthWrite = false }
            .Set("_SoftNear", 0f);
        if (Dot != null) material.Set("_MainTex", Dot);
        var r = Object.AddComponent<MeshRenderer>();
        r.Mesh = Object.Scene?.Own(mesh) ?? mesh;
        r.Material = material;
        r.CastShadows = false;
    }

    protected override void LateStep()
    {
        if (SkyDressing.ViewCamera(World, found) is not { } camera) return;
        var eye = camera.Object.Position;
        float dt = World.Clock.DeltaTime;
        var colour = Weather.Colour;
        const float Side = Reach * 2f;
        for (int i = 0; i < places.Length; i++)
        {
            var p = places[i] + Weather.Drift * dt * (0.7f + 0.6f * ((i * 37) % 11) / 10f);
            // Wrapped into the box around the eye.
            var d = p - eye;
            d = new Vector3(Wrap(d.X, Side), Wrap(d.Y, Side), Wrap(d.Z, Side));
            places[i] = eye + d;
            // Faded toward the box's walls, so none blinks in or out.
            float edge = MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z))) / Reach;
            float fade = 1f - Mathx.SmoothStep(0.6f, 1f, edge);
            SkyDressing.Write(mesh, i, places[i], Weather.Size, i, ColorGradient.Pack(colour with { W = colour.W * fade }));
        }
        mesh.Commit(Weather.Size);
    }

    static float Wrap(float v, float side) => v - side * MathF.Floor(v / side + 0.5f);
}
