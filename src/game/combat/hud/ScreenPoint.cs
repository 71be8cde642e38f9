using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// Where a world point falls on the player's screen, as a fraction of its width and height with (0, 0) at the
/// bottom-left, and how HUD widgets are pinned to such a point. The camera answers for the pose it is drawn at this
/// frame, so a marker placed on a unit's drawn position sits on the unit drawn, without shivering.
/// </summary>
public static class ScreenPoint
{
    /// <summary>x and y relative to the screen (y up) and the depth ahead of the camera (negative behind it).</summary>
    public static Vector3 Relative(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreen(world);
        var size = camera.PixelSize;
        return new Vector3(p.X / size.X, 1f - p.Y / size.Y, p.Z);
    }

    /// <summary>Pins a widget to a relative point with y up; widgets lay out with y down.</summary>
    public static void Pin(Widget widget, float x, float y) => widget.Pin(new Vector2(x, 1f - y));

    /// <summary>Where a pinned widget sits, relative and y up.</summary>
    public static Vector2 PinnedAt(Widget widget) => new(widget.Left.Relative, 1f - widget.Top.Relative);
}
