using Parvaz.Content.Airframes;
using Parvaz.Content.Combat;
using Parvaz.Content.Maps;
using Parvaz.Content.Screens;
using Parvaz.Content.Sound;
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Match;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Scenes;

/// <summary>
/// The menu scene "GUI": the application's objects (start-up driver and request queue, game manager, screens)
/// that live for the whole run, asleep until the game data is in.
/// </summary>
public static class MenuScene
{
    public const string Name = ZOQ_Loading.MenuScene;

    // The twenty fighters' models and the sounds are the heavy part: they are made on all cores while the first scene shows.
    public static SceneDefinition Definition(GameAssets assets, LaunchOptions options) =>
        new(Name, (scene, _) => Build(scene, assets, options), progress =>
        {
            Sounds.Preload();
            Fighters.BuildAll(progress);
            return null;
        });

    static void Build(Scene scene, GameAssets assets, LaunchOptions options)
    {
        var driver = new SceneObject("Server Manager");
        driver.AddComponent<Camera>().Enabled = false;
        driver.AddComponent<ZOQ_PacketManager>();
        var server = driver.AddComponent(new ZOQ_ServerManager());

        var gameObj = new SceneObject("Game Manager");
        var game = gameObj.AddComponent<ZOQ_GameManager>();
        game.Dic = gameObj.AddComponent(Languages(assets, options));
        game.DebugMode = (ZOQ_VelkorDebug.DebugMODE)options.Debug;
        game.MissileCheckPerFixedUpdate = 2;
        ZOQ_ServerManager.ServerHost = options.Server?.ToString();
        gameObj.AddComponent<ZOQ_RealtimeManager>();
        ZOQ_RealtimeManager.ServiceAddress = options.MatchServer;
        var mission = gameObj.AddComponent<ZOQ_MissionManager>();
        gameObj.AddComponent(new ZOQ_SoundManager { MaxSQRDistance = 600f * 600f, MaxSQRDistanceSharp = 20f * 20f });
        var strikeParent = new SceneObject("Strike Time");
        game.StrikeTimeParent = strikeParent;
        CombatRig.Build(strikeParent, mission, assets);

        var splash = SplashLayout.Build(out var splashObj);
        var gui = new ZOQ_GUIManager();
        TopBarLayout.Build(out var topObj, gui, out var supportMark);
        int fighters = ZOQ_CommonDB.DBFindSection(assets.ReadText("data/commondb.txt"), "Fighters").Rows.Length;
        var home = HomeLayout.Build(out var homeObj, supportMark, fighters);
        var fillEnergy = GoldPopupLayouts.FillEnergy(out var fillEnergyObj);
        var unlock = GoldPopupLayouts.UnlockSooner(out var unlockObj);
        var loading = LoadingLayout.Build(out var loadingObj, assets);
        var strike = StrikeLayout.Build(out var strikeObj, out var alerts);
        mission.guiMissileAlert = alerts.Missile;
        mission.guiLowAltAlert = alerts.LowAltitude;
        mission.guiOutsideAlert = alerts.Outside;
        var result = ResultLayout.Build(out var resultObj);
        var pause = PauseLayouts.Pause(out var pauseObj);
        var pauseAmmo = PauseLayouts.Ammo(out var pauseAmmoObj);
        var pauseSetting = PauseLayouts.Setting(out var pauseSettingObj);
        var pauseExit = PauseLayouts.Exit(out var pauseExitObj);
        var toast = PopupLayouts.Toast(out var toastObj);
        var exit = PopupLayouts.Exit(out var exitObj);
        var maps = MapScreens.Build(assets);
        var showcase = ShowcaseLayout.Build(out var showcaseObj);
        var buyAmmo = BuyAmmoLayout.Build(out var buyAmmoObj);
        var shop = ShopLayout.Build(out var shopObj, out var saleBanner);
        var profile = ProfileLayout.Build(out var profileObj, strikeObj.GetComponentInChildren<ZOQ_GUILookTouchPad>());
        var changeName = CodeLayouts.ChangeName(out var changeNameObj);
        var giftNews = CodeLayouts.GiftNews(out var giftNewsObj);
        var giftCode = CodeLayouts.GiftCode(out var giftCodeObj);
        var invite = CodeLayouts.InviteCode(out var inviteObj);
        var ranking = RankingLayout.Build(out var rankingObj);
        var dailyReward = RewardLayouts.DailyReward(out var dailyRewardObj);
        var videoReward = RewardLayouts.VideoReward(out var videoRewardObj);
        var wheel = WheelLayout.Build(out var wheelObj);
        // Sections first, then the top bar over them, then the popups over both.
        var ui = Kit.Root("Interface", [homeObj, showcaseObj, .. maps.Objects, profileObj, topObj, strikeObj, resultObj, pauseObj, pauseAmmoObj,
            pauseSettingObj, pauseExitObj, shopObj, buyAmmoObj, fillEnergyObj, unlockObj, dailyRewardObj, wheelObj, videoRewardObj, rankingObj, inviteObj,
            giftNewsObj, giftCodeObj, changeNameObj, exitObj, loadingObj, splashObj, toastObj]);
        ui.AddComponent(gui);
        gui.SectionStructs =
        [
            new(SECTION.SplashScreen, splash, SECTION.None),
            new(SECTION.Home, home, SECTION.None),
            new(SECTION.Missiles, showcase, SECTION.Home),
            new(SECTION.LoadScene, loading, SECTION.None),
            new(SECTION.Strike, strike, SECTION.PauseMenu),
            new(SECTION.PauseMenu, pause, SECTION.Strike),
            new(SECTION.StrikeEnd, result, SECTION.None),
            new(SECTION.Profile, profile, SECTION.Home),
        ];
        gui.PopupStructs =
        [
            new(POPUP.Exit, exit),
            new(POPUP.Pause_BuyAmmo, pauseAmmo),
            new(POPUP.Pause_Setting, pauseSetting),
            new(POPUP.Pause_Exit, pauseExit),
            new(POPUP.FillEnergy, fillEnergy),
            new(POPUP.UnlockSooner, unlock),
            new(POPUP.DailyRewardPopup, dailyReward),
            new(POPUP.WheelOfFortune, wheel),
            new(POPUP.VideoReward, videoReward),
            new(POPUP.Ranking, ranking),
            new(POPUP.InviteCode, invite),
            new(POPUP.GiftCodePopup, giftNews),
            new(POPUP.GiftCode, giftCode),
            new(POPUP.ChangeName, changeName),
            new(POPUP.BuyAmmo, buyAmmo),
            new(POPUP.Shop, shop),
        ];
        maps.Register(gui);
        ProfileLayout.Attach(gui, profile);
        gui.TopWidget = topObj.GetComponent<Widget>();
        gui.WidgetHome = home;
        gui.MissileShowcase = showcase;
        gui.BuyGold = shop;
        gui.SaleGUI = saleBanner;
        gui.ToastScreen = toast;
        gui.SplashScreen = splash;
        gui.LoadMissionScreen = loading;
        game.LoadScreen = loading;
        game.SplashProgress = splash;
        MenuSounds.Dress(ui, game, mission);

        server.GM = game;
        server.StartUpView = StartUpView();
        driver.Add(server.StartUpView);
        server.CommonDBInfo = assets.ReadText("data/commondb.txt");
        server.ApplicationObjects = [driver, gameObj, ui, strikeParent];
        ZOQ_CommonDB.LocalPath = Path.Combine(Device.DataFolder, "commondb.dat");
        // Served game data must fit what these scenes were built with: a model for every fighter, a row for every dot.
        GameDataCheck.SceneFighters = Fighters.Count;
        GameDataCheck.SceneMissions = Math.Max(MissionPlaces.Endless.Length, MissionPlaces.Story.Length);

        // The driver wakes last, once everything it holds asleep exists.
        scene.Add(gameObj);
        scene.Add(strikeParent);
        scene.Add(ui);
        scene.Add(driver);
    }

