using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Dev;

/// <summary>
/// Our own shaded relief for a land mask: heights from ridged noise raised along mountain lines and eased down to
/// the coast, lit from the north-west, coloured by height and by the ground a caller names for each place.
/// </summary>
public sealed class Relief(int width, int height, bool[] land)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool[] Land { get; } = land;

    /// <summary>Distance in pixels to the other kind of ground (sea for land, land for sea), by two chamfer passes.</summary>
    public float[] CoastDistance()
    {
        var d = new float[Width * Height];
        const float far = 1e6f, side = 1f, corner = 1.4142f;
        for (int i = 0; i < d.Length; i++) d[i] = far;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                bool l = Land[i];
                if ((x > 0 && Land[i - 1] != l) || (y > 0 && Land[i - Width] != l) || (x < Width - 1 && Land[i + 1] != l) || (y < Height - 1 && Land[i + Width] != l))
                    d[i] = 0.5f;
            }
        void Relax(int i, int j, float step) { if (d[j] + step < d[i]) d[i] = d[j] + step; }
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                if (x > 0) Relax(i, i - 1, side);
                if (y > 0)
                {
                    Relax(i, i - Width, side);
                    if (x > 0) Relax(i, i - Width - 1, corner);
                    if (x < Width - 1) Relax(i, i - Width + 1, corner);
                }
            }
        for (int y = Height - 1; y >= 0; y--)
            for (int x = Width - 1; x >= 0; x--)
            {
                int i = y * Width + x;
                if (x < Width - 1) Relax(i, i + 1, side);
                if (y < Height - 1)
                {
                    Relax(i, i + Width, side);
                    if (x < Width - 1) Relax(i, i + Width + 1, corner);
                    if (x > 0) Relax(i, i + Width - 1, corner);
                }
            }
        return d;
    }

    /// <summary>
    /// Heights of 0..1 on land: a caller's ground per pixel, with gentle rolling hills under it that swell where the
    /// ground rises, eased down toward the shore so that coasts lie low.
    /// </summary>
    public float[] Heights(float[] coast, Func<int, int, float> ground, float coastEase, int seed)
    {
        var h = new float[Width * Height];
        var noise = new Noise(seed);
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                if (!Land[i]) continue;
                float u = x / (float)Width * 14f, v = y / (float)Width * 14f;
                float g = ground(x, y);
                float hills = noise.Fractal(u, v, new Octaves(4)) * 0.5f + 0.5f;
                float shore = Smooth(Math.Clamp(coast[i] / coastEase, 0f, 1f));
                h[i] = (g + (0.025f + 0.06f * g) * hills) * (0.3f + 0.7f * shore);
            }
        });
        return h;
    }

    /// <summary>
    /// A copy of a field blurred by three box passes each way, so that the coast distance's straight chamfer
    /// steps do not show as facets in the shore's slope.
    /// </summary>
    public float[] Soften(float[] field, int radius)
    {
        var a = (float[])field.Clone();
        var b = new float[a.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            Box(a, b, radius, 1, Width, Width, Height);
            Box(b, a, radius, Width, 1, Height, Width);
        }
        return a;
    }

    // Runs a moving sum along lines: each line starts at step `across` apart and has `count` samples `step` apart.
    static void Box(float[] from, float[] to, int radius, int step, int across, int count, int lines)
    {
        Parallel.For(0, lines, line =>
        {
            int start = line * across;
            float sum = 0f;
            for (int k = -radius; k <= radius; k++) sum += from[start + Math.Clamp(k, 0, count - 1) * step];
            for (int k = 0; k < count; k++)
            {
                to[start + k * step] = sum / (2 * radius + 1);
                sum += from[start + Math.Min(count - 1, k + radius + 1) * step] - from[start + Math.Max(0, k - radius) * step];
            }
        });
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>Light on the slopes from the north-west, 1 for flat ground.</summary>
    public float Shade(float[] h, int x, int y, float relief)
    {
        int x0 = Math.Max(0, x - 1), x1 = Math.Min(Width - 1, x + 1), y0 = Math.Max(0, y - 1), y1 = Math.Min(Height - 1, y + 1);
        float dx = (h[y * Width + x1] - h[y * Width + x0]) * relief, dy = (h[y1 * Width + x] - h[y0 * Width + x]) * relief;
        var n = Vector3.Normalize(new Vector3(-dx, -dy, 1f));
        var sun = Vector3.Normalize(new Vector3(-1f, -1f, 1.1f));
        float flat = Vector3.Dot(Vector3.UnitZ, sun);
        return Vector3.Dot(n, sun) / flat;
    }
}
