/*
 * Turns a UiDrawList into pixels in memory, which tests can read by coordinate, count or save as a
 * PNG. Draw splits each quad into two triangles, in batch order; Triangle finds the covered
 * pixels, interpolates texture coordinates and colour, samples the texture and blends the result
 * over what is already there. Order therefore matters, and a second Draw paints over the first,
 * since only the constructor clears. Channels are floats, nominally 0 to 1, until SavePng makes
 * bytes of them.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using StbImageWriteSharp;

namespace Parvaz.Platform.Tests.Ui;

/// <summary>
/// Draws an interface draw list on the CPU the way the renderer does: textured quads (nearest or bilinear), the
/// distance-field rule for text, clip rectangles and alpha blending; so that tests can look at a screen.
/// Distance-field coverage is clamp((alpha − edge) / softness + 0.5).
/// </summary>
sealed class UiRaster
{
    readonly Vector4[] pixels;

    public UiRaster(int width, int height, Vector4 clear)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
        Array.Fill(pixels, clear);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Pixels are stored row by row. Keep x below Width: a larger one reads from a later row.
    /// </summary>
    public Vector4 this[int x, int y] => pixels[y * Width + x];

    public UiRaster Draw(UiDrawList list)
    {
        var v = list.Vertices;
        foreach (var b in list.Batches)
            for (int q = b.FirstQuad; q < b.FirstQuad + b.QuadCount; q++)
            {
                Triangle(v[q * 4], v[q * 4 + 1], v[q * 4 + 2], b.Texture, b.Clip);
                Triangle(v[q * 4], v[q * 4 + 2], v[q * 4 + 3], b.Texture, b.Clip);
            }
        return this;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p: positive when they run clockwise on a screen
    /// whose y points down, zero when p is on the line.
    /// </summary>
    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // Pixels exactly on an edge shared by two triangles are drawn by one of them only.
    static bool Owns(float e, Vector2 a, Vector2 b) => e > 0f || (e == 0f && (b.Y < a.Y || (b.Y == a.Y && b.X > a.X)));

    void Triangle(UiVertex a, UiVertex b, UiVertex c, Texture? tex, RectI clip)
    {
        float area = Edge(a.Position, b.Position, c.Position);
        if (area == 0f) return;
        // Owns and the weights below expect a positive area, so the other winding is turned round.
        // The Sdf values are read from a, which the swap leaves in place.
        if (area < 0f) { (b, c) = (c, b); area = -area; }
        var min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
        var max = Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position));
        // The lower bounds are inclusive, the upper ones exclusive. A quad from x 0.5 to 2.5 tries
        // pixels 0 to 2: centre 0.5, on the left edge, is kept and centre 2.5, on the right edge,
        // is not, so it comes out two pixels wide.
        int x0 = Math.Max(Math.Max(0, clip.X), (int)MathF.Floor(min.X)), y0 = Math.Max(Math.Max(0, clip.Y), (int)MathF.Floor(min.Y));
        int x1 = Math.Min(Math.Min(Width, clip.X + clip.Width), (int)MathF.Ceiling(max.X));
        int y1 = Math.Min(Math.Min(Height, clip.Y + clip.Height), (int)MathF.Ceiling(max.Y));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Edge(b.Position, c.Position, p), wb = Edge(c.Position, a.Position, p), wc = Edge(a.Position, b.Position, p);
                if (!Owns(wa, b.Position, c.Position) || !Owns(wb, c.Position, a.Position) || !Owns(wc, a.Position, b.Position)) continue;
                // Each weight belongs to the corner opposite its edge, and the three add up to 1.
                wa /= area; wb /= area; wc /= area;
                var uv = a.Uv * wa + b.Uv * wb + c.Uv * wc;
                var color = Unpack(a.Rgba) * wa + Unpack(b.Rgba) * wb + Unpack(c.Rgba) * wc;
                var sample = tex == null ? Vector4.One : Sample(tex, uv);
                Vector4 src;
                // A negative Sdf.X marks an ordinary quad; otherwise Sdf.X is the edge and Sdf.Y
                // the softness.
                if (a.Sdf.X < 0f) src = sample * color;
                else
                {
                    // With edge 0.5 and softness 0.25, an alpha of 0.5 gives coverage 0.5 and
                    // 0.625 gives 1. The lower limit on softness avoids dividing by zero.
                    float coverage = Math.Clamp((sample.W - a.Sdf.X) / MathF.Max(1e-4f, a.Sdf.Y) + 0.5f, 0f, 1f);
                    src = color with { W = color.W * coverage };
                }
                ref var dst = ref pixels[y * Width + x];
                var rgb = new Vector3(src.X, src.Y, src.Z) * src.W + new Vector3(dst.X, dst.Y, dst.Z) * (1f - src.W);
                dst = new Vector4(rgb, src.W + dst.W * (1f - src.W));
            }
    }

    /// <summary>
    /// Red is the lowest byte and alpha the highest, so 0xFF0000FF is opaque red.
    /// </summary>
    static Vector4 Unpack(uint rgba) => new((rgba & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, (rgba >> 24) / 255f);

    static Vector4 Texel(Texture t, int x, int y)
    {
        // The % operator keeps the sign, hence the added size: at width 4, x = -1 becomes 3.
        if (t.Wrap == TextureWrap.Repeat) { x = ((x % t.Width) + t.Width) % t.Width; y = ((y % t.Height) + t.Height) % t.Height; }
        else { x = Math.Clamp(x, 0, t.Width - 1); y = Math.Clamp(y, 0, t.Height - 1); }
        int i = (y * t.Width + x) * 4;
        return new Vector4(t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]) / 255f;
    }

    static Vector4 Sample(Texture t, Vector2 uv)
    {
        // Half a texel is taken off so that whole numbers fall on texel centres. At width 4, u =
        // 0.5 gives 1.5, an even mix of texels 1 and 2; u = 0 gives -0.5 and reaches texel -1,
        // which Texel wraps or clamps.
        float fx = uv.X * t.Width - 0.5f, fy = uv.Y * t.Height - 0.5f;
        if (t.Filter == TextureFilter.Nearest) return Texel(t, (int)MathF.Floor(fx + 0.5f), (int)MathF.Floor(fy + 0.5f));
        int x = (int)MathF.Floor(fx), y = (int)MathF.Floor(fy);
        float tx = fx - x, ty = fy - y;
        var top = Vector4.Lerp(Texel(t, x, y), Texel(t, x + 1, y), tx);
        var bottom = Vector4.Lerp(Texel(t, x, y + 1), Texel(t, x + 1, y + 1), tx);
        return Vector4.Lerp(top, bottom, ty);
    }

    /// <summary>How many pixels inside a window rectangle are at least half covered by something other than the clear colour.</summary>
    public int CountDifferent(RectI area, Vector4 clear)
    {
        int n = 0;
        for (int y = area.Y; y < area.Y + area.Height; y++)
            for (int x = area.X; x < area.X + area.Width; x++)
                if (Vector4.Distance(this[x, y], clear) > 0.25f) n++;
        return n;
    }

    public void SavePng(string path)
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255f;
            bytes[i * 4] = (byte)p.X; bytes[i * 4 + 1] = (byte)p.Y; bytes[i * 4 + 2] = (byte)p.Z; bytes[i * 4 + 3] = 255;
        }
        // GetFullPath gives a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        new ImageWriter().WritePng(bytes, Width, Height, ColorComponents.RedGreenBlueAlpha, file);
    }
}
