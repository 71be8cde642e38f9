using Parvaz.Content.Ui;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Screens;

/// <summary>The home section as far as it goes yet: the title and the way into a mission.</summary>
public static class HomeLayout
{
    public static ZOQ_MenuWidget Build(out SceneObject obj)
    {
        var start = Kit.MainButton("%start_mission%", StartMission, 320f).At(0.5f, 1f, 320f, 56f, 0f, -96f);
        var title = Kit.Sprite("logo wordmark", "Wordmark").At(0.5f, 0f, 282f, 48f, 0f, 120f);
        return ScreenParts.Screen<ZOQ_MenuWidget>("Home", out obj, Kit.Group("Center Container", title, start));
    }

    static void StartMission()
    {
        Game.Shell.Net.ZOQ_PacketManager.MissionStart();
        Me?.GoToSection(SECTION.LoadScene, "Endless#1");
    }
}
