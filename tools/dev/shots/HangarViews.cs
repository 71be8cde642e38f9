using Parvaz.Content.Airframes;
using Parvaz.Dev.Host;

namespace Parvaz.Dev.Shots;

/// <summary>The hangar at the home camera, alone, with each fighter on show and its weapons on the pylons.</summary>
public static class HangarViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("hangar", run => Show(run, 0, 3.0)),
        .. Enumerable.Range(0, Fighters.Count).Select(i => new Views.View($"hangar-{i}", run => Show(run, i, 0.5))),
    ];

    static void Show(GameRun run, int fighter, double seconds)
    {
        run.ToHome();
        // The hangar alone: the home screen's parts are hidden.
        run.Screen("Home")!.Object.SetActive(false);
        Parvaz.Game.Shell.App.ZOQ_GameManager.Client.missile_slot_2 = 5 + fighter % 5;
        Parvaz.Game.Shell.App.ZOQ_GameManager.Client.missile_slot_3 = 10 + (fighter + 2) % 5;
        run.Browse(fighter);
        run.Host.Run(seconds);
    }
}
