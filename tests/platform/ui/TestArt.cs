using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Platform.Tests.Ui;

/// <summary>A small sprite atlas and distance-field font drawn in code, standing in for the baked ones.</summary>
static class TestArt
{
    /// <summary>
    /// Sprites lie apart, as the baker leaves gutters between them. "frame": 64×64 atlas pixels, a 16-pixel steel border around a navy middle, borders 16 on every side.
    /// "disc": 64×64, a white disc. "white": 8×8 white. "stripes": 16×16, red left half, blue right half.
    /// </summary>
    public static SpriteAtlas Atlas()
    {
        var tex = new Texture(256, 64) { Name = "test atlas" };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool edge = x < 16 || y < 16 || x >= 48 || y >= 48;
                if (edge) tex.SetPixel(x, y, 150, 170, 190);
                else tex.SetPixel(x, y, 11, 22, 34, 220);
                float dx = x + 0.5f - 32f, dy = y + 0.5f - 32f;
                byte a = (byte)(Math.Clamp(31.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f) * 255);
                tex.SetPixel(72 + x, y, 255, 255, 255, a);
            }
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) tex.SetPixel(144 + x, y, 255, 255, 255);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) tex.SetPixel(160 + x, y, (byte)(x < 8 ? 255 : 0), 0, (byte)(x < 8 ? 0 : 255));
        return SpriteAtlas.Parse(tex, """
            {"width":256,"height":64,"sprites":{
              "frame":{"x":0,"y":0,"w":64,"h":64,"border":[16,16,16,16]},
              "disc":{"x":72,"y":0,"w":64,"h":64},
              "white":{"x":144,"y":0,"w":8,"h":8},
              "stripes":{"x":160,"y":0,"w":16,"h":16}}}
            """);
    }

    public const float BakeSize = 32f;
    public const float FieldRange = 8f;
    const int Cell = 40;

    /// <summary>
    /// A font whose glyphs are rounded bars, each character its own height, with true distance fields: enough to see
    /// edges, outlines and placement. It holds ASCII and the Persian letters and presentation forms.
    /// </summary>
    public static Font Font()
    {
        var codes = new List<int>();
        for (int c = 32; c < 127; c++) codes.Add(c);
        for (int c = 0x621; c <= 0x64A; c++) codes.Add(c);
        foreach (int c in new[] { 0x67E, 0x686, 0x698, 0x6A9, 0x6AF, 0x6CC, 0x200C }) codes.Add(c);
        for (int c = 0xFB56; c <= 0xFBFF; c++) codes.Add(c);
        for (int c = 0xFE70; c <= 0xFEFC; c++) codes.Add(c);
        int perRow = 32, rows = (codes.Count + perRow - 1) / perRow;
        var tex = new Texture(perRow * Cell, rows * Cell) { Name = "test font" };
        var glyphs = new List<Glyph>();
        for (int i = 0; i < codes.Count; i++)
        {
            int code = codes[i], gx = i % perRow * Cell, gy = i / perRow * Cell;
            float advance = 18f;
            if (code == ' ' || code == 0x200C)
            {
                glyphs.Add(new Glyph(code, gx, gy, 0, 0, 0, 0, code == ' ' ? 9f : 0f));
                continue;
            }
            // A bar 12 wide and 10 to 24 tall standing on the baseline, drawn with a margin of half the range.
            float h = 10 + code * 7 % 15, w = 12f, margin = FieldRange / 2 + 1;
            int bw = (int)(w + margin * 2), bh = (int)(h + margin * 2);
            for (int y = 0; y < bh; y++)
                for (int x = 0; x < bw; x++)
                {
                    float px = x + 0.5f - margin, py = y + 0.5f - margin;
                    float dx = MathF.Max(MathF.Max(-px, px - w), 0f), dy = MathF.Max(MathF.Max(-py, py - h), 0f);
                    float outside = MathF.Sqrt(dx * dx + dy * dy);
                    float inside = MathF.Min(MathF.Min(px, w - px), MathF.Min(py, h - py));
                    float d = outside > 0 ? -outside : inside;
                    byte a = (byte)Math.Clamp((0.5f + d / FieldRange) * 255f, 0f, 255f);
                    tex.SetPixel(gx + x, gy + y, 255, 255, 255, a);
                }
            glyphs.Add(new Glyph(code, gx, gy, bw, bh, 3f - margin, -h - margin, advance));
        }
        return new Font(tex, BakeSize, lineHeight: 40f, ascender: 30f, distanceRange: FieldRange, glyphs);
    }

    public static RectF Rect(float x, float y, float w, float h) => new(x, y, w, h);

    public static Vector2 P(float x, float y) => new(x, y);
}
