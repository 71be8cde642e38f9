using Parvaz.Platform.Text;

namespace Parvaz.Dev;

readonly record struct Rgb(byte R, byte G, byte B);

/// <summary>An RGB picture that distance-field glyphs are drawn into, one bilinear sample a pixel, as on the GPU.</summary>
sealed class Canvas
{
    public Canvas(int width, int height, Rgb fill)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
        for (int i = 0; i < Pixels.Length; i += 3) (Pixels[i], Pixels[i + 1], Pixels[i + 2]) = (fill.R, fill.G, fill.B);
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>
    /// Draws placed glyphs at an origin. The edge is smoothed over one screen pixel; an outline pushes the edge out
    /// by a fixed share of the em, so that it keeps its weight at every size.
    /// </summary>
    public void Draw(Font font, List<PlacedGlyph> glyphs, float originX, float originY, Rgb colour, bool outline)
    {
        var atlas = font.Atlas;
        foreach (var p in glyphs)
        {
            var g = p.Glyph;
            float x0 = originX + p.X, y0 = originY + p.Y;
            // Atlas pixels per screen pixel, and the distance the field spans in screen pixels.
            float step = 1f / p.Scale;
            float range = font.DistanceRange * p.Scale;
            float grow = outline ? MathF.Min(font.DistanceRange * 0.5f - 1f, font.BakeSize * 0.045f) * p.Scale : 0f;
            int left = (int)MathF.Floor(x0), top = (int)MathF.Floor(y0);
            int right = (int)MathF.Ceiling(x0 + g.Width * p.Scale), bottom = (int)MathF.Ceiling(y0 + g.Height * p.Scale);
            for (int py = Math.Max(top, 0); py < Math.Min(bottom, Height); py++)
                for (int px = Math.Max(left, 0); px < Math.Min(right, Width); px++)
                {
                    float u = g.X + (px + 0.5f - x0) * step - 0.5f, v = g.Y + (py + 0.5f - y0) * step - 0.5f;
                    float field = Sample(atlas.Pixels, atlas.Width, g, u, v);
                    // field 0.5 is the outline; screen distance grows outwards negative.
                    float distance = (field - 0.5f) * range + grow;
                    float cover = SmoothStep(-0.5f, 0.5f, distance);
                    if (cover > 0f) Blend(px, py, colour, cover);
                }
        }
    }

    static float Sample(byte[] rgba, int atlasWidth, Glyph g, float u, float v)
    {
        u = Math.Clamp(u, g.X, g.X + g.Width - 1);
        v = Math.Clamp(v, g.Y, g.Y + g.Height - 1);
        int x = (int)u, y = (int)v;
        int x1 = Math.Min(x + 1, g.X + g.Width - 1), y1 = Math.Min(y + 1, g.Y + g.Height - 1);
        float fx = u - x, fy = v - y;
        float a = Alpha(rgba, atlasWidth, x, y), b = Alpha(rgba, atlasWidth, x1, y);
        float c = Alpha(rgba, atlasWidth, x, y1), d = Alpha(rgba, atlasWidth, x1, y1);
        return (a + (b - a) * fx + (c + (d - c) * fx - a - (b - a) * fx) * fy) / 255f;
    }

    static float Alpha(byte[] rgba, int width, int x, int y) => rgba[(y * width + x) * 4 + 3];

    static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    void Blend(int x, int y, Rgb c, float a)
    {
        int i = (y * Width + x) * 3;
        Pixels[i] = (byte)(Pixels[i] + (c.R - Pixels[i]) * a);
        Pixels[i + 1] = (byte)(Pixels[i + 1] + (c.G - Pixels[i + 1]) * a);
        Pixels[i + 2] = (byte)(Pixels[i + 2] + (c.B - Pixels[i + 2]) * a);
    }
}
