using System.Globalization;
using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// Keeps the radar readable once the radar has placed its blip (it is added after the radar, so steps after it): an opponent beyond the scope's reach waits dimmed on its rim,
/// in its own direction, and the height readout's arrow points up or down to where the opponent flies.
/// </summary>
public sealed class RadarScope : Component
{
    public Sprite? Blip;
    public Label? Height;
    public Sprite? Mark;
    /// <summary>Design pixels from the scope's centre to the farthest place a blip's centre may sit.</summary>
    public float Rim;

    protected override void FrameStep()
    {
        if (Blip != null) Pin(Blip);
        if (Height != null && Mark != null) Point(Mark, Height.Text);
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
