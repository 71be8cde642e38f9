using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Tests.Showcase;

/// <summary>
/// A green coast: ridged hills falling to a sea, with sun and shadow baked into a colour map, a tiled detail
/// layer, and water whose shallows follow the sea floor.
/// </summary>
static class ShowcaseTerrain
{
    public const float Size = 8000f;

    public static float Height(float x, float z)
    {
        float wx = x + 300f * (Noise.Fbm(x / 1500f, z / 1500f, 3) - 0.5f);
        float wz = z + 300f * (Noise.Fbm(x / 1500f + 5f, z / 1500f + 5f, 3) - 0.5f);
        float ridges = Noise.Ridged(wx / 900f, wz / 900f) * 260f;
        float rolling = Noise.Fbm(wx / 260f, wz / 260f) * 70f;
        // The land rises away from a coast that runs across the view.
        float coast = Math.Clamp((wx * 0.35f + wz * 0.65f + 250f) / 700f, -1f, 1.6f);
        return (ridges + rolling) * Math.Clamp(coast, 0.05f, 1.6f) + coast * 70f - 45f;
    }

    static Vector3 NormalAt(float x, float z)
    {
        const float e = 6f;
        return Vector3.Normalize(new Vector3(Height(x - e, z) - Height(x + e, z), 2 * e, Height(x, z - e) - Height(x, z + e)));
    }

    /// <summary>
    /// The ground as <paramref name="tiles"/>² tiles of <paramref name="cells"/>² cells each, so that the tiles
    /// out of view are left out; neighbours share their edge vertices, so no crack opens between them.
    /// </summary>
    public static List<Mesh> Ground(int tiles, int cells)
    {
        var meshes = new List<Mesh>();
        float tileSize = Size / tiles;
        for (int ty = 0; ty < tiles; ty++)
            for (int tx = 0; tx < tiles; tx++)
                meshes.Add(Tile(new Vector2(tx * tileSize - Size / 2, ty * tileSize - Size / 2), tileSize, cells));
        return meshes;
    }

