using Parvaz.Platform.Scenes;
namespace Parvaz.Platform.Ui;

/// <summary>
/// The bar beside a scroll view: its thumb's length is the visible part of the content and its place the view's
/// position. Dragging or pressing the bar moves the view, and setting <see cref="Value"/> moves it from code.
/// </summary>
public sealed class ScrollBar : Widget
{
    /// <summary>A thumb never gets shorter than this part of the bar, so that it can still be caught.</summary>
    const float MinThumb = 0.1f;

    public ScrollView? View;
    public Widget? Thumb;
    public bool Vertical;

    public ScrollBar() => CatchesPointer = true;

    /// <summary>The view's position, 0 at the start and 1 at the end.</summary>
    public float Value
    {
        get => View?.NormalizedPosition ?? 0f;
        set { if (View != null) View.NormalizedPosition = value; }
    }

    float ThumbFraction => Math.Max(MinThumb, View?.VisibleFraction ?? 1f);

    protected internal override bool WantsDrag => true;

    protected internal override void OnLayout()
    {
        if (View.Exists() && root is { } owner) View!.EnsureLayout(owner, owner.Pass);
        if (!Thumb.Exists()) return;
        float f = ThumbFraction, start = Value * (1f - f);
        if (Vertical)
        {
            Thumb!.Top = new Anchor(start, 0f);
            Thumb.Bottom = new Anchor(start + f, 0f);
        }
        else
        {
            Thumb!.Left = new Anchor(start, 0f);
            Thumb.Right = new Anchor(start + f, 0f);
        }
    }

    protected internal override void PointerDown(in PointerInfo p) => Follow(p);

    protected internal override void PointerDrag(in PointerInfo p) => Follow(p);

    void Follow(in PointerInfo p)
    {
        var local = ToLocal(p.Position);
        float along = Vertical ? local.Y / Rect.Height : local.X / Rect.Width;
        float f = ThumbFraction;
        Value = f >= 1f ? 0f : (along - f * 0.5f) / (1f - f);
    }
}
