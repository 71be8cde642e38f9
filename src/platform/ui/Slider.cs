using Parvaz.Platform.Scenes;
namespace Parvaz.Platform.Ui;

/// <summary>
/// A value from 0 to 1 set by pressing or dragging along the track; with <see cref="Steps"/> of 2 or more it
/// snaps to that many evenly spaced values. The thumb's anchors are moved to the value, its offsets keep its size.
/// A right-to-left slider runs from its right end, as its screen reads.
/// </summary>
public sealed class Slider : Widget
{
    public Widget? Thumb;
    /// <summary>An optional bar that shows the part of the track below the value.</summary>
    public Sprite? Fill;
    /// <summary>A vertical slider runs from the bottom (0) to the top (1).</summary>
    public bool Vertical;
    /// <summary>A horizontal slider whose 0 is at its right end and which fills toward the left.</summary>
    public bool FromRight;
    public int Steps;
    /// <summary>Told of every change the player makes; setting <see cref="Value"/> from code says nothing.</summary>
    public Action<float>? Changed;

    float value;

    public Slider() => CatchesPointer = true;

    public float Value
    {
        get => value;
        set => this.value = Snap(value);
    }

    protected internal override bool WantsDrag => true;

    bool Reversed => FromRight && !Vertical;

    float Snap(float v)
    {
        v = float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
        return Steps >= 2 ? MathF.Round(v * (Steps - 1)) / (Steps - 1) : v;
    }

    protected internal override void OnLayout()
    {
        if (Thumb.Exists())
        {
            if (Vertical) Thumb!.Top.Relative = Thumb.Bottom.Relative = 1f - value;
            else Thumb!.Left.Relative = Thumb.Right.Relative = Reversed ? 1f - value : value;
        }
        if (Fill.Exists()) ProgressBar.Show(Fill!, value, Vertical, Reversed);
    }

    protected internal override void PointerDown(in PointerInfo p) => Follow(p);

    protected internal override void PointerDrag(in PointerInfo p) => Follow(p);

    void Follow(in PointerInfo p)
    {
        var local = ToLocal(p.Position);
        float along = local.X / Rect.Width;
        float next = Snap(Vertical ? 1f - local.Y / Rect.Height : Reversed ? 1f - along : along);
        if (next == value) return;
        value = next;
        Changed?.Invoke(value);
    }
}
