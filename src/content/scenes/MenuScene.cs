using Parvaz.Content.Airframes;
using Parvaz.Content.Combat;
using Parvaz.Content.Maps;
using Parvaz.Content.Sound;
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Match;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Scenes;

/// <summary>
/// The menu scene "GUI": the application's objects (start-up driver and request queue, game manager, screens)
/// that live for the whole run, asleep until the game data is in.
/// </summary>
public static partial class MenuScene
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
        ZOQ_ServerManager.ServerHost = options.Server?.ToString();

        var gameObj = Managers(assets, options, out var game, out var mission);
        var strikeParent = new SceneObject("Strike Time");
        game.StrikeTimeParent = strikeParent;
        CombatRig.Build(strikeParent, mission, assets);
        var ui = Interface(game, mission, assets);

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

    // The game manager with the languages, the match relay, the mission driver and the sound manager beside it.
    static SceneObject Managers(GameAssets assets, LaunchOptions options, out ZOQ_GameManager game, out ZOQ_MissionManager mission)
    {
        var gameObj = new SceneObject("Game Manager");
        game = gameObj.AddComponent<ZOQ_GameManager>();
        var dic = gameObj.AddComponent(Languages(assets, options));
        game.Dic = dic;
        Kit.Words = dic.CurEnumLangSet == ZOQ_GameDic.EnumLangs.En ? dic.LangEn : dic.LangFa;
        game.DebugMode = (ZOQ_VelkorDebug.DebugMODE)options.Debug;
        game.MissileCheckPerFixedUpdate = 2;
        gameObj.AddComponent<ZOQ_RealtimeManager>();
        ZOQ_RealtimeManager.ServiceAddress = options.MatchServer;
        mission = gameObj.AddComponent<ZOQ_MissionManager>();
        gameObj.AddComponent(new ZOQ_SoundManager { MaxSQRDistance = 600f * 600f, MaxSQRDistanceSharp = 20f * 20f });
        return gameObj;
    }

    // While the server is asked, the emblem stays where the first scene left it, and a ring turns below it.
    static SceneObject StartUpView() => Kit.Root("Start Up",
        Kit.Sprite("white", "Back", color: Palette.Navy).Fill(),
        Kit.Sprite("logo emblem", "Emblem").At(0.5f, 0.42f, 240f, 240f, 0f, -36f),
        Kit.GameName(84f).At(0.5f, 0.42f, 600f, 110f, 0f, 130f),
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
