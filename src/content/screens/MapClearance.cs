using Parvaz.Game.Menus.Maps;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// A mission dot that fades out while the map carries it under a panel, so that no ring glows through the glass;
/// it comes back as the map is dragged clear or the panel goes. Its glow fades with it.
/// </summary>
public sealed class MapClearance : Component
{
    /// <summary>The panels over the map, each counted only while it is shown.</summary>
    public Widget[] Panels = [];
    /// <summary>How quickly the dot answers, per second.</summary>
    public float Pace = 12f;

    Widget? dot, glow;

    /// <summary>Gives every dot on a map its clearance under these panels; a name that is not there is left out.</summary>
    public static void Under(SceneObject map, params SceneObject?[] panels)
    {
        var widgets = panels.Select(p => p?.GetComponent<Widget>()).OfType<Widget>().ToArray();
        foreach (var icon in map.GetComponentsInChildren<ZOQ_GUIMissionIcon>())
            icon.Object.AddComponent(new MapClearance { Panels = widgets });
    }

    protected override void Awake()
    {
        dot = Object.GetComponent<Widget>();
        glow = Object.GetComponent<ZOQ_GUIMissionIcon>()?.Effect?.GetComponent<Widget>();
    }

    protected override void LateStep()
    {
        if (dot == null) return;
        bool covered = false;
        foreach (var panel in Panels)
            if (panel.Object.ActiveInHierarchy && panel.DrawAlpha > 0.01f && Meets(dot.ScreenRect, panel.ScreenRect))
            {
                covered = true;
                break;
            }
        // Real time: the menus answer the same whatever the game clock does.
        dot.Alpha += ((covered ? 0f : 1f) - dot.Alpha) * Mathx.Clamp01(Pace * Clock.UnscaledDeltaTime);
        if (glow != null) glow.Alpha = dot.Alpha;
    }

    static bool Meets(RectF a, RectF b) =>
        a.Width > 0f && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
