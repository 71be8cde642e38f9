using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

/// <summary>Places a widget's object within its parent, in design pixels, as a layout reads.</summary>
public static class Layout
{
    public static SceneObject Size(this SceneObject o, float width, float height) =>
        o.At(0.5f, 0.5f, width, height);

    /// <summary>A box of a size centred at a relative point of the parent (0..1, y down).</summary>
    public static SceneObject At(this SceneObject o, float relX, float relY, float width, float height)
    {
        o.RequireComponent<Widget>().Center(new Vector2(relX, relY), new Vector2(width, height));
        return o;
    }

    /// <summary>A box of a size at a relative point of the parent, moved by an offset in design pixels.</summary>
    public static SceneObject At(this SceneObject o, float relX, float relY, float width, float height, float dx, float dy)
    {
        var w = o.RequireComponent<Widget>();
        w.Center(new Vector2(relX, relY), new Vector2(width, height));
        w.Left.Offset += dx; w.Right.Offset += dx;
        w.Top.Offset += dy; w.Bottom.Offset += dy;
        return o;
    }

    public static SceneObject Fill(this SceneObject o, float inset = 0f)
    {
        o.RequireComponent<Widget>().Stretch(inset);
        return o;
    }

    /// <summary>A band along the top of the parent, of a height, inset from the sides.</summary>
    public static SceneObject Top(this SceneObject o, float height, float inset = 0f, float from = 0f)
    {
        var w = o.RequireComponent<Widget>();
        w.Left = Anchor.Start(inset); w.Right = Anchor.End(-inset);
        w.Top = Anchor.Start(from); w.Bottom = Anchor.Start(from + height);
        return o;
    }

    /// <summary>A band along the bottom of the parent.</summary>
    public static SceneObject Bottom(this SceneObject o, float height, float inset = 0f, float from = 0f)
    {
        var w = o.RequireComponent<Widget>();
        w.Left = Anchor.Start(inset); w.Right = Anchor.End(-inset);
        w.Top = Anchor.End(-from - height); w.Bottom = Anchor.End(-from);
        return o;
    }

    /// <summary>A band across the whole width of the parent, of a height, centred on its middle.</summary>
    public static SceneObject Band(this SceneObject o, float height)
    {
        var w = o.RequireComponent<Widget>();
        w.Left = Anchor.Start(); w.Right = Anchor.End();
        w.Top = Anchor.Middle(-height * 0.5f); w.Bottom = Anchor.Middle(height * 0.5f);
        return o;
    }

    public static SceneObject Named(this SceneObject o, string name)
    {
        o.Name = name;
        return o;
    }

    public static SceneObject Hidden(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
