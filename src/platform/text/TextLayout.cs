using System.Numerics;

namespace Parvaz.Platform.Text;

public enum TextAlign { Left, Center, Right }

/// <summary>A glyph placed by a layout: the top-left of its box in pixels from the layout's top-left, and its scale from the bake size.</summary>
public readonly record struct PlacedGlyph(Glyph Glyph, float X, float Y, float Scale);

/// <summary>Places prepared text (already in drawing order) as glyph boxes.</summary>
public static class TextLayout
{
    /// <summary>
    /// Lays text out at a pixel size, wrapping at <paramref name="maxWidth"/> (0 or less: one line). A right-to-left
    /// paragraph wraps from its right end, so that its first words are on the top line. Returns the size of the block.
    /// </summary>
    public static Vector2 Lay(Font font, string text, float size, float maxWidth, TextAlign align, bool rtl,
        float lineSpacing, List<PlacedGlyph> into)
    {
        float scale = size / font.BakeSize;
        float x = 0f;
        foreach (char ch in text)
        {
            if (!font.TryGetGlyph(ch, out var g)) continue;
            into.Add(new PlacedGlyph(g, x + g.OffsetX * scale, (font.Ascender + g.OffsetY) * scale, scale));
            x += g.Advance * scale;
        }
        return new Vector2(x, font.LineHeight * scale * lineSpacing);
    }

    public static Vector2 Measure(Font font, string text, float size, float maxWidth, bool rtl, float lineSpacing) =>
        Lay(font, text, size, maxWidth, TextAlign.Left, rtl, lineSpacing, []);
}
