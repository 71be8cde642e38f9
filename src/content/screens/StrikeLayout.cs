using Parvaz.Content.Ui;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Screens;

/// <summary>The mission's screen as far as it goes yet: the way back to the hangar.</summary>
public static class StrikeLayout
{
    public static ZOQ_MenuWidget Build(out SceneObject obj)
    {
        var back = Kit.Button("%return_to_base%", () => Me?.GoToSection(SECTION.LoadScene, "Hangar"), ButtonStyle.Outline, 280f)
            .At(Kit.RightToLeft ? 1f : 0f, 0f, 280f, 56f, Kit.RightToLeft ? -168f : 168f, 56f);
        return ScreenParts.Screen<ZOQ_MenuWidget>("Strike", out obj, Kit.Group("Center Container", back));
    }
}
