using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using static Parvaz.Content.Hangar.HangarPlan;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The hall's floor as one picture: sealed concrete in slabs, the taxi line in from the door, the parking ring,
/// hazard bands along the walls, tyre marks and stains, all under the light of the hall.
/// </summary>
static class HangarFloor
{
    public const int PixelsPerUnit = 16;
    const int LightStep = 4;

    public static int Width => (int)(2f * HalfWidth * PixelsPerUnit);
    public static int Height => (int)((Door - Back) * PixelsPerUnit);

    /// <summary>The floor's picture, row 0 at the back wall, painted when first drawn.</summary>
    public static Texture Paint(IReadOnlyList<(Vector3 At, Vector2 Half)> shadows)
    {
        var tex = Texture.Later("Hangar Floor", Width, Height, () => Pixels(shadows));
        tex.Filter = TextureFilter.Trilinear;
        return tex;
    }

    static byte[] Pixels(IReadOnlyList<(Vector3 At, Vector2 Half)> shadows)
    {
        int w = Width, h = Height;
        var light = LightGrid(w, h);
        var noise = new Noise(11);
        var pixels = new byte[w * h * 4];
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++)
            {
                float px = -HalfWidth + (x + 0.5f) / PixelsPerUnit, pz = Back + (y + 0.5f) / PixelsPerUnit;
                var albedo = Albedo(px, pz, noise);
                float shade = 1f;
                foreach (var (at, half) in shadows) shade *= Shadow(px - at.X, pz - at.Z, half);
                var lit = HangarLight.ToScreen(albedo * albedo * Sample(light, w / LightStep + 1, x, y) * shade + Sheen(px, pz) * shade);
                int i = (y * w + x) * 4;
                pixels[i] = (byte)(Math.Clamp(lit.X, 0f, 1f) * 255f);
                pixels[i + 1] = (byte)(Math.Clamp(lit.Y, 0f, 1f) * 255f);
                pixels[i + 2] = (byte)(Math.Clamp(lit.Z, 0f, 1f) * 255f);
                pixels[i + 3] = 255;
            }
        });
        return pixels;
    }

    // The light changes slowly across the floor, so it is worked on a coarser grid and blended between.
    static Vector3[] LightGrid(int w, int h)
    {
        int gw = w / LightStep + 1, gh = h / LightStep + 1;
        var grid = new Vector3[gw * gh];
        Parallel.For(0, gh, j =>
        {
            for (int i = 0; i < gw; i++)
            {
                var p = new Vector3(-HalfWidth + i * LightStep / (float)PixelsPerUnit, 0f, Back + j * LightStep / (float)PixelsPerUnit);
                grid[j * gw + i] = HangarLight.At(p, Vector3.UnitY);
            }
        });
        return grid;
    }

    static Vector3 Sample(Vector3[] grid, int gw, int x, int y)
    {
        float fx = x / (float)LightStep, fy = y / (float)LightStep;
        int ix = (int)fx, iy = (int)fy;
        float tx = fx - ix, ty = fy - iy;
        int gh = grid.Length / gw;
        int ix1 = Math.Min(ix + 1, gw - 1), iy1 = Math.Min(iy + 1, gh - 1);
        var top = Vector3.Lerp(grid[iy * gw + ix], grid[iy * gw + ix1], tx);
        var bottom = Vector3.Lerp(grid[iy1 * gw + ix], grid[iy1 * gw + ix1], tx);
        return Vector3.Lerp(top, bottom, ty);
    }

    // The sealed floor is polished enough to mirror what is bright above it: each lamp as a glint on the floor
    // below it, and the open door as a pale band that fades into the hall.
    static Vector3 Sheen(float x, float z)
    {
        var sum = Vector3.Zero;
        foreach (var lamp in Lamps)
        {
            float dx = x - lamp.X, dz = z - lamp.Z;
            float d2 = dx * dx + dz * dz;
            sum += HangarLight.LampColour * (0.5f * MathF.Exp(-d2 / 1.6f) + 0.1f * MathF.Exp(-d2 / 14f));
        }
        float toDoor = Door - z, inDoor = Mathx.Clamp01((DoorHalfWidth - MathF.Abs(x)) / 6f);
        sum += new Vector3(0.42f, 0.5f, 0.6f) * (0.16f * inDoor * MathF.Exp(-toDoor / 14f));
        return sum;
    }

    // Soft darkening under a prop standing on the floor, as wide as its footprint and a little more.
    static float Shadow(float dx, float dz, Vector2 half)
    {
        float ex = MathF.Max(MathF.Abs(dx) - half.X, 0f), ez = MathF.Max(MathF.Abs(dz) - half.Y, 0f);
        float d = MathF.Sqrt(ex * ex + ez * ez);
        return 1f - 0.55f * MathF.Exp(-d * d / 1.2f);
    }

    static readonly Vector3 Concrete = new(0.6f, 0.6f, 0.58f);
    static readonly Vector3 LineYellow = new(0.95f, 0.72f, 0.12f);
    static readonly Vector3 LineWhite = new(0.88f, 0.88f, 0.85f);
    static readonly Vector3 LineRed = new(0.75f, 0.16f, 0.12f);
    static readonly Vector3 Rubber = new(0.16f, 0.16f, 0.17f);

    static Vector3 Albedo(float x, float z, Noise noise)
    {
        float mottle = noise.Fractal(x * 0.08f, z * 0.08f, new Octaves(4));
        float grain = noise.Sample(x * 3.1f, z * 3.1f) * 0.5f + noise.Sample(x * 7.3f + 40f, z * 7.3f) * 0.5f;
        var c = Concrete * (0.86f + 0.16f * mottle + 0.05f * grain);
        // Slab joints every 8 units, cut fine and a little darker.
        float jx = MathF.Abs(x / 8f - MathF.Round(x / 8f)) * 8f, jz = MathF.Abs(z / 8f - MathF.Round(z / 8f)) * 8f;
        if (MathF.Min(jx, jz) < 0.04f) c *= 0.86f;
        // Oil and tyre marks.
        float stain = noise.Fractal(x * 0.21f + 100f, z * 0.21f, new Octaves(3));
        if (stain > 0.45f) c *= 1f - 0.35f * MathF.Min((stain - 0.45f) * 4f, 1f);
        float track = MathF.Min(MathF.Abs(MathF.Abs(x) - 3.2f), 99f);
        if (z > 6f && track < 0.5f) c = Vector3.Lerp(c, Rubber, 0.25f * (1f - track / 0.5f) * Mathx.Clamp01((z - 6f) / 20f) * (0.6f + 0.4f * grain));
        c = Markings(x, z, c, grain);
        return c;
    }

    /// <summary>The bay number's lower left corner on the floor, and its height; it reads from the hall's middle looking out.</summary>
    static readonly Vector2 NumberAt = new(5f, 29f);
    const float NumberSize = 7f;

    static Vector3 Markings(float x, float z, Vector3 c, float grain)
    {
        // Paint wears where wheels run: a little of the concrete shows through.
        float wear = 0.85f + 0.15f * grain;
        float r = MathF.Sqrt(x * x + z * z);
        if (MathF.Abs(r - 21f) < 0.22f) return Vector3.Lerp(c, LineWhite, wear);
        if (MathF.Abs(r - 22f) < 0.12f && MathF.Sin(MathF.Atan2(z, x) * 36f) > 0f) return Vector3.Lerp(c, LineWhite, wear * 0.9f);
        // The taxi line from the door to the ring, and its stop bar.
        if (z > 21f && MathF.Abs(x) < 0.3f) return Vector3.Lerp(c, LineYellow, wear);
        if (MathF.Abs(z - 21.6f) < 0.3f && MathF.Abs(x) < 5f) return Vector3.Lerp(c, LineYellow, wear);
        // The bay number, stencilled by the door where the taxi line comes in.
        var box = new Vector2((x - NumberAt.X) / NumberSize, (z - NumberAt.Y) / NumberSize);
        if (box.X > -0.1f && box.X < Stencil.Width + 0.1f && box.Y > -0.1f && box.Y < 1.1f && Stencil.Distance(box) < Stencil.Stroke * 0.5f)
            return Vector3.Lerp(c, LineYellow, wear * 0.9f);
        // Hazard bands along the side and back walls.
        float toWall = MathF.Min(HalfWidth - MathF.Abs(x), z - Back);
        if (toWall > 5.5f && toWall < 7f)
        {
            bool stripe = ((int)MathF.Floor((x + z) / 1.2f) & 1) == 0;
            return Vector3.Lerp(c, stripe ? LineYellow : Rubber, wear);
        }
        // Red keep-clear boxes in front of the stores.
        foreach (var (bx, bz) in new[] { (-46f, -36f), (46f, 30f) })
        {
            float ex = MathF.Abs(x - bx), ez = MathF.Abs(z - bz);
            if (ex < 8f && ez < 6f && (ex > 7.6f || ez > 5.6f || MathF.Abs(ex - ez * 1.33f) < 0.3f)) return Vector3.Lerp(c, LineRed, wear);
        }
        return c;
    }
}
