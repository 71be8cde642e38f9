using System.Numerics;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Maps;

/// <summary>How far the map picture reaches past its back container on each side, in design pixels.</summary>
public readonly record struct Overhang(float Left, float Right, float Top, float Bottom);

/// <summary>
/// A map picture placed by one relative point of its back container (both side anchors share it), its size in the
/// anchor offsets. Both maps pan it with the finger and read their dots' places from it.
/// </summary>
public static class MapPicture
{
    /// <summary>The picture's size in design pixels.</summary>
    public static Vector2 Size(Widget map) => new(map.Right.Offset - map.Left.Offset, map.Bottom.Offset - map.Top.Offset);

    public static Overhang Of(Widget map, Widget back)
    {
        var m = Size(map);
        var b = back.Rect.Size;
        float left = m.X / 2f - map.Left.Relative * b.X;
        float top = m.Y / 2f - map.Top.Relative * b.Y;
        return new Overhang(left, m.X - left - b.X, top, m.Y - top - b.Y);
    }

    /// <summary>
    /// Moves the picture by a finger's movement in window pixels, then takes back each axis on its own when the
    /// picture would come too far in on that axis, so that a slanting drag at an edge still slides along it.
    /// </summary>
    public static void Pan(Widget map, Widget back, Vector2 delta, Vector2 screen, Func<Overhang, bool> tooFarX,
        Func<Overhang, bool> tooFarY)
    {
        float rx = map.Left.Relative + delta.X / screen.X;
        float ry = map.Top.Relative + delta.Y / screen.Y;
        map.Left.Relative = rx;
        map.Top.Relative = ry;
        var o = Of(map, back);
        if (tooFarX(o)) rx -= delta.X / screen.X;
        if (tooFarY(o)) ry -= delta.Y / screen.Y;
        map.Left.Relative = map.Right.Relative = rx;
        map.Top.Relative = map.Bottom.Relative = ry;
    }

    /// <summary>A window point on the picture, from the picture's centre, in design pixels (y down).</summary>
    public static Vector2 PointOn(Widget map, Widget back, Vector3 windowPoint, Vector2 screen)
    {
        var m = Size(map);
        var b = back.Rect.Size;
        var o = Of(map, back);
        return new Vector2(windowPoint.X / screen.X * b.X + o.Left - m.X / 2f, windowPoint.Y / screen.Y * b.Y + o.Top - m.Y / 2f);
    }

    /// <summary>Where a widget placed on the picture stands, from the picture's centre.</summary>
    public static Vector2 LocalPosition(Widget child, Widget map)
    {
        var m = Size(map);
        float x = ((child.Left.Relative + child.Right.Relative) / 2f - 0.5f) * m.X + (child.Left.Offset + child.Right.Offset) / 2f;
        float y = ((child.Top.Relative + child.Bottom.Relative) / 2f - 0.5f) * m.Y + (child.Top.Offset + child.Bottom.Offset) / 2f;
        return new Vector2(x, y);
    }

    /// <summary>Puts a widget's centre at a point from the picture's centre, keeping its size.</summary>
    public static void Place(Widget child, Vector2 local)
    {
        float w = child.Right.Offset - child.Left.Offset, h = child.Bottom.Offset - child.Top.Offset;
        child.Center(new Vector2(0.5f, 0.5f), new Vector2(w, h));
        child.Left.Offset += local.X; child.Right.Offset += local.X;
        child.Top.Offset += local.Y; child.Bottom.Offset += local.Y;
    }
}
