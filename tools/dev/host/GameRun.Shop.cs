using Parvaz.Game.Shell.Screens;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Host;

// The weapons showcase, the shop and the ammunition popup, reached as the hangar's buttons reach them.
public sealed partial class GameRun
{
    /// <summary>The showcase's data of each slot: the slot and its first and last weapon.</summary>
    public static readonly string[] ShowcaseSlots = ["1#0#4", "2#5#9", "3#10#14"];

    /// <summary>From Home, the showcase of slot 1, 2 or 3, fully shown.</summary>
    public ZOQ_MenuWidget OpenShowcase(int slot)
    {
        Me!.GoToSection(SECTION.Missiles, ShowcaseSlots[slot - 1]);
        return Settle(Screen("Missiles")!);
    }

    /// <summary>Back from the showcase to Home, fully shown.</summary>
    public void LeaveShowcase()
    {
        Me!.GoBack();
        Settle(Screen("Home")!);
    }

    /// <summary>A popup opened with its data, fully shown.</summary>
    public ZOQ_MenuWidget OpenPopup(POPUP popup, string data, string screenName)
    {
        Me!.ShowPopupMessage(popup, data);
        return Settle(Screen(screenName)!);
    }

    ZOQ_MenuWidget Settle(ZOQ_MenuWidget screen)
    {
        if (!Host.RunUntil(() => screen.Object.ActiveSelf && screen.ShowPercent >= 1f && screen.ShowQueue.Count == 0, 5))
            throw new TimeoutException($"{screen.Object.Name} did not come up.");
        Host.Step(2);
        return screen;
    }
}
