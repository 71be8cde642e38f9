using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Screens;

/// <summary>The mission's screens as far as they go yet: the pause button, and the pause screen with the way home.</summary>
public static class StrikeLayout
{
    public static ZOQ_MenuWidget Build(out SceneObject obj)
    {
        float start = Kit.RightToLeft ? 1f : 0f, inward = Kit.RightToLeft ? -1f : 1f;
        var pause = Kit.IconButton("icon pause", () => Me?.GoBack(), 64f, name: "Pause").At(start, 0f, 64f, 64f, inward * 56f, 56f);
        return ScreenParts.Screen<ZOQ_MenuWidget>("Strike", out obj, Kit.Group("Center Container", pause));
    }

    public static ZOQ_WidgetPause Pause(out SceneObject obj)
    {
        ZOQ_WidgetPause? screen = null;
        var panel = Kit.Panel("Panel",
            Kit.Title("%pause%", 40f).Top(64f, 0f, 32f),
            Kit.Column(16f,
                Kit.MainButton("%resume%", () => screen?.btnResume_Clicked(), 320f),
                Kit.Button("%return_to_base%", () => Me?.GoToSection(SECTION.LoadScene, "Hangar"), ButtonStyle.Outline, 320f))
                .At(0.5f, 0.5f, 320f, 128f, 0f, 32f)).Size(480f, 320f);
        screen = ScreenParts.Screen<ZOQ_WidgetPause>("Pause", out obj,
            Kit.Group("Main Container", Kit.Sprite("blocker", "Dim").Fill(), panel));
        return screen;
    }
}
