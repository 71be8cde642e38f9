using Parvaz.Game.Combat.Match;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Maps;

/// <summary>The choice between a battle against another pilot and the endless waves.</summary>
public sealed class ZOQ_WidgetOperations : Shell.Screens.ZOQ_MenuWidget
{
    /// <summary>Shown while the match service looks for an opponent; its cancel button stops the search.</summary>
    public SceneObject? objOverlay;

    public override void SetData(string data)
    {
        base.SetData(data);
        objOverlay?.SetActive(false);
    }

    /// <summary>Asks the match service for an opponent; the overlay waits until the match starts or the search ends.</summary>
    public void btnPvP_Clicked()
    {
        ZOQ_RealtimeManager.StartMatchMaking();
        objOverlay?.SetActive(ZOQ_RealtimeManager.IsSearching);
    }

    public void btnCancelSearch_Clicked()
    {
        ZOQ_RealtimeManager.CancelSearch();
        objOverlay?.SetActive(false);
    }

    public void btnEndless_Clicked()
    {
        Me?.GoBack();
        Me?.GoToSection(SECTION.SelectMissionEndless, "");
    }

    // Closing the popup while the search waits ends the search.
    public override void Hide()
    {
        ZOQ_RealtimeManager.CancelSearch();
        base.Hide();
    }

    protected override void FrameStep()
    {
        base.FrameStep();
        if (objOverlay is { ActiveSelf: true } && !ZOQ_RealtimeManager.IsSearching) objOverlay.SetActive(false);
    }
}
