using System.Globalization;
using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// Keeps the radar readable once the radar has placed its blip (it is added after the radar, so steps after it): an opponent beyond the scope's reach waits dimmed on its rim,
/// in its own direction, the height readout rides beside the blip, upright, and its arrow points up or down to where the opponent flies.
/// </summary>
public sealed class RadarScope : Component
{
    public Sprite? Blip;
    public Label? Height;
    public Sprite? Mark;
    /// <summary>The height readout, kept beside the blip: under it, or over it in the scope's lower part.</summary>
    public Widget? Tag;
    /// <summary>Design pixels from the scope's centre to the farthest place a blip's centre may sit.</summary>
    public float Rim;
    const float TagGap = 20f;

    protected override void FrameStep()
    {
        if (Blip != null) Pin(Blip);
        if (Blip != null && Tag != null) Follow(Tag, Blip);
        if (Height != null && Mark != null) Point(Mark, Height.Text);
    }

    void Follow(Widget tag, Sprite blip)
    {
        var at = new Vector2(blip.Left.Offset + blip.Right.Offset, blip.Top.Offset + blip.Bottom.Offset) * 0.5f;
        var half = new Vector2(tag.Right.Offset - tag.Left.Offset, tag.Bottom.Offset - tag.Top.Offset) * 0.5f;
        at.Y += at.Y > Rim * 0.35f ? -TagGap : TagGap;
        tag.Left.Offset = at.X - half.X;
        tag.Right.Offset = at.X + half.X;
        tag.Top.Offset = at.Y - half.Y;
        tag.Bottom.Offset = at.Y + half.Y;
    }

    void Pin(Sprite blip)
    {
        var half = new Vector2(blip.Right.Offset - blip.Left.Offset, blip.Bottom.Offset - blip.Top.Offset) * 0.5f;
        var at = new Vector2(blip.Left.Offset, blip.Top.Offset) + half;
        bool outside = at.Length() > Rim;
        blip.Alpha = outside ? 0.6f : 1f;
        if (!outside) return;
        at *= Rim / at.Length();
        blip.Left.Offset = at.X - half.X;
        blip.Right.Offset = at.X + half.X;
        blip.Top.Offset = at.Y - half.Y;
        blip.Bottom.Offset = at.Y + half.Y;
    }

    // Level within the readout's last digit shows no arrow.
    static void Point(Sprite mark, string shown)
    {
        float height = float.TryParse(shown, NumberStyles.Number, CultureInfo.InvariantCulture, out var h) ? h : 0f;
        mark.Alpha = MathF.Abs(height) < 0.05f ? 0f : 1f;
        mark.Rotation = height < 0f ? 180f : 0f;
    }
}
