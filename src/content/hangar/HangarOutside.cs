using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using static Parvaz.Content.Hangar.HangarPlan;

namespace Parvaz.Content.Hangar;

/// <summary>
/// What the open door looks out on: the sunlit apron with its taxi line, the runway across it, grass beyond and a
/// far ridge that the haze takes. The door's sliding leaves stand outside beside the opening.
/// </summary>
static class HangarOutside
{
    const float Reach = 1400f;
    const int Size = 512;
    /// <summary>World units across one apron picture, which repeats beyond.</summary>
    const float Tile = 64f;

    public static Texture Apron()
    {
        var tex = new Texture(Size, Size) { Name = "Apron", Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
        var noise = new Noise(23);
        var sun = new Vector3(1.5f, 1.42f, 1.3f);
        Parallel.For(0, Size, y =>
        {
            for (int x = 0; x < Size; x++)
            {
                float u = x / (float)Size * Tile, v = y / (float)Size * Tile;
                float m = noise.FractalTiled(u / 8f, v / 8f, 8, new Octaves(4));
                var c = new Vector3(0.58f, 0.57f, 0.54f) * (0.88f + 0.12f * m);
                float ju = MathF.Abs(u / 8f - MathF.Round(u / 8f)) * 8f, jv = MathF.Abs(v / 8f - MathF.Round(v / 8f)) * 8f;
                if (MathF.Min(ju, jv) < 0.08f) c *= 0.75f;
                var lit = HangarLight.ToScreen(c * c * sun);
                tex.SetPixel(x, y, (byte)(lit.X * 255f), (byte)(lit.Y * 255f), (byte)(lit.Z * 255f));
            }
        });
        return tex;
    }

    /// <summary>The apron and runway as one flat sheet outside the door, with lines and grass in its colours.</summary>
    public static Shape Ground()
    {
        var s = new Shape { Mapping = (p, _) => new Vector2(p.X / Tile, p.Z / Tile) };
        var sunlit = new Vector3(1.5f, 1.42f, 1.3f);
        // The strips sample one spot of the apron picture, whose own light is taken back out of their colour.
        var apron = new Vector3(0.58f, 0.57f, 0.54f) * 0.94f;
        var spot = HangarLight.ToScreen(apron * apron * sunlit);
        uint Sunlit(Vector3 paint) => HangarLight.Pack(HangarLight.ToScreen(paint * paint * sunlit) / spot);
        s.Color = 0xFFFFFFFF;
        // The apron reaches from the door to the runway's edge.
        Baked.Grid(s, new Vector3(-Reach, 0f, Door), new Vector3(2f * Reach, 0f, 0f), new Vector3(0f, 0f, 180f), 400f);
        s.Color = Sunlit(new Vector3(0.42f, 0.42f, 0.41f));
        s.FixedUv = new Vector2(0.13f, 0.13f);
        Baked.Grid(s, new Vector3(-Reach, 0f, Door + 180f), new Vector3(2f * Reach, 0f, 0f), new Vector3(0f, 0f, 90f), 400f);
        s.Color = Sunlit(new Vector3(0.44f, 0.45f, 0.3f));
        Baked.Grid(s, new Vector3(-Reach, 0f, Door + 270f), new Vector3(2f * Reach, 0f, 0f), new Vector3(0f, 0f, Reach), 400f);
        // Lines: the taxi line out of the door, the runway's edges and its centre dashes.
        s.Color = Sunlit(new Vector3(0.95f, 0.72f, 0.12f));
        Flat(s, -0.3f, 0.3f, Door, Door + 180f, 0.02f);
        s.Color = Sunlit(new Vector3(0.92f, 0.92f, 0.9f));
        Flat(s, -Reach, Reach, Door + 182f, Door + 183.5f, 0.02f);
        Flat(s, -Reach, Reach, Door + 266.5f, Door + 268f, 0.02f);
        for (float x = -Reach; x < Reach; x += 40f) Flat(s, x, x + 22f, Door + 224.4f, Door + 225.6f, 0.02f);
        s.FixedUv = null;
        return s;
    }

    // A flat strip lying on the ground, facing up.
    static void Flat(Shape s, float x0, float x1, float z0, float z1, float y) =>
        s.Quad(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0));

    /// <summary>
    /// Hills all round in three ranges, each farther one higher and paler as the haze takes it; the runway's edge
    /// lights; and the door leaves drawn aside.
    /// </summary>
    public static Shape Distance()
    {
        var s = new Shape();
        var noise = new Noise(5);
        Range(s, noise, 520f, 14f, 46f, new Vector3(0.3f, 0.34f, 0.24f), 1f);
        Range(s, noise, 880f, 24f, 80f, new Vector3(0.34f, 0.38f, 0.36f), 2.3f);
        Range(s, noise, 1500f, 50f, 170f, new Vector3(0.46f, 0.52f, 0.58f), 4.1f);
        s.Color = Baked.Paint(0xFFF2C8);
        foreach (float z in new[] { Door + 181f, Door + 269.5f })
            for (float x = -Reach; x < Reach; x += 30f)
                s.Box(new Vector3(x - 0.35f, 0f, z - 0.35f), new Vector3(x + 0.35f, 0.7f, z + 0.35f));
        foreach (int side in new[] { -1, 1 })
            for (int k = 0; k < 3; k++)
            {
                float x = side * (DoorHalfWidth + 1f + k * 7.6f);
                s.Color = HangarLight.Pack(k % 2 == 0 ? new Vector3(0.62f, 0.66f, 0.7f) : new Vector3(0.56f, 0.6f, 0.64f));
                s.Box(new Vector3(MathF.Min(x, x + side * 7.6f), 0f, Door + 0.6f + k * 0.5f),
                    new Vector3(MathF.Max(x, x + side * 7.6f), DoorHeight + 1.5f, Door + 1f + k * 0.5f));
            }
        return s;
    }

    // A ring of hills round the door at the given distance, rising and falling between a foot and a crest height.
    static void Range(Shape s, Noise noise, float radius, float low, float high, Vector3 colour, float seed)
    {
        const int steps = 160;
        float Height(float a)
        {
            float c = MathF.Cos(a) * 4f + seed * 10f, d = MathF.Sin(a) * 4f + seed * 10f;
            float ridge = 1f - MathF.Abs(noise.Fractal(c, d, new Octaves(5)));
            return low + (high - low) * ridge * ridge;
        }
        Vector3 P(float a, float y) => new(MathF.Sin(a) * radius, y, Door + MathF.Cos(a) * radius);
        for (int i = 0; i < steps; i++)
        {
            float a0 = i * MathF.Tau / steps, a1 = (i + 1) * MathF.Tau / steps;
            // Crests catch the light; the foot of each range sinks into shade.
            s.Color = HangarLight.Pack(colour * 0.8f);
            int f0 = s.Vertex(P(a0, -2f)), f1 = s.Vertex(P(a1, -2f));
            s.Color = HangarLight.Pack(colour);
            int t0 = s.Vertex(P(a0, Height(a0))), t1 = s.Vertex(P(a1, Height(a1)));
            s.Triangle(f0, t0, t1);
            s.Triangle(f0, t1, f1);
        }
    }
}
