using System.Numerics;

namespace Parvaz.Platform.Text;

public enum TextAlign { Left, Center, Right }

/// <summary>A glyph placed by a layout: the top-left of its box in pixels from the layout's top-left, and its scale from the bake size.</summary>
public readonly record struct PlacedGlyph(Glyph Glyph, float X, float Y, float Scale);

/// <summary>
/// Places prepared text (already in drawing order) as glyph boxes. Lines break at line feeds and, given a width,
/// between words. Glyphs the font lacks are left out. Nothing is allocated beyond the caller's list.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Lays text out at a pixel size (the em), wrapping at <paramref name="maxWidth"/> (0 or less: only line feeds
    /// break). A right-to-left paragraph wraps from its right end, so that its first words are on the top line. Lines
    /// align within <paramref name="maxWidth"/>, or within the widest line when not wrapping. Returns the width of the
    /// widest line and the height of the block.
    /// </summary>
    public static Vector2 Lay(Font font, string text, float size, float maxWidth, TextAlign align, bool rtl,
        float lineSpacing, List<PlacedGlyph> into) =>
        Run(font, text, size, maxWidth, align, rtl, lineSpacing, into);

    public static Vector2 Measure(Font font, string text, float size, float maxWidth, bool rtl, float lineSpacing) =>
        Run(font, text, size, maxWidth, TextAlign.Left, rtl, lineSpacing, null);

    static Vector2 Run(Font font, string text, float size, float maxWidth, TextAlign align, bool rtl, float lineSpacing,
        List<PlacedGlyph>? into)
    {
        float scale = size / font.BakeSize;
        var lines = new LineBreaker(font, text, scale, maxWidth, rtl);
        float widest = 0f;
        int count = 0;
        while (lines.Next(out int start, out int end))
        {
            widest = MathF.Max(widest, lines.Width(start, end));
            count++;
        }
        if (into != null)
        {
            float box = maxWidth > 0f ? maxWidth : widest;
            float lineStep = font.LineHeight * scale * lineSpacing;
            lines = new LineBreaker(font, text, scale, maxWidth, rtl);
            for (int line = 0; lines.Next(out int start, out int end); line++)
            {
                float width = lines.Width(start, end);
                float x = align switch
                {
                    TextAlign.Center => (box - width) * 0.5f,
                    TextAlign.Right => box - width,
                    _ => 0f,
                };
                PlaceLine(font, text, start, end, x, line * lineStep, scale, into);
            }
        }
        return new Vector2(widest, count * font.LineHeight * scale * lineSpacing);
    }

    static void PlaceLine(Font font, string text, int start, int end, float x, float top, float scale, List<PlacedGlyph> into)
    {
        float baseline = top + font.Ascender * scale;
        var cluster = new MarkStack(font);
        for (int i = start; i < end; i++)
        {
            if (!font.TryGetGlyph(text[i], out var g)) continue;
            if (g.Advance == 0f && cluster.HasBase)
            {
                var (dx, dy) = cluster.Place(g);
                into.Add(new PlacedGlyph(g, x + dx * scale, baseline + dy * scale, scale));
                continue;
            }
            if (g.Width > 0) into.Add(new PlacedGlyph(g, x + g.OffsetX * scale, baseline + g.OffsetY * scale, scale));
            cluster.SetBase(g);
            x += g.Advance * scale;
        }
    }
}
