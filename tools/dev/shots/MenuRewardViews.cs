/*
 * Pairs names with actions that bring the game to the home screen, adjust the player's client and
 * open a reward, profile or code popup. Home does the first step and hands back the client, and
 * Profile and RewardBoxes build on it. Client values are set before the popup that should show
 * them is opened. Where the screen is already up, it is told to refresh. Most of the later clicks
 * go by the names of the buttons, so renaming a button in the interface breaks its view here.
 */
using Parvaz.Content.Screens;
using Parvaz.Content.Ui;
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Shots;

/// <summary>The rewards, the profile with its four panels, and the popups that take a code.</summary>
public static class MenuRewardViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("reward-box", RewardBoxes),
        new("daily-reward", run =>
        {
            Home(run).Client.reward_day = 2;
            run.Open<ZOQ_WidgetDailyReward>(POPUP.DailyRewardPopup);
        }),
        new("wheel", run =>
        {
            Home(run);
            run.Open<ZOQ_WidgetWheelOfFortune>(POPUP.WheelOfFortune);
        }),
        new("wheel-spinning", run =>
        {
            Home(run);
            run.Open<ZOQ_WidgetWheelOfFortune>(POPUP.WheelOfFortune);
            run.Click("Wheel Button");
            run.Click("Wheel Button");
            run.Host.Run(3.0);
        }),
        new("wheel-stopped", run =>
        {
            Home(run);
            var wheel = run.Open<ZOQ_WidgetWheelOfFortune>(POPUP.WheelOfFortune);
            run.Click("Wheel Button");
            run.Click("Wheel Button");
            // Waits on the stage, for at most 20 seconds, instead of guessing how long a spin
            // takes. The condition already holds for a wheel that is not spinning, so the clicks
            // have to come first.
            run.Host.RunUntil(() => wheel.Stage != ZOQ_WidgetWheelOfFortune.STAGE.Spinning, 20);
            run.Host.Run(0.4);
        }),
        new("video-reward", run =>
        {
            Home(run);
            run.Open<ZOQ_WidgetVideoReward>(POPUP.VideoReward, "video#255#2500");
        }),
        new("profile", run => Profile(run, null)),
        new("profile-settings", run => Profile(run, "Tab Settings")),
        new("profile-avatar", run => Profile(run, "Button %change_avatar%")),
        new("profile-account", run => Profile(run, "Button %save_account%")),
        new("change-name", run =>
        {
            Profile(run, "Button %change_name%");
            // Profile has already run 0.3 seconds after the click, so the popup has had 0.9 in
            // all.
            run.Host.Run(0.6);
        }),
        new("gift-news", run =>
        {
            Home(run);
            run.Open<ZOQ_WidgetGiftCodePopup>(POPUP.GiftCodePopup);
        }),
        new("gift-code", run =>
        {
            Home(run);
            run.Open<ZOQ_WidgetGiftCode>(POPUP.GiftCode);
            run.Type("Gift Field", "SPRING-2026");
        }),
        new("invite", run =>
        {
            Profile(run, "Button %invite_friends%");
            run.Host.Run(0.6);
        }),
        new("ranking", run =>
        {
            Home(run).Client.score = 2300;
            run.Open<ZOQ_WidgetRanking>(POPUP.Ranking);
        }),
    ];

    /// <summary>
    /// Carries the client out of Home so that a view can set a value in the same expression that
    /// brings the run home.
    /// </summary>
    sealed record AtHome(Game.Shell.Profile.ZOQ_GameClient Client);

    static AtHome Home(GameRun run)
    {
        run.ToHome();
        return new AtHome(ZOQ_GameManager.Client);
    }

    /// <summary>
    /// Opens the profile of a pilot with fixed score, xp and avatar, then clicks the named button;
    /// null leaves the profile as it opens.
    /// </summary>
    static void Profile(GameRun run, string? button)
    {
        var c = Home(run).Client;
        c.score = 2300;
        c.xp = 5200;
        c.avatar_no = 4;
        // The fields were written straight to the client, so the interface is filled again before
        // the profile opens.
        ZOQ_GUIManager.Me!.FillInitInfo();
        run.Open<ZOQ_WidgetSetting>(SECTION.Profile);
        if (button != null) run.Click(button);
        run.Host.Run(0.3);
    }

    /// <summary>The home screen with its reward box counting down to the next reward (the home view shows it due).</summary>
    static void RewardBoxes(GameRun run)
    {
        Home(run).Client.reward_finish = ZOQ_GameManager.CurrentTimeRough + 3725;
        // The home screen was up before the finish time moved 3725 ahead, so the box is updated by
        // hand to take it in.
        Me!.WidgetHome!.GuiDailyRewardSmall!.UpdateGuiInfo();
        run.Host.Run(0.35);
    }
}
