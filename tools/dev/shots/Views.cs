/*
 * Gathers the named views that Shots can draw, a few written out here and the rest spread in from
 * the lists of their own classes. Shots calls a view's Setup on a new GameRun and draws the world
 * just as Setup leaves it, so each action has to stop at the moment to be pictured.
 */
using Parvaz.Content.Scenes;
using Parvaz.Dev.Host;

namespace Parvaz.Dev.Shots;

/// <summary>Every screen, popup and level the game has, each set up as a player would see it.</summary>
public static class Views
{
    /// <summary>
    /// Name is both what the command line asks for and the PNG's file name, so two views sharing
    /// one would write to the same file.
    /// </summary>
    public sealed record View(string Name, Action<GameRun> Setup);

    /// <summary>
    /// Views are drawn in this order, and a new group has to be added here to be found.
    /// </summary>
    public static readonly IReadOnlyList<View> All =
    [
        new("first", run =>
        {
            run.Host.World.LoadSceneNow(FirstScene.Name);
            run.Host.Run(2.0);
        }),
        new("splash", run =>
        {
            run.Boot();
            run.Host.RunUntil(() => GameRun.Section == Parvaz.Game.Shell.Screens.ZOQ_GUIManager.SECTION.SplashScreen, 10);
            run.Host.Run(0.8);
        }),
        new("exit", run =>
        {
            run.ToHome();
            run.Host.Tap(Parvaz.Platform.Input.Key.Escape);
            run.Host.Run(0.6);
        }),
        new("loading", run =>
        {
            run.ToHome();
            run.EnterMission();
            // Stops half a second in, without waiting for the strike screen as the mission views
            // do.
            run.Host.Run(0.5);
        }),
        new("kit", run =>
        {
            // The scene is defined in this run's world before it can be loaded by name.
            run.Host.World.Define(KitView.Definition);
            run.Host.World.LoadSceneNow(KitView.Name);
            run.Host.Run(0.5);
        }),
        .. MapViews.All,
        .. HomeViews.All,
        .. HudViews.All,
        .. MatchViews.All,
        .. MissionViews.All,
        .. AirframeViews.All,
        .. HangarViews.All,
        .. LevelViews.All,
        .. PlayerViews.All,
        .. WeaponViews.All,
        .. CombatViews.All,
        .. SupportViews.All,
        .. EffectViews.All,
        .. MenuRewardViews.All,
        .. ShopViews.All,
    ];
}
