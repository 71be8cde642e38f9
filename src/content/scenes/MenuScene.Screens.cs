using Parvaz.Content.Screens;
using Parvaz.Content.Sound;
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Menus.Home;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Menus.Screens;
using Parvaz.Game.Menus.Shop;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Scenes;

// The interface of the menu scene: every screen, built by the part of the game it belongs to, drawn in one order
// and entered in the screen manager's tables.
public static partial class MenuScene
{
    static SceneObject Interface(ZOQ_GameManager game, ZOQ_MissionManager mission, GameAssets assets)
    {
        var gui = new ZOQ_GUIManager();
        var covers = Covers.Build(assets);
        var fight = Fight.Build(mission);
        var hangar = Hangar.Build(gui, assets, fight.Strike.Object.GetComponentInChildren<ZOQ_GUILookTouchPad>());
        var popups = HangarPopups.Build();
        // Sections first, then the top bar over them, then the popups over both.
        var ui = Kit.Root("Interface", [.. hangar.Sections, hangar.TopBar.Object, .. fight.Objects, .. popups.Objects,
            .. covers.Objects]);
        ui.AddComponent(gui);
        Register(gui, game, covers, hangar, fight, popups);
        MenuSounds.Dress(ui, game, mission);
        return ui;
    }

    // Which screen each section and popup stands for, and the screens that the manager and the flow reach directly.
    static void Register(ZOQ_GUIManager gui, ZOQ_GameManager game, Covers covers, Hangar hangar, Fight fight, HangarPopups popups)
    {
        gui.SectionStructs =
        [
            new(SECTION.SplashScreen, covers.Splash, SECTION.None),
            new(SECTION.Home, hangar.Home, SECTION.None),
            new(SECTION.Missiles, hangar.Showcase, SECTION.Home),
            new(SECTION.LoadScene, covers.Loading, SECTION.None),
            new(SECTION.Strike, fight.Strike, SECTION.PauseMenu),
            new(SECTION.PauseMenu, fight.Pause, SECTION.Strike),
            new(SECTION.StrikeEnd, fight.Result, SECTION.None),
            new(SECTION.Profile, hangar.Profile, SECTION.Home),
        ];
        gui.PopupStructs =
        [
            new(POPUP.Exit, popups.Exit),
            new(POPUP.Pause_BuyAmmo, fight.PauseAmmo),
            new(POPUP.Pause_Setting, fight.PauseSetting),
            new(POPUP.Pause_Exit, fight.PauseExit),
            new(POPUP.FillEnergy, popups.FillEnergy),
            new(POPUP.UnlockSooner, popups.Unlock),
            new(POPUP.DailyRewardPopup, popups.DailyReward),
            new(POPUP.WheelOfFortune, popups.Wheel),
            new(POPUP.VideoReward, popups.VideoReward),
            new(POPUP.Ranking, popups.Ranking),
            new(POPUP.InviteCode, popups.Invite),
            new(POPUP.GiftCodePopup, popups.GiftNews),
            new(POPUP.GiftCode, popups.GiftCode),
            new(POPUP.ChangeName, popups.ChangeName),
            new(POPUP.BuyAmmo, popups.BuyAmmo),
            new(POPUP.Shop, popups.Shop),
        ];
        hangar.Maps.Register(gui);
        ProfileLayout.Attach(gui, hangar.Profile);
        gui.TopWidget = hangar.TopBar.Object.GetComponent<Widget>();
        gui.WidgetHome = hangar.Home;
        gui.MissileShowcase = hangar.Showcase;
        gui.BuyGold = popups.Shop;
        gui.SaleGUI = popups.SaleBanner;
        gui.ToastScreen = covers.Toast;
        gui.SplashScreen = covers.Splash;
        gui.LoadMissionScreen = covers.Loading;
        game.LoadScreen = covers.Loading;
        game.SplashProgress = covers.Splash;
    }

    /// <summary>The hangar's sections (home, weapons, the mission maps with their popups, profile) and the top bar over them.</summary>
    sealed record Hangar(ZOQ_GUITop TopBar, ZOQ_WidgetHome Home, ZOQ_WidgetMissilesShowcase Showcase, MapScreens Maps, ZOQ_WidgetSetting Profile)
    {
        public IEnumerable<SceneObject> Sections => [Home.Object, Showcase.Object, .. Maps.Objects, Profile.Object];

