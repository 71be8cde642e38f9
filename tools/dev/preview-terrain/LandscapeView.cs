/*
 * Renders by casting one ray per pixel. Render hands each ray to Trace, which marches until the
 * ray drops below the land or the sea, narrows down the crossing, colours it with Land or Water
 * and blends it with Haze; a ray that meets nothing gets Sky. Heights and colours come from the
 * tile under a point, or from the far ring where no tile lies. Rows run in parallel, which works
 * because the shared fields are only read and each row writes its own bytes.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Maths;

namespace Parvaz.Dev;

/// <summary>
/// A ray-marched picture of baked terrain: the colour map with its detail layer close up, water with sky
/// reflection and sun glint, and haze that takes the sky's colour, warmer towards the sun.
/// </summary>
sealed class LandscapeView(LevelGround ground, TerrainPalette palette, SunLight sun)
{
    readonly FarRing ring = ground.Horizon;
    readonly Texture detail = ground.Detail;

    const float FarPlane = 5000f;
    static readonly Vector3 Zenith = new(0.30f, 0.50f, 0.86f);
    static readonly Vector3 Horizon = new(0.74f, 0.82f, 0.92f);
    static readonly Vector3 SunHaze = new(1.0f, 0.86f, 0.64f);

    public byte[] Render(Vector3 eye, float yawDegrees, float pitchDegrees, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        var rotation = Angles.Euler(pitchDegrees * -1f, yawDegrees, 0f);
        // Half the vertical view angle, so the picture spans 60 degrees from top to bottom; the
        // aspect widens it sideways.
        float f = MathF.Tan(30f * Mathx.Deg2Rad);
        float aspect = (float)width / height;
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
            {
                // Pixel centres are not used: column 0 maps to -1, column 640 of 1280 to 0, and
                // row 0 to +1, the top.
                var local = new Vector3((x / (float)width * 2f - 1f) * f * aspect, (1f - y / (float)height * 2f) * f, 1f);
                var ray = Vector3.Normalize(Vector3.Transform(local, rotation));
                var c = Trace(eye, ray);
                int k = (y * width + x) * 4;
                rgba[k] = ToByte(c.X);
                rgba[k + 1] = ToByte(c.Y);
                rgba[k + 2] = ToByte(c.Z);
                rgba[k + 3] = 255;
            }
        });
        return rgba;
    }

    TerrainTile? TileAt(float x, float z)
    {
        foreach (var tile in ground.Tiles)
            if (tile.Contains(x, z)) return tile;
        return null;
    }

    float Ground(float x, float z) => TileAt(x, z) is { } tile ? tile.SampleHeight(x, z) : ring.SampleHeight(x, z);

    Vector3 Trace(Vector3 eye, Vector3 ray)
    {
        float t = 1f, last = 0f;
        float sea = palette.SeaLevel;
        while (t < FarPlane)
        {
            var p = eye + ray * t;
            float g = MathF.Max(Ground(p.X, p.Z), sea);
            if (p.Y <= g)
            {
                // The surface lies between the last point above it and this one. Eight halvings
                // shrink that gap 256 times, and b stays on the struck side throughout.
                float a = last, b = t;
                for (int i = 0; i < 8; i++)
                {
                    float m = (a + b) * 0.5f;
                    var q = eye + ray * m;
                    if (q.Y <= MathF.Max(Ground(q.X, q.Z), sea)) b = m; else a = m;
                }
                var hit = eye + ray * b;
                var surface = Ground(hit.X, hit.Z) < sea ? Water(hit, ray) : Land(hit, b);
                return Haze(surface, ray, b);
            }
            last = t;
            // Steps grow with distance, as far detail covers fewer pixels: about 0.6 near the eye,
            // 4.6 at 1000.
            t += 0.6f + t * 0.004f;
        }
        return Sky(ray);
    }

    Vector3 Land(Vector3 p, float distance)
    {
        var c = ColourAt(p);
        // The detail layer fades out with distance, as the shader will do.
        float fade = Mathx.Clamp01(1f - distance / 600f);
        if (fade > 0f)
        {
            // Doubling makes mid-grey neutral: 0.5 becomes 1 and leaves the colour alone. A sample
            // of 0.6 gives 1.2, which at half fade brightens by 1.1. The first tile's tiling
            // serves the ring too, so the pattern runs on across the edge.
            float d = SampleRepeat(detail, p.X / ground.Tiles[0].Layers[1].TileSize.X, p.Z / ground.Tiles[0].Layers[1].TileSize.Y) * 2f;
            c *= 1f + (d - 1f) * fade;
        }
        return c;
    }

    Vector3 Water(Vector3 p, Vector3 ray)
    {
        var bed = ColourAt(p);
        var up = Vector3.UnitY;
        float cos = MathF.Abs(Vector3.Dot(ray, up));
        // Looking straight down reflects 4% of the sky and shows the bed; a grazing ray reflects
        // nearly all of it.
        float fresnel = 0.04f + 0.96f * MathF.Pow(1f - cos, 5f);
        var reflected = Vector3.Reflect(ray, up);
        var sky = Sky(reflected);
        float glint = MathF.Pow(MathF.Max(0f, Vector3.Dot(reflected, Vector3.Normalize(sun.Direction))), 300f) * 3f;
        return Vector3.Lerp(bed, sky, fresnel) + sun.Color * glint;
    }

    Vector3 Haze(Vector3 surface, Vector3 ray, float distance)
    {
        // Thin close by, thick towards the far plane, and whole at it, so that the land's end never shows.
        float amount = 1f - MathF.Exp(-MathF.Pow(distance / 3600f, 1.6f));
        // At 5000 the curve above reaches only about 0.82, so this ramp takes over, from 0 at 4000
        // to 1 at 5000.
        amount = MathF.Max(amount, Mathx.SmoothStep(0f, 1f, (distance - FarPlane * 0.8f) / (FarPlane * 0.2f)));
        return Vector3.Lerp(surface, HazeColour(ray), amount);
    }

    Vector3 HazeColour(Vector3 ray)
    {
        var toSun = Vector3.Normalize(sun.Direction);
        // Both directions are flattened first, so only the compass bearing to the sun warms the
        // haze, not its height.
        float towards = MathF.Max(0f, Vector3.Dot(Vector3.Normalize(new Vector3(ray.X, 0f, ray.Z)), Vector3.Normalize(new Vector3(toSun.X, 0f, toSun.Z))));
        return Vector3.Lerp(Horizon, SunHaze, MathF.Pow(towards, 3f) * 0.7f);
    }

    Vector3 Sky(Vector3 ray)
    {
        float up = MathF.Max(0f, ray.Y);
        // At or below the horizon this is exactly the haze colour, so fully hazed land meets the
        // sky without a line.
        var c = Vector3.Lerp(HazeColour(ray), Zenith, Mathx.SmoothStep(0f, 1f, MathF.Pow(up, 0.6f)));
        float sunDot = Vector3.Dot(ray, Vector3.Normalize(sun.Direction));
        // The power of 800 draws the small bright disc, the power of 12 the wide glow around it.
        // The sum may pass 1; ToByte clamps it.
        c += new Vector3(1f, 0.9f, 0.7f) * (MathF.Pow(MathF.Max(0f, sunDot), 800f) * 4f + MathF.Pow(MathF.Max(0f, sunDot), 12f) * 0.35f);
        return c;
    }

    Vector3 ColourAt(Vector3 p) => TileAt(p.X, p.Z) is { } tile
        ? Sample(tile.Layers[0].Texture, (p.X - tile.Position.X) / tile.Size.X, (p.Z - tile.Position.Z) / tile.Size.Y)
        : Sample(ring.ColorMap, (p.X - ring.Heights.Origin.X) / ring.Heights.Size.X, (p.Z - ring.Heights.Origin.Y) / ring.Heights.Size.Y);

    /// <summary>
    /// Scaling by size minus one puts 0 and 1 on the centres of the first and last texels.
    /// </summary>
    static Vector3 Sample(Texture t, float u, float v) => Bilinear(t, u * (t.Width - 1), v * (t.Height - 1), clamp: true);

    /// <summary>
    /// Scaling by the full size makes 1 land on texel 0 again, so the repeats join.
    /// </summary>
    static float SampleRepeat(Texture t, float u, float v) =>
        Bilinear(t, u * t.Width, v * t.Height, clamp: false).X;

    static Vector3 Bilinear(Texture t, float fx, float fy, bool clamp)
    {
        // Floor, not a plain cast, keeps the weights within 0 to 1 for negative positions: -0.25
        // gives texel -1 and weight 0.75.
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float u = fx - x0, v = fy - y0;
        var a = Texel(t, x0, y0, clamp) * (1 - u) + Texel(t, x0 + 1, y0, clamp) * u;
        var b = Texel(t, x0, y0 + 1, clamp) * (1 - u) + Texel(t, x0 + 1, y0 + 1, clamp) * u;
        return a * (1 - v) + b * v;
    }

    static Vector3 Texel(Texture t, int x, int y, bool clamp)
    {
        // The remainder of a negative number is negative, hence the second one: with a width of
        // 256, -1 becomes 255.
        if (clamp) { x = Math.Clamp(x, 0, t.Width - 1); y = Math.Clamp(y, 0, t.Height - 1); }
        else { x = ((x % t.Width) + t.Width) % t.Width; y = ((y % t.Height) + t.Height) % t.Height; }
        int k = (y * t.Width + x) * 4;
        return new Vector3(t.Pixels[k], t.Pixels[k + 1], t.Pixels[k + 2]) / 255f;
    }

    /// <summary>
    /// Adding a half rounds to nearest, and clamping first keeps the result within 255.
    /// </summary>
    static byte ToByte(float v) => (byte)(Mathx.Clamp01(v) * 255f + 0.5f);
}
