using System.Numerics;
using Parvaz.Platform.Input;

namespace Parvaz.Platform.Ui;

/// <summary>
/// Hands a frame's pointer events, in order, to the widgets they touch. Each finger's press belongs to the widget it
/// landed on until its release; that release always comes, also when the widget goes away, stops taking input or the
/// window loses focus (then it comes as a cancel, which is never a click).
/// </summary>
sealed class PointerRouter(UiRoot root)
{
    /// <summary>Design pixels a finger travels before a press inside a scroll view becomes a drag of the view.</summary>
    const float DragThreshold = 10f;

    struct Press
    {
        public Widget Widget;
        public Vector2 Start, Last;
        public bool Dragging;
    }

    readonly Dictionary<int, Press> presses = [];
    readonly List<int> stale = [];
    readonly KeyBindings keys = new();
    Widget? hovered;
    Vector2 mouse;
    bool mouseSeen;

    public TextField? Focused { get; private set; }

    public void Dispatch(InputState input)
    {
        ReleaseStale();
        var events = input.PointerEvents;
        bool clicked = false;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Finger == 0) (mouse, mouseSeen) = (events[i].Position, true);
            if (events[i].Finger == 0 && events[i].Phase != PointerPhase.Move) clicked = true;
            // A handler that throws is reported like a throwing step, and the other events still arrive.
            try { Handle(events[i]); }
            catch (Exception e) { root.World.ReportError(root, e); }
        }
        // Only the mouse hovers; a finger lifting off a button leaves nothing lit behind it.
        if (mouseSeen) Hover(mouse, sound: !clicked);
        if (input.Wheel != 0f) Wheel(mouseSeen ? mouse : input.PointerPosition, input.Wheel);
        if (Focused != null && !Focused.TakesInput) Blur();
        // While a field takes the typing, keys press no buttons; a key already holding one still lets it go.
        try
        {
            Focused?.TakeKeys(input);
            keys.Press(root.DrawOrder, root.WindowSize, input, pressing: Focused == null);
        }
        catch (Exception e) { root.World.ReportError(root, e); }
    }

    void Handle(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down: Down(e.Finger, e.Position); break;
            case PointerPhase.Move: Move(e.Finger, e.Position); break;
            case PointerPhase.Up: End(e.Finger, e.Position, cancelled: false); break;
            default: End(e.Finger, e.Position, cancelled: true); break;
        }
    }

    void Down(int finger, Vector2 at)
    {
        if (presses.ContainsKey(finger)) End(finger, at, cancelled: true);
        var hit = root.HitTest(at);
        if (hit is TextField field) Focus(field);
        else if (Focused != null) Blur();
        if (hit == null) return;
        Begin(finger, hit, at, at);
    }

    void Begin(int finger, Widget w, Vector2 start, Vector2 at)
    {
        presses[finger] = new Press { Widget = w, Start = start, Last = at };
        w.pressCount++;
        w.PointerDown(new PointerInfo(finger, at, Vector2.Zero));
    }

    void Move(int finger, Vector2 at)
    {
        if (!presses.TryGetValue(finger, out var p)) return;
        var delta = at - p.Last;
        p.Last = at;
        if (!p.Dragging && Vector2.Distance(at, p.Start) > DragThreshold * root.Scale)
        {
            p.Dragging = true;
            var view = p.Widget.WantsDrag ? null : ScrollViewAbove(p.Widget);
            if (view != null)
            {
                // The finger meant the list, not the card's button: the button lets go and the view takes over.
                presses.Remove(finger);
                Finish(p.Widget, new PointerInfo(finger, at, delta), over: false);
                Begin(finger, view, p.Start, at);
                delta = at - p.Start;
                p = presses[finger];
                p.Dragging = true;
            }
        }
        presses[finger] = p;
        p.Widget.PointerDrag(new PointerInfo(finger, at, delta));
    }

    void End(int finger, Vector2 at, bool cancelled)
    {
        if (!presses.Remove(finger, out var p)) return;
        bool over = !cancelled && p.Widget.TakesInput && root.HitTest(at) == p.Widget;
        Finish(p.Widget, new PointerInfo(finger, at, at - p.Last), over);
    }

    static void Finish(Widget w, in PointerInfo info, bool over)
    {
        w.pressCount = Math.Max(0, w.pressCount - 1);
        w.PointerUp(info, over);
    }

    static ScrollView? ScrollViewAbove(Widget w)
    {
        for (var p = w.ParentWidget; p != null; p = p.ParentWidget)
            if (p is ScrollView view && view.TakesInput) return view;
        return null;
    }

    void ReleaseStale()
    {
        stale.Clear();
        foreach (var pair in presses)
            if (!pair.Value.Widget.TakesInput) stale.Add(pair.Key);
        foreach (int finger in stale) End(finger, presses[finger].Last, cancelled: true);
    }

    /// <summary>Releases, as cancels, every press held on a widget; called when it is disabled or destroyed.</summary>
    public void ReleaseAll(Widget w)
    {
        stale.Clear();
        foreach (var pair in presses)
            if (pair.Value.Widget == w) stale.Add(pair.Key);
        foreach (int finger in stale) End(finger, presses[finger].Last, cancelled: true);
        if (Focused == w) Blur();
        if (hovered == w) hovered = null;
        if (w is Button b) b.ReleaseKeys();
    }

    public void ReleaseEverything()
    {
        stale.Clear();
        foreach (var pair in presses) stale.Add(pair.Key);
        foreach (int finger in stale) End(finger, presses[finger].Last, cancelled: true);
        keys.ReleaseAll(root.DrawOrder);
        if (Focused != null) Blur();
        if (hovered != null) hovered.IsHovered = false;
        hovered = null;
    }

    void Hover(Vector2 at, bool sound)
    {
        var hit = root.HitTest(at);
        if (hit == hovered) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = hit;
        if (hit == null) return;
        hit.IsHovered = true;
        // A button that would answer a click answers the pointer moving over it with a softer sound; one that a
        // click lands on straight away has the click's sound alone.
        if (sound && hit is Button { Interactable: true, Sound.Length: > 0 }) root.PlaySound?.Invoke("hover");
    }

    void Wheel(Vector2 at, float notches)
    {
        for (var w = root.HitTest(at); w != null; w = w.ParentWidget)
            if (w.TakesInput && w.Scroll(notches)) return;
    }

    public void Focus(TextField field)
    {
        if (Focused == field) return;
        if (Focused != null) Blur();
        Focused = field;
        field.TookFocus();
    }

    public void Blur() => Focused = null;
}
