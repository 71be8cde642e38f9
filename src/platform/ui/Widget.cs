using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Ui;

/// <summary>
/// A rectangle of the interface on a scene object, laid out by anchors. Each edge sits at a relative position on a
/// target (the nearest widget above it, or <see cref="AnchorTarget"/>) plus an offset in design pixels; the default
/// anchors fill the target. Alpha multiplies down the tree; siblings draw in rising <see cref="Depth"/>, then in
/// child order, and the last drawn is the first to be touched.
/// </summary>
public class Widget : Component
{
    public Anchor Left = Anchor.Start(), Top = Anchor.Start(), Right = Anchor.End(), Bottom = Anchor.End();
    /// <summary>Another widget to anchor to in place of the parent; it may sit anywhere under the same root.</summary>
    public Widget? AnchorTarget;
    public float Alpha = 1f;
    public Vector4 Color = UiColor.White;
    public int Depth;
    /// <summary>Whether pointers stop here. A popup's dimmer sets it so that nothing behind the popup is touched.</summary>
    public bool CatchesPointer;
    /// <summary>
    /// Cleared on a screen from the moment it is asked to hide: it and everything under it take no pointer, key or
    /// text input, and a press held on it is released.
    /// </summary>
    public bool InputEnabled = true;

    internal UiRoot? root;
    internal int pressCount;
    internal bool inputOn;
    internal int visitPass = -1;
    internal Vector2 scrollShift;
    int layoutPass = -1;
    bool inLayout;

    /// <summary>Where the widget is this frame, in design pixels.</summary>
    public RectF Rect { get; private set; }
    /// <summary>Where the widget is this frame, in window pixels, every edge on a whole pixel.</summary>
    public RectF ScreenRect { get; private set; }
    /// <summary>The alpha it is drawn with: its own times every widget's above it.</summary>
    public float DrawAlpha { get; internal set; }
    public RectI ClipRect { get; internal set; } = RectI.Everything;
    public bool IsPressed => pressCount > 0;
    public bool IsHovered { get; internal set; }
    /// <summary>Whether the widget takes input this frame: active, enabled and not under a screen that is hiding.</summary>
    public bool TakesInput => inputOn && IsActiveAndEnabled && root != null && visitPass == root.Pass;
    public UiRoot? Root => root ??= Object?.GetComponentInParent<UiRoot>();

    /// <summary>Places the widget by its top-left corner and size in design pixels, from its target's top-left.</summary>
    public void SetRect(float x, float y, float width, float height)
    {
        Left = new Anchor(0f, x);
        Top = new Anchor(0f, y);
        Right = new Anchor(0f, x + width);
        Bottom = new Anchor(0f, y + height);
    }

    /// <summary>Fills the target, inset by a margin in design pixels.</summary>
    public void Stretch(float inset = 0f)
    {
        Left = Anchor.Start(inset);
        Top = Anchor.Start(inset);
        Right = Anchor.End(-inset);
        Bottom = Anchor.End(-inset);
    }

    /// <summary>
    /// Pins the widget to a relative point of its target (0..1, y down), its size kept by the anchor offsets; the
    /// combat markers follow screen points this way.
    /// </summary>
    public void Pin(Vector2 relative)
    {
        Left.Relative = Right.Relative = relative.X;
        Top.Relative = Bottom.Relative = relative.Y;
    }

    /// <summary>A centred box of a fixed size at a relative point of the target.</summary>
    public void Center(Vector2 relative, Vector2 size)
    {
        Left = new Anchor(relative.X, -size.X * 0.5f);
        Right = new Anchor(relative.X, size.X * 0.5f);
        Top = new Anchor(relative.Y, -size.Y * 0.5f);
        Bottom = new Anchor(relative.Y, size.Y * 0.5f);
    }

    /// <summary>The rectangle the anchors give on a target rectangle.</summary>
    public RectF RectIn(RectF target) => RectF.FromEdges(
        Left.On(target.X, target.Width), Top.On(target.Y, target.Height),
        Right.On(target.X, target.Width), Bottom.On(target.Y, target.Height));

    /// <summary>The nearest widget above this one in the object tree.</summary>
    public Widget? ParentWidget
    {
        get
        {
            for (var o = Object.Parent; o != null; o = o.Parent)
            {
                var w = o.GetComponent<Widget>();
                if (w != null) return w;
            }
            return null;
        }
    }

    /// <summary>A window point in design pixels from this widget's top-left corner.</summary>
    public Vector2 ToLocal(Vector2 windowPoint) => windowPoint / (Root?.Scale ?? 1f) - Rect.Min;

    /// <summary>Packs a colour for a vertex: this widget's colour times a tint, its alpha times the drawn alpha.</summary>
    protected uint VertexColor(Vector4 tint)
    {
        var c = Color * tint;
        c.W *= DrawAlpha;
        return UiColor.Pack(c);
    }

    /// <summary>Lays out this widget for a pass of its root, its target first; a target cycle reads the last pass.</summary>
    internal void EnsureLayout(UiRoot owner, int pass)
    {
        if (layoutPass == pass || inLayout) return;
        inLayout = true;
        root = owner;
        if (this == owner)
        {
            Rect = owner.Canvas;
        }
        else
        {
            var target = AnchorTarget.Exists() && AnchorTarget != this ? AnchorTarget : ParentWidget;
            RectF on = owner.Canvas;
            if (target != null)
            {
                target.EnsureLayout(owner, pass);
                on = target.Rect;
            }
            Rect = RectIn(on).Offset(scrollShift);
        }
        ScreenRect = Rect.ToPixels(owner.Scale);
        layoutPass = pass;
        OnLayout();
        inLayout = false;
    }

    /// <summary>After the rectangle is known and before the children are laid out: place parts, measure content.</summary>
    protected internal virtual void OnLayout() { }

    /// <summary>Adds this widget's quads; the clip rectangle is already set.</summary>
    protected internal virtual void Paint(UiDrawList list) { }

    /// <summary>What the children's alpha is multiplied by besides this widget's own (a disabled button dims its label).</summary>
    protected internal virtual float ChildAlpha => 1f;

    protected internal virtual bool ClipsChildren => false;

    /// <summary>Widgets that follow a finger themselves; a press on any other inside a scroll view hands a drag to it.</summary>
    protected internal virtual bool WantsDrag => false;

    protected internal virtual void PointerDown(in PointerInfo p) { }

    protected internal virtual void PointerDrag(in PointerInfo p) { }

    /// <summary>The end of a press; <paramref name="over"/> is true only for a release over this widget, never for a cancel.</summary>
    protected internal virtual void PointerUp(in PointerInfo p, bool over) { }

    /// <summary>The mouse wheel over this widget, in notches; true when used, otherwise it goes to the widget above.</summary>
    protected internal virtual bool Scroll(float notches) => false;

    protected override void OnDisable()
    {
        // Whatever held this widget lets go now: a weapon button must not keep firing from a hidden screen.
        root?.Router.ReleaseAll(this);
        IsHovered = false;
    }
}

/// <summary>A pointer at a moment of its press, in window pixels; the mouse is finger 0.</summary>
public readonly record struct PointerInfo(int Finger, Vector2 Position, Vector2 Delta);
