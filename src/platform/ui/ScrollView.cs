using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Ui;

public enum ScrollAxis { Horizontal, Vertical }

/// <summary>
/// A window onto content larger than itself, along one axis. The content is dragged with a finger or moved by the
/// wheel; it glides on after a flick, can be pulled a little past either end and springs back, and is clipped to the
/// view. Its extent is the content widget's rectangle together with its children's, measured on every layout, so
/// cards added or removed are taken in at once.
/// </summary>
public sealed class ScrollView : Widget
{
    /// <summary>A past-the-end pull moves the content at this fraction of the finger's travel.</summary>
    const float OverPull = 0.5f;

    public Widget? Content;
    public ScrollAxis Axis = ScrollAxis.Vertical;
    public bool Clip = true;
    /// <summary>Design pixels per wheel notch.</summary>
    public float WheelStep = 60f;
    /// <summary>The part of a glide's speed left after one second.</summary>
    public float Deceleration = 0.135f;
    /// <summary>About how long, in seconds, the content takes to spring back from past an end.</summary>
    public float SpringTime = 0.1f;

    float offset, velocity, springVelocity, movedThisFrame;
    bool dragging, measured;

    public ScrollView() => CatchesPointer = true;

    /// <summary>How far the content has moved from its start, in design pixels.</summary>
    public float Position
    {
        get => offset;
        set
        {
            // Before the first layout the range is unknown; the position is kept and clamped once it is measured.
            offset = measured ? Math.Clamp(value, 0f, Range) : MathF.Max(0f, value);
            velocity = springVelocity = 0f;
        }
    }

    /// <summary>How far the content can move: its extent less the view's.</summary>
    public float Range { get; private set; }
    public float ContentLength { get; private set; }
    public float ViewLength => Axis == ScrollAxis.Horizontal ? Rect.Width : Rect.Height;
    public float VisibleFraction => ContentLength > 0f ? Math.Clamp(ViewLength / ContentLength, 0f, 1f) : 1f;
    public bool IsDragging => dragging;
    public float Velocity => velocity;

    /// <summary>0 at the start, 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => Range > 0f ? Math.Clamp(offset / Range, 0f, 1f) : 0f;
        set => Position = Math.Clamp(value, 0f, 1f) * Range;
    }

    protected internal override bool ClipsChildren => Clip;
    protected internal override bool WantsDrag => true;

    protected internal override void OnLayout()
    {
        if (!Content.Exists()) return;
        var home = Content!.RectIn(Rect);
        var extent = home;
        var kids = Content.Object.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!kids[i].ActiveInHierarchy) continue;
            var w = kids[i].GetComponent<Widget>();
            if (w != null) extent = extent.Union(w.RectIn(home));
        }
        bool horizontal = Axis == ScrollAxis.Horizontal;
        ContentLength = horizontal ? extent.Width : extent.Height;
        Range = MathF.Max(0f, ContentLength - ViewLength);
        if (!measured) offset = Math.Clamp(offset, 0f, Range);
        measured = true;
        float lead = horizontal ? extent.X - Rect.X : extent.Y - Rect.Y;
        float shift = -lead - offset;
        Content.scrollShift = horizontal ? new Vector2(shift, 0f) : new Vector2(0f, shift);
    }

    protected internal override void PointerDown(in PointerInfo p)
    {
        dragging = true;
        velocity = springVelocity = movedThisFrame = 0f;
    }

    protected internal override void PointerDrag(in PointerInfo p)
    {
        float scale = Root?.Scale ?? 1f;
        float move = -(Axis == ScrollAxis.Horizontal ? p.Delta.X : p.Delta.Y) / scale;
        float before = offset;
        if (offset < 0f || offset > Range) offset += move * OverPull;
        else
        {
            // The part of the move that leaves the range is the part that gives.
            float target = offset + move, inside = Math.Clamp(target, 0f, Range);
            offset = inside + (target - inside) * OverPull;
        }
        movedThisFrame += offset - before;
    }

    protected internal override void PointerUp(in PointerInfo p, bool over)
    {
        if (pressCount == 0) dragging = false;
    }

    protected internal override bool Scroll(float notches)
    {
        if (Range <= 0f) return false;
        Position = offset - notches * WheelStep;
        return true;
    }

    protected override void FrameStep()
    {
        // Menus run on real time: the pause screen's lists must move while the game's time stands still.
        float dt = Clock.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (dragging)
        {
            velocity = Mathx.LerpUnclamped(velocity, movedThisFrame / dt, 0.5f);
            movedThisFrame = 0f;
            return;
        }
        float end = Math.Clamp(offset, 0f, Range);
        if (offset != end)
        {
            velocity = 0f;
            offset = Mathx.SmoothDamp(offset, end, ref springVelocity, SpringTime, dt);
            if (MathF.Abs(offset - end) < 0.5f)
            {
                offset = end;
                springVelocity = 0f;
            }
            return;
        }
        if (velocity == 0f) return;
        offset += velocity * dt;
        velocity *= MathF.Pow(Deceleration, dt);
        if (MathF.Abs(velocity) < 1f) velocity = 0f;
    }
}