    static Mesh Tile(Vector2 origin, float size, int cells)
    {
        int n = cells + 1;
        var positions = new Vector3[n * n];
        var normals = new Vector3[n * n];
        var uvs = new Vector2[n * n];
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                float x = origin.X + i * size / cells, z = origin.Y + j * size / cells;
                positions[j * n + i] = new Vector3(x, Height(x, z), z);
                normals[j * n + i] = NormalAt(x, z);
                // The colour map spans the whole coast, so each tile takes its own part of it.
                uvs[j * n + i] = new Vector2(x / Size + 0.5f, z / Size + 0.5f);
            }
        var indices = new List<int>(cells * cells * 6);
        for (int j = 0; j < cells; j++)
            for (int i = 0; i < cells; i++)
            {
                int a = j * n + i, b = a + 1, c = a + n, d = c + 1;
                indices.AddRange([a, c, d, a, d, b]);
            }
        return new Mesh { Name = "coast", Positions = positions, Normals = normals, Uvs = uvs, Indices = [.. indices] }.Commit();
    }

    /// <summary>Colour by height and slope, lit by the sun with shadows marched across the heights.</summary>
    public static Texture ColorMap(Atmosphere sky, int size)
    {
        var map = new Texture(size, size) { Name = "coast colour", Filter = TextureFilter.Trilinear };
        var toSun = -sky.SunTravel;
        var ambientSky = Lin(sky.AmbientSky) * sky.AmbientIntensity;
        var ambientGround = Lin(sky.AmbientGround) * sky.AmbientIntensity;
        var sun = Lin(sky.SunColor) * sky.SunIntensity;
        Parallel.For(0, size, j =>
        {
            for (int i = 0; i < size; i++)
            {
                float x = ((i + 0.5f) / size - 0.5f) * Size, z = ((j + 0.5f) / size - 0.5f) * Size;
                float h = Height(x, z);
                var n = NormalAt(x, z);
                var albedo = Albedo(x, z, h, n.Y);
                float lit = MathF.Max(Vector3.Dot(n, toSun), 0f) * Shadow(x, h, z, toSun);
                var light = Vector3.Lerp(ambientGround, ambientSky, n.Y * 0.5f + 0.5f) + sun * lit;
                var c = Vector3.SquareRoot(Vector3.Min(albedo * light, new Vector3(1f)));
                map.SetPixel(i, j, (byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255));
            }
        });
        return map;
    }

    static Vector3 Lin(Vector4 c) => new(c.X * c.X, c.Y * c.Y, c.Z * c.Z);

    static Vector3 Albedo(float x, float z, float h, float up)
    {
        float patch = Noise.Fbm(x / 90f, z / 90f, 4);
        var sand = new Vector3(0.62f, 0.55f, 0.40f);
        var grass = Vector3.Lerp(new Vector3(0.16f, 0.26f, 0.09f), new Vector3(0.30f, 0.36f, 0.14f), patch);
        var forest = new Vector3(0.08f, 0.15f, 0.07f);
        var rock = Vector3.Lerp(new Vector3(0.36f, 0.31f, 0.25f), new Vector3(0.50f, 0.45f, 0.37f), patch);
        var c = Vector3.Lerp(grass, forest, Smooth(0.45f, 0.7f, Noise.Fbm(x / 300f + 9f, z / 300f, 4)));
        c = Vector3.Lerp(c, rock, Math.Clamp(Smooth(0.78f, 0.6f, up) + Smooth(170f, 280f, h + patch * 60f), 0f, 1f));
        c = Vector3.Lerp(c, new Vector3(0.92f, 0.93f, 0.95f), Smooth(300f, 340f, h + patch * 50f) * Smooth(0.55f, 0.75f, up));
        c = Vector3.Lerp(sand, c, Smooth(2f, 9f, h + patch * 4f));
        c = Vector3.Lerp(c * 0.7f, c, Smooth(-12f, 0f, h));
        return c * c;
    }

    static float Smooth(float a, float b, float v)
    {
        float t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    static float Shadow(float x, float h, float z, Vector3 toSun)
    {
        var p = new Vector3(x, h + 1f, z);
        for (int s = 1; s <= 48; s++)
        {
            p += toSun * (12f * s);
            if (p.Y > 420f) return 1f;
            if (Height(p.X, p.Z) > p.Y) return 0.15f;
        }
        return 1f;
    }

    /// <summary>Grain at two scales for the detail layer: fine in red, broad in green, both around mid-grey.</summary>
    public static Texture Detail()
    {
        const int size = 256;
        var t = new Texture(size, size) { Name = "grain", Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float fine = Tiled(x, y, size, 16f), broad = Tiled(x, y, size, 4f);
                t.SetPixel(x, y, (byte)(100 + fine * 56), (byte)(96 + broad * 64), 128);
            }
        return t;
    }

    // Noise that wraps at the texture's edge, blended from four shifted copies.
    static float Tiled(int x, int y, int size, float cells)
    {
        float u = x / (float)size, v = y / (float)size;
        float f(float a, float b) => Noise.Fbm(a * cells, b * cells, 3);
        return f(u, v) * (1 - u) * (1 - v) + f(u + 1, v) * u * (1 - v) + f(u, v + 1) * (1 - u) * v + f(u + 1, v + 1) * u * v;
    }

    public static Mesh Sea()
    {
        float h = Size / 2f;
        return new Mesh
        {
            Name = "sea",
            Positions = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Indices = [0, 3, 2, 0, 2, 1],
        }.Commit();
    }

    /// <summary>How deep the sea is over each point of the tile: 0 at the shore, 1 from 70 units down.</summary>
    public static Texture SeaDepth()
    {
        const int size = 256;
        var t = new Texture(size, size) { Name = "sea depth" };
        for (int j = 0; j < size; j++)
            for (int i = 0; i < size; i++)
            {
                float x = ((i + 0.5f) / size - 0.5f) * Size, z = ((j + 0.5f) / size - 0.5f) * Size;
                byte d = (byte)(Math.Clamp(-Height(x, z) / 70f, 0f, 1f) * 255);
                t.SetPixel(i, j, d, d, d);
            }
        return t;
    }
}
