using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Ui;

/// <summary>
/// The top of a widget tree. The interface is designed on a 1280×720 canvas and scaled by the smaller of the two
/// window-to-design ratios, so that the whole design always fits; the spare room on a wider (21:9) or taller (4:3)
/// window widens or heightens the canvas, and anchors carry the edges out to it. Each frame the root reads the
/// input in the world's input phase, and the host asks it for the frame's quads with <see cref="Draw"/>.
/// </summary>
public sealed class UiRoot : Widget
{
    public static readonly Vector2 DesignSize = new(1280f, 720f);

    readonly List<Widget> order = [];
    readonly List<Visit> walk = [];
    Action? readInput;

    internal PointerRouter Router { get; }

    public UiRoot() => Router = new PointerRouter(this);

    /// <summary>Window pixels per design pixel.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>The canvas in design pixels: 1280×720 or larger along one axis.</summary>
    public RectF Canvas { get; private set; } = new(0f, 0f, DesignSize.X, DesignSize.Y);
    public Vector2 WindowSize { get; private set; } = DesignSize;
    /// <summary>Counts the walks over the tree; a widget walked in the latest one is on screen.</summary>
    internal int Pass { get; private set; }
    /// <summary>The widgets of the latest walk, in drawing order.</summary>
    public IReadOnlyList<Widget> DrawOrder => order;
    /// <summary>Plays an interface sound by name (a button's click); the game connects its audio here.</summary>
    public Action<string>? PlaySound;
    /// <summary>The text field that takes typing, if any.</summary>
    public TextField? Focused => Router.Focused;

    public static float ScaleFor(Vector2 window) => MathF.Max(0.01f, MathF.Min(window.X / DesignSize.X, window.Y / DesignSize.Y));

    protected override void Awake() => readInput = ReadInput;

    static int switches;

    /// <summary>
    /// Counts the times any root came on or went off, in any world: while it stands still, the roots a host found
    /// switched on are still the ones, so it need not search the world for them every frame.
    /// </summary>
    public static int Switches => Volatile.Read(ref switches);

    protected override void OnEnable()
    {
        Interlocked.Increment(ref switches);
        World.InputPhase += readInput;
    }

    protected override void OnDisable()
    {
        Interlocked.Increment(ref switches);
        World.InputPhase -= readInput;
        Router.ReleaseEverything();
    }

    void ReadInput()
    {
        Refresh();
        Router.Dispatch(World.Input);
    }

    /// <summary>Lays the tree out for the window size the input reports, and lists it in drawing order.</summary>
    public void Refresh()
    {
        var window = World.Input.ScreenSize;
        WindowSize = window;
        Scale = ScaleFor(window);
        Canvas = new RectF(0f, 0f, window.X / Scale, window.Y / Scale);
        Pass++;
        order.Clear();
        Walk(Object, WidgetOf(Object), 1f, RectI.Everything, true);
    }

    /// <summary>Builds this frame's interface quads, in drawing order, into the list (which it does not clear).</summary>
    public void Draw(UiDrawList list)
    {
        Refresh();
        foreach (var w in order)
        {
            if (w.DrawAlpha <= 0.001f) continue;
            var clip = w.ClipRect;
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            // Cards scrolled out of a list cost nothing.
            if (clip != RectI.Everything && !Overlaps(w.ScreenRect, clip)) continue;
            list.Clip = clip;
            w.Paint(list);
        }
        list.Clip = RectI.Everything;
    }

    static bool Overlaps(RectF r, RectI clip) =>
        r.Right > clip.X && r.X < clip.X + clip.Width && r.Bottom > clip.Y && r.Y < clip.Y + clip.Height;

    void Walk(SceneObject o, Widget? w, float alpha, RectI clip, bool input)
    {
        if (!o.ActiveInHierarchy) return;
        if (w != null && w.Enabled)
        {
            w.EnsureLayout(this, Pass);
            w.visitPass = Pass;
            w.DrawAlpha = alpha * Math.Clamp(w.Alpha, 0f, 1f);
            w.ClipRect = clip;
            w.inputOn = input && w.InputEnabled;
            order.Add(w);
            alpha = w.DrawAlpha * w.ChildAlpha;
            input = w.inputOn;
            if (w.ClipsChildren) clip = clip.Intersect(w.ScreenRect.ToRectI());
        }
        int start = walk.Count;
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            // Switched-off objects show nothing, and the hidden screens are most of the tree: they are not even sorted.
            var kid = kids[i];
            if (!kid.ActiveInHierarchy) continue;
            var widget = WidgetOf(kid);
            walk.Add(new Visit(kid, widget, widget?.Depth ?? 0));
        }
        int end = walk.Count;
        SortByDepth(start, end);
        for (int i = start; i < end; i++) Walk(walk[i].Object, walk[i].Widget, alpha, clip, input);
        walk.RemoveRange(start, end - start);
    }

    // Insertion sort keeps child order among equal depths and allocates nothing.
    void SortByDepth(int start, int end)
    {
        for (int i = start + 1; i < end; i++)
        {
            var item = walk[i];
            int j = i - 1;
            while (j >= start && walk[j].Depth > item.Depth)
            {
                walk[j + 1] = walk[j];
                j--;
            }
            walk[j + 1] = item;
        }
    }

    // GetComponent<Widget> by hand: the generic look-up's type test is the walk's largest cost.
    static Widget? WidgetOf(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Widget { IsDestroyed: false } w) return w;
        return null;
    }

    /// <summary>A child waiting its turn in the walk, with its widget and depth looked up once.</summary>
    readonly record struct Visit(SceneObject Object, Widget? Widget, int Depth);

    /// <summary>The topmost widget that catches pointers at a window point, or none.</summary>
    public Widget? HitTest(Vector2 windowPoint)
    {
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var w = order[i];
            if (!w.CatchesPointer || !w.inputOn || !w.IsActiveAndEnabled) continue;
            if (!w.ScreenRect.Contains(windowPoint)) continue;
            var c = w.ClipRect;
            if (windowPoint.X < c.X || windowPoint.Y < c.Y || windowPoint.X >= c.X + c.Width || windowPoint.Y >= c.Y + c.Height) continue;
            return w;
        }
        return null;
    }
}
