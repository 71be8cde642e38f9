using Parvaz.Game.Menus.Hangar;
using Parvaz.Game.Menus.Home;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;

namespace Parvaz.Dev.Host;

// The hangar as the home screen shows it.
public sealed partial class GameRun
{
    /// <summary>Browses to a fighter as the home screen would, and lets the hangar show it.</summary>
    public ZOQ_HangarManager Browse(int fighter)
    {
        var gui = ZOQ_GUIManager.Me ?? throw new InvalidOperationException("The interface is not up.");
        gui.WidgetHome ??= gui.Object.AddComponent<ZOQ_WidgetHome>();
        gui.WidgetHome.CurrentFighterID = fighter;
        var hangar = ZOQ_HangarManager.Me ?? throw new InvalidOperationException("No hangar is loaded.");
        hangar.UpdateFighterModels();
        Host.Step();
        return hangar;
    }
}
