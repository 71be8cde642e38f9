using Parvaz.Game.Shell.Screens;

namespace Parvaz.Game.Menus.Screens;

/// <summary>Asks whether to leave the game; the exit button quits half a second later.</summary>
public sealed class ZOQ_WidgetExit : ZOQ_MenuWidget
{
    public void btnExit_Clicked() => Invoke(ExitIfLogoutWasUnseccussful, 0.5f);

    public void ExitIfLogoutWasUnseccussful() => World.Display.Quit();
}
