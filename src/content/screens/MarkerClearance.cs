using Parvaz.Game.Combat.Hud;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// A side readout that fades back while an enemy's or wingman's marker passes over it, so that a name and a
/// distance never sit on the plate's own caption and figure; it comes back as the marker moves on.
/// </summary>
public sealed class MarkerClearance : Component
{
    public ZOQ_GUIFightingHUD? Hud;
    /// <summary>How far the plate fades while covered, and how quickly it answers, per second.</summary>
    public float Faded = 0.15f, Pace = 12f;

    Widget? plate;

    protected override void Awake() => plate = Object.GetComponent<Widget>();

    protected override void LateStep()
    {
        if (plate == null || Hud == null) return;
        var room = plate.ScreenRect;
        bool covered = Covers(Hud.iconAirEnemyTargets, room) || Covers(Hud.iconGroundEnemyTargets, room) || Covers(Hud.iconSupportTargets, room);
        // Real time: the plate answers as quickly in the last kill's slow motion.
        plate.Alpha += ((covered ? Faded : 1f) - plate.Alpha) * Mathx.Clamp01(Pace * Clock.UnscaledDeltaTime);
    }

    static bool Covers(ZOQ_GUITarget[] markers, RectF room)
    {
        foreach (var m in markers)
            if (m != null && m.Object.ActiveInHierarchy && (Meets(m.wdgMe?.ScreenRect, room) || Meets(m.lblName?.TextRect, room) ||
                                                             Meets(m.lblDistant?.TextRect, room)))
                return true;
        return false;
    }

    // In window pixels: the frame as laid out, and the words where they were set, as wide as they read.
    static bool Meets(RectF? seen, RectF room) =>
        seen is { Width: > 0f } r && r.X < room.Right && room.X < r.Right && r.Y < room.Bottom && room.Y < r.Bottom;
}
