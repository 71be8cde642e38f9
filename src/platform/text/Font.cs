using Parvaz.Platform.Graphics;

namespace Parvaz.Platform.Text;

/// <summary>
/// One glyph of a baked distance-field font, in atlas pixels. Offsets place the glyph's box relative to the pen on
/// the baseline (y down), at the bake size; <see cref="Advance"/> moves the pen.
/// </summary>
public readonly record struct Glyph(int Codepoint, int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);

/// <summary>
/// A distance-field font: an atlas texture whose alpha is the distance to the outline, and the glyph metrics at
/// the size it was baked at. Drawn at any size by scaling the metrics.
/// </summary>
public sealed class Font
{
    readonly Dictionary<int, Glyph> glyphs;

    public Font(Texture atlas, float bakeSize, float lineHeight, float ascender, float distanceRange, IEnumerable<Glyph> glyphs)
    {
        Atlas = atlas;
        BakeSize = bakeSize;
        LineHeight = lineHeight;
        Ascender = ascender;
        DistanceRange = distanceRange;
        this.glyphs = glyphs.ToDictionary(g => g.Codepoint);
    }

    public Texture Atlas { get; }
    public float BakeSize { get; }
    public float LineHeight { get; }
    public float Ascender { get; }
    /// <summary>How many atlas pixels the distance field spans from inside to outside.</summary>
    public float DistanceRange { get; }

    public bool TryGetGlyph(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);
}