    // While the server is asked, the emblem stays where the first scene left it, and a ring turns below it.
    static SceneObject StartUpView() => Kit.Root("Start Up",
        Kit.Sprite("white", "Back", color: Palette.Navy).Fill(),
        Kit.Sprite("logo emblem", "Emblem").At(0.5f, 0.42f, 240f, 240f, 0f, -36f),
        Kit.Title("پرواز", 84f).At(0.5f, 0.42f, 600f, 110f, 0f, 130f),
        Kit.Spinner(48f).At(0.5f, 1f, 48f, 48f, 0f, -72f));

    /// <summary>Both tables, each read in its own language so that the Persian one is prepared as it loads.</summary>
    static ZOQ_GameDic Languages(GameAssets assets, LaunchOptions options)
    {
        var dic = new ZOQ_GameDic { CurEnumLangSet = options.Lang == "en" ? ZOQ_GameDic.EnumLangs.En : ZOQ_GameDic.EnumLangs.Fa };
        var chosen = ZOQ_GameDic.CurEnumLang;
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;
        dic.LangFa = LanguageTable.Load(Path.Combine(assets.Folder, "lang", "fa.txt"));
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        dic.LangEn = LanguageTable.Load(Path.Combine(assets.Folder, "lang", "en.txt"));
        ZOQ_GameDic.CurEnumLang = chosen;
        dic.Fonts.Add(assets.Regular);
        dic.Fonts.Add(assets.Bold);
        return dic;
    }
}
