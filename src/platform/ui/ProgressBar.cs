using Parvaz.Platform.Scenes;
namespace Parvaz.Platform.Ui;

/// <summary>
/// A value from 0 to 1 shown by a foreground sprite: a filled sprite shows that much of itself, any other is
/// stretched from the start of the bar to that fraction of it.
/// </summary>
public sealed class ProgressBar : Widget
{
    public Sprite? Bar;
    public float Value;
    public bool Vertical;
    /// <summary>A horizontal bar that grows from its right end, as right-to-left text reads.</summary>
    public bool FromRight;

    protected internal override void OnLayout()
    {
        if (!Bar.Exists()) return;
        Show(Bar!, Value, Vertical, FromRight);
    }

    /// <summary>Shows a fraction on a bar sprite; a vertical one grows from the bottom, a horizontal one from its start.</summary>
    internal static void Show(Sprite bar, float value, bool vertical, bool fromRight = false)
    {
        float v = Math.Clamp(value, 0f, 1f);
        if (bar.Mode == SpriteMode.Filled) bar.FillAmount = v;
        else if (vertical) bar.Top.Relative = 1f - v;
        else if (fromRight) bar.Left.Relative = 1f - v;
        else bar.Right.Relative = v;
    }
}
