using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.Screens;

// How a screen shows its visibility: the centre or main container fades, the side containers slide out of the
// screen by the offset of their inner edge.
public partial class ZOQ_MenuWidget
{
    Widget? center;
    Widget? left, right, top, bottom, back;
    public float InitValueLeft, InitValueRight, InitValueTop, InitValueBottom;
    float InitValueBack;
    bool containersFound;

    /// <summary>Whether the back container slides with the others; a map keeps its picture where the player left it.</summary>
    protected virtual bool BackSlides => true;

    /// <summary>Whether a screen with no centre or main container fades as a whole.</summary>
    protected virtual bool FadesWhole => true;

    void FindContainers()
    {
        containersFound = true;
        center = Container("Center Container") ?? Container("Main Container") ?? (FadesWhole ? Object.GetComponent<Widget>() : null);
        left = Container("Left Container");
        right = Container("Right Container");
        top = Container("Top Container");
        bottom = Container("Bottom Container");
        back = Container("Back Container");
        if (left != null) InitValueLeft = left.Right.Offset;
        if (right != null) InitValueRight = right.Left.Offset;
        if (top != null) InitValueTop = top.Bottom.Offset;
        if (bottom != null) InitValueBottom = bottom.Top.Offset;
        if (back != null) InitValueBack = back.Right.Offset;
    }

    Widget? Container(string name) => Object.FindDeep(name)?.GetComponent<Widget>();

    /// <summary>Applies <see cref="ShowPercent"/> to the containers; derived screens that step on their own call it after the base step.</summary>
    protected void ApplyContainers()
    {
        if (!containersFound) FindContainers();
        float p = ShowPercent;
        if (center != null) center.Alpha = p;
        Slide(left, InitValueLeft, p, inner: (w, v) => w.Right.Offset = v, outer: (w, v) => w.Left.Offset = v);
        if (BackSlides) Slide(back, InitValueBack, p, inner: (w, v) => w.Right.Offset = v, outer: (w, v) => w.Left.Offset = v);
        Slide(right, InitValueRight, p, inner: (w, v) => w.Left.Offset = v, outer: (w, v) => w.Right.Offset = v);
        Slide(top, InitValueTop, p, inner: (w, v) => w.Bottom.Offset = v, outer: (w, v) => w.Top.Offset = v);
        Slide(bottom, InitValueBottom, p, inner: (w, v) => w.Top.Offset = v, outer: (w, v) => w.Bottom.Offset = v);
    }

    // The inner edge sits at p × A and the outer at (p − 1) × A, whole pixels toward zero: the container keeps its
    // size and leaves the screen by A as p falls to 0.
    static void Slide(Widget? w, float a, float p, Action<Widget, float> inner, Action<Widget, float> outer)
    {
        if (w == null) return;
        inner(w, MathF.Truncate(p * a));
        outer(w, MathF.Truncate((p - 1f) * a));
    }
}
