using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.Screens;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Combat.Screens;

/// <summary>The question before leaving a mission: leaving ends it as a defeat, booked like any other end.</summary>
public sealed class ZOQ_WidgetPauseExit : ZOQ_MenuWidget
{
    /// <summary>Game seconds from leaving to the result screen.</summary>
    const float ToResult = 1f;

    public void btnExit_Clicked()
    {
        var gui = ZOQ_GUIManager.Me;
        gui?.GoBack();
        gui?.GoToSection(SECTION.Strike, "");
        ZOQ_MissionManager.Me?.EndMission(ZOQ_MissionManager.End_KIND.FarCamera, ToResult);
    }
}
