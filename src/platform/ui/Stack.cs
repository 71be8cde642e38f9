namespace Parvaz.Platform.Ui;

public enum StackAxis { Horizontal, Vertical }

/// <summary>
/// Lines its children up along one axis, each at the size its anchor offsets give, with a gap between them, the
/// whole run centred (or set to a start) in the stack. Right-to-left rows run from the right edge.
/// </summary>
public sealed class Stack : Widget
{
    public StackAxis Axis = StackAxis.Horizontal;
    public float Spacing = 8f;
    /// <summary>Where the run sits along the axis: 0 at the start, 0.5 centred, 1 at the end.</summary>
    public float Justify = 0.5f;
    /// <summary>Runs a horizontal stack from the right, as a right-to-left language reads.</summary>
    public bool Reverse;

    readonly List<Widget> items = [];

    protected internal override void OnLayout()
    {
        items.Clear();
        foreach (var child in Object.Children)
        {
            if (!child.ActiveSelf) continue;
            var w = child.GetComponent<Widget>();
            if (w != null) items.Add(w);
        }
        if (items.Count == 0) return;
        bool across = Axis == StackAxis.Horizontal;
        float total = -Spacing;
        foreach (var w in items) total += Length(w, across) + Spacing;
        float room = across ? Rect.Width : Rect.Height;
        float pos = (room - total) * Justify;
        for (int i = 0; i < items.Count; i++)
        {
            var w = items[Reverse && across ? items.Count - 1 - i : i];
            float len = Length(w, across), thick = Length(w, !across);
            if (across)
            {
                w.Left = new Anchor(0f, pos);
                w.Right = new Anchor(0f, pos + len);
                w.Top = new Anchor(0.5f, -thick * 0.5f);
                w.Bottom = new Anchor(0.5f, thick * 0.5f);
            }
            else
            {
                w.Top = new Anchor(0f, pos);
                w.Bottom = new Anchor(0f, pos + len);
                w.Left = new Anchor(0.5f, -thick * 0.5f);
                w.Right = new Anchor(0.5f, thick * 0.5f);
            }
            pos += len + Spacing;
        }
    }

    // An item's size is what its anchors give it when both ends share one relative position.
    static float Length(Widget w, bool across) => across
        ? w.Right.Offset - w.Left.Offset
        : w.Bottom.Offset - w.Top.Offset;
}
