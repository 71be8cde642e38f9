using System.Numerics;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>
/// A widget's place as a centre and a size in pixels about its anchors: interface widgets have no pose of their
/// own, so the small animations move and scale them through their anchor offsets.
/// </summary>
public static class WidgetBox
{
    public static Vector2 Centre(Widget w) =>
        new((w.Left.Offset + w.Right.Offset) * 0.5f, (w.Top.Offset + w.Bottom.Offset) * 0.5f);

    public static Vector2 Size(Widget w) => new(w.Right.Offset - w.Left.Offset, w.Bottom.Offset - w.Top.Offset);

    public static void Place(Widget w, Vector2 centre, Vector2 size)
    {
        w.Left.Offset = centre.X - size.X * 0.5f;
        w.Right.Offset = centre.X + size.X * 0.5f;
        w.Top.Offset = centre.Y - size.Y * 0.5f;
        w.Bottom.Offset = centre.Y + size.Y * 0.5f;
    }
}
