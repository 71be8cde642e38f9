using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Combat.Screens;

/// <summary>
/// The pause screen: the fight stands still from the moment it starts showing until it has fully hidden. While the
/// start-up splash is up (start-up switches every screen on and off once) the time scale is left alone.
/// </summary>
public sealed class ZOQ_WidgetPause : ZOQ_MenuWidget
{
    protected override void OnEnable()
    {
        if (!ZOQ_GameManager.IsOnSplashScreen) Clock.TimeScale = 0f;
    }

    protected override void OnDisable()
    {
        if (!ZOQ_GameManager.IsOnSplashScreen) Clock.TimeScale = 1f;
    }

    public void btnResume_Clicked() => ZOQ_GUIManager.Me?.GoToSection(SECTION.Strike, "");

    public void btnBuyAmmo_Clicked() => ZOQ_GUIManager.Me?.ShowPopupMessage(POPUP.Pause_BuyAmmo, "");

    public void btnSetting_Clicked() => ZOQ_GUIManager.Me?.ShowPopupMessage(POPUP.Pause_Setting, "");

    public void btnExit_Clicked() => ZOQ_GUIManager.Me?.ShowPopupMessage(POPUP.Pause_Exit, "");
}
