namespace Parvaz.Platform.Text;

/// <summary>
/// Sets diacritics on the letter drawn before them: centred over it, and clear of its ink and of the marks already
/// on it, above or below as each mark is drawn. The font has no mark positions of its own for presentation forms.
/// Works in atlas pixels at the bake size, relative to the pen after the letter and to the baseline.
/// </summary>
struct MarkStack(Font font)
{
    readonly float padding = font.DistanceRange * 0.5f;
    readonly float gap = font.BakeSize * 0.04f;
    float centre, top, bottom;

    public bool HasBase { get; private set; }

    public void SetBase(Glyph letter)
    {
        HasBase = true;
        centre = letter.Width == 0 ? letter.Advance * -0.5f : letter.OffsetX + letter.Width * 0.5f - letter.Advance;
        top = letter.Width == 0 ? 0f : letter.OffsetY + padding;
        bottom = letter.Width == 0 ? 0f : letter.OffsetY + letter.Height - padding;
    }

    /// <summary>Where the mark's box goes; the stack grows by the mark.</summary>
    public (float X, float Y) Place(Glyph mark)
    {
        float inkTop = mark.OffsetY + padding, inkBottom = mark.OffsetY + mark.Height - padding;
        float x = centre - mark.Width * 0.5f;
        if (inkTop + inkBottom < 0f)
        {
            float lift = MathF.Min(0f, top - gap - inkBottom);
            top = inkTop + lift;
            return (x, mark.OffsetY + lift);
        }
        float drop = MathF.Max(0f, bottom + gap - inkTop);
        bottom = inkBottom + drop;
        return (x, mark.OffsetY + drop);
    }
}
