using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Text;

namespace Parvaz.Platform.Ui;

/// <summary>
/// Glyph quads for the distance-field rule of <see cref="UiVertex.Sdf"/>: the font's alpha is 0.5 on the outline and
/// changes by 1 / <see cref="Font.DistanceRange"/> per atlas pixel. On screen one pixel is worth
/// 1 / (range × glyph scale) of it; that is the softness, so the edge is always a one-pixel ramp: crisp at 16 px and
/// not blurred at 64. An outline moves the edge outwards by its width in the same measure.
/// </summary>
static class GlyphQuads
{
    public const float FillEdge = 0.5f;

    public static float Softness(Font font, float glyphScale) => 1f / MathF.Max(0.01f, font.DistanceRange * glyphScale);

    /// <summary>The edge for an outline <paramref name="widthPx"/> window pixels thick, as far out as the field reaches.</summary>
    public static float OutlineEdge(Font font, float glyphScale, float widthPx)
    {
        float soft = Softness(font, glyphScale);
        return MathF.Max(soft * 0.5f, FillEdge - widthPx * soft);
    }

    public static void Add(UiDrawList list, Font font, List<PlacedGlyph> glyphs, Vector2 origin, uint color, float outlinePx, bool softer)
    {
        var atlas = font.Atlas;
        var texel = new Vector2(1f / atlas.Width, 1f / atlas.Height);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var pg = glyphs[i];
            var g = pg.Glyph;
            if (g.Width <= 0 || g.Height <= 0) continue;
            float soft = Softness(font, pg.Scale);
            float edge = outlinePx > 0f ? OutlineEdge(font, pg.Scale, outlinePx) : FillEdge;
            var sdf = new Vector2(edge, softer ? soft * 3f : soft);
            var min = origin + new Vector2(pg.X, pg.Y);
            var max = min + new Vector2(g.Width, g.Height) * pg.Scale;
            list.AddRect(atlas, min, max, new Vector2(g.X, g.Y) * texel, new Vector2(g.X + g.Width, g.Y + g.Height) * texel, color, sdf);
        }
    }
}
