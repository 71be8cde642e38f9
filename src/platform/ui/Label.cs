using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Text;

namespace Parvaz.Platform.Ui;

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>
/// Text from a distance-field font, drawn as it is given: Persian must arrive already shaped and in drawing order.
/// It is laid out at its size on screen, so that it stays crisp at any window size, only when the text, the font,
/// the size or the wrapping width changes. An outline is drawn under all of the fill, so that joined letters
/// do not show their seams; a shadow goes under both.
/// </summary>
public sealed class Label : Widget
{
    public Font? Font;
    public string Text = "";
    /// <summary>Font size in design pixels.</summary>
    public float FontSize = 24f;
    public TextAlign Align = TextAlign.Left;
    public VerticalAlign VerticalAlign = VerticalAlign.Middle;
    /// <summary>Wraps at the widget's width; right-to-left text wraps from its right end.</summary>
    public bool Wrap;
    public bool RightToLeft;
    public float LineSpacing = 1f;
    /// <summary>Outline thickness in design pixels; 0 for none. The font's distance range bounds how thick it can get.</summary>
    public float OutlineWidth;
    public Vector4 OutlineColor = new(0f, 0f, 0f, 1f);
    /// <summary>Shadow offset in design pixels; zero for none.</summary>
    public Vector2 ShadowOffset;
    public Vector4 ShadowColor = new(0f, 0f, 0f, 0.5f);

    readonly List<PlacedGlyph> glyphs = [];
    Font? laidFont;
    string? laidText;
    float laidSize, laidWidth, laidSpacing;
    TextAlign laidAlign;
    bool laidRtl;
    Vector2 blockPx;

    /// <summary>Where the laid-out text sits this frame, in window pixels.</summary>
    public RectF TextRect { get; private set; }
    /// <summary>The size the text takes, in design pixels.</summary>
    public Vector2 TextSize => blockPx / (Root?.Scale ?? 1f);
    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    protected internal override void OnLayout()
    {
        float scale = Root?.Scale ?? 1f;
        float size = FontSize * scale, width = Wrap ? ScreenRect.Width : 0f;
        if (Font != laidFont || !ReferenceEquals(Text, laidText) || size != laidSize || width != laidWidth ||
            Align != laidAlign || RightToLeft != laidRtl || LineSpacing != laidSpacing)
        {
            (laidFont, laidText, laidSize, laidWidth, laidAlign, laidRtl, laidSpacing) = (Font, Text, size, width, Align, RightToLeft, LineSpacing);
            glyphs.Clear();
            blockPx = Font == null || string.IsNullOrEmpty(Text)
                ? Vector2.Zero
                : TextLayout.Lay(Font, Text, size, width, Align, RightToLeft, LineSpacing, glyphs);
        }
        var r = ScreenRect;
        // A wrapped text is laid out across the label's width, each line already aligned within it.
        float x = Wrap ? r.X : Align switch
        {
            TextAlign.Center => r.X + (r.Width - blockPx.X) * 0.5f,
            TextAlign.Right => r.Right - blockPx.X,
            _ => r.X,
        };
        float y = VerticalAlign switch
        {
            VerticalAlign.Middle => r.Y + (r.Height - blockPx.Y) * 0.5f,
            VerticalAlign.Bottom => r.Bottom - blockPx.Y,
            _ => r.Y,
        };
        TextRect = new RectF(MathF.Round(x), MathF.Round(y), blockPx.X, blockPx.Y);
    }

    protected internal override void Paint(UiDrawList list)
    {
        if (Font == null || glyphs.Count == 0) return;
        float scale = Root?.Scale ?? 1f;
        var origin = TextRect.Min;
        if (ShadowOffset != Vector2.Zero && ShadowColor.W > 0f)
            GlyphQuads.Add(list, Font, glyphs, origin + Vector2.Round(ShadowOffset * scale), Pack(ShadowColor),
                OutlineWidth * scale, softer: true);
        if (OutlineWidth > 0f && OutlineColor.W > 0f)
            GlyphQuads.Add(list, Font, glyphs, origin, Pack(OutlineColor), OutlineWidth * scale, softer: false);
        GlyphQuads.Add(list, Font, glyphs, origin, VertexColor(Vector4.One), 0f, softer: false);
    }

    uint Pack(Vector4 c)
    {
        c.W *= DrawAlpha;
        return UiColor.Pack(c);
    }
}
