using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Maps;

/// <summary>The choice between a battle against another pilot and the endless waves.</summary>
public sealed class ZOQ_WidgetOperations : Shell.Screens.ZOQ_MenuWidget
{
    /// <summary>Shown while the search for an opponent starts.</summary>
    public SceneObject? objOverlay;

    public override void SetData(string data)
    {
        base.SetData(data);
        objOverlay?.SetActive(false);
    }

    /// <summary>The search for an opponent shows its overlay; the match service takes it from there once it is in the game.</summary>
    public void btnPvP_Clicked() => objOverlay?.SetActive(true);

    public void btnEndless_Clicked()
    {
        Me?.GoBack();
        Me?.GoToSection(SECTION.SelectMissionEndless, "");
    }
}
