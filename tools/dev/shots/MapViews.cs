using Parvaz.Dev.Host;
using Parvaz.Game.Shell.App;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Shots;

/// <summary>The mission maps and their popups, reached as their buttons reach them, with a player part of the way in.</summary>
public static class MapViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("endless-map", run => Endless(run)),
        new("endless-info-locked", run =>
        {
            Endless(run);
            run.Click("Mission 3");
            run.Host.Run(0.8);
        }),
        new("endless-info-open", run =>
        {
            Endless(run);
            run.Click("Mission 0");
            run.Host.Run(0.8);
        }),
        new("story-map", run => run.ToHome().Open(SECTION.SelectMissionPvP)),
        new("story-info", run =>
        {
            run.ToHome().Open(SECTION.SelectMissionPvP);
            run.Click("Story Dot 3");
            run.Host.Run(0.8);
        }),
        new("operations", run => run.ToHome().Open(POPUP.Operations)),
    ];

    // A pilot who has reached the second mission's score and flown a few dozen waves.
    static void Endless(GameRun run)
    {
        run.ToHome();
        ZOQ_GameManager.Client.score = 2400;
        ZOQ_GameManager.Client.wave = 1234;
        ZOQ_GameManager.Client.gold = 52000;
        run.Open(SECTION.SelectMissionEndless);
    }
}