        /// <summary>The profile's steering setting acts on the strike screen's look pad.</summary>
        public static Hangar Build(ZOQ_GUIManager gui, GameAssets assets, ZOQ_GUILookTouchPad? lookPad)
        {
            var top = TopBarLayout.Build(out _, gui, out var supportMark);
            // The home screen has a selector dot for every fighter of the packed game data.
            int fighters = ZOQ_CommonDB.DBFindSection(assets.ReadText("data/commondb.txt"), "Fighters").Rows.Length;
            return new(top, HomeLayout.Build(out _, supportMark, fighters), ShowcaseLayout.Build(out _), MapScreens.Build(assets),
                ProfileLayout.Build(out _, lookPad));
        }
    }

    /// <summary>A mission's screens: the strike screen with its alerts, the result, and the pause menu with its popups.</summary>
    sealed record Fight(ZOQ_WidgetStrike Strike, ZOQ_WidgetStrikeEnded Result, ZOQ_WidgetPause Pause, ZOQ_WidgetPauseAmmo PauseAmmo,
        ZOQ_WidgetPauseSetting PauseSetting, ZOQ_WidgetPauseExit PauseExit)
    {
        public IEnumerable<SceneObject> Objects => [Strike.Object, Result.Object, Pause.Object, PauseAmmo.Object, PauseSetting.Object, PauseExit.Object];

        public static Fight Build(ZOQ_MissionManager mission)
        {
            var strike = StrikeLayout.Build(out _, out var alerts);
            mission.guiMissileAlert = alerts.Missile;
            mission.guiLowAltAlert = alerts.LowAltitude;
            mission.guiOutsideAlert = alerts.Outside;
            return new(strike, ResultLayout.Build(out _), PauseLayouts.Pause(out _), PauseLayouts.Ammo(out _), PauseLayouts.Setting(out _),
                PauseLayouts.Exit(out _));
        }
    }

    /// <summary>The hangar's popups, in the order they draw: the shop and the ammunition, gold, rewards, ranking, codes, name and exit.</summary>
    sealed record HangarPopups(ZOQ_WidgetBuyGold Shop, SceneObject SaleBanner, ZOQ_WidgetBuyAmmo BuyAmmo, ZOQ_WidgetFillEnergy FillEnergy,
        ZOQ_WidgetUnlockSooner Unlock, ZOQ_WidgetDailyReward DailyReward, ZOQ_WidgetWheelOfFortune Wheel, ZOQ_WidgetVideoReward VideoReward,
        ZOQ_WidgetRanking Ranking, ZOQ_WidgetInviteCode Invite, ZOQ_WidgetGiftCodePopup GiftNews, ZOQ_WidgetGiftCode GiftCode,
        ZOQ_WidgetChangeName ChangeName, ZOQ_WidgetExit Exit)
    {
        public IEnumerable<SceneObject> Objects =>
            new ZOQ_MenuWidget[] { Shop, BuyAmmo, FillEnergy, Unlock, DailyReward, Wheel, VideoReward, Ranking, Invite, GiftNews, GiftCode, ChangeName, Exit }
                .Select(p => p.Object);

        public static HangarPopups Build()
        {
            var shop = ShopLayout.Build(out _, out var saleBanner);
            return new(shop, saleBanner, BuyAmmoLayout.Build(out _), GoldPopupLayouts.FillEnergy(out _), GoldPopupLayouts.UnlockSooner(out _),
                RewardLayouts.DailyReward(out _), WheelLayout.Build(out _), RewardLayouts.VideoReward(out _), RankingLayout.Build(out _),
                CodeLayouts.InviteCode(out _), CodeLayouts.GiftNews(out _), CodeLayouts.GiftCode(out _), CodeLayouts.ChangeName(out _),
                PopupLayouts.Exit(out _));
        }
    }

    /// <summary>What covers everything: the loading screen between scenes, the start-up splash and the toast.</summary>
    sealed record Covers(ZOQ_WidgetLoadScene Loading, ZOQ_WidgetSplashScreen Splash, ZOQ_WidgetToast Toast)
    {
        public IEnumerable<SceneObject> Objects => [Loading.Object, Splash.Object, Toast.Object];

        public static Covers Build(GameAssets assets) =>
            new(LoadingLayout.Build(out _, assets), SplashLayout.Build(out _), PopupLayouts.Toast(out _));
    }
}
