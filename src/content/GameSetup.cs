using Parvaz.Content.Scenes;
using Parvaz.Content.Ui;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Storage;

namespace Parvaz.Content;

/// <summary>Puts the game into a world: the device's stores, the language, the scenes, and the first scene.</summary>
public static class GameSetup
{
    /// <summary>
    /// Installs the game. The host gives the preferences, the log, a seed for the run's random numbers and the
    /// device's local time; the game takes no clock or randomness of its own.
    /// </summary>
    public static void Install(World world, LaunchOptions options, GameAssets assets, Preferences prefs, Log log,
        int seed, Func<DateTime> localNow, Func<DateTime, DateTime> toLocal)
    {
        GameStatics.ResetAll();
        Device.Prefs = prefs;
        Device.Log = log;
        Device.DataFolder = options.DataDir;
        Device.LocalNow = localNow;
        Device.ToLocal = toLocal;
        ZOQ_StaticClass.rng = new Rng(seed);
        ZOQ_GameManager.RunningSeconds = () => world.Clock.RealTime;
        ZOQ_GameDic.CurEnumLang = options.Lang == "en" ? ZOQ_GameDic.EnumLangs.En : ZOQ_GameDic.EnumLangs.Fa;
        Kit.Use(assets);
        Kit.Words = null;
        Kit.RightToLeft = ZOQ_GameDic.CurEnumLang == ZOQ_GameDic.EnumLangs.Fa;
        world.Define(FirstScene.Definition);
        world.Define(MenuScene.Definition(assets, options));
        world.Define(HangarScene.Definition);
        foreach (var level in LevelScenes.Definitions) world.Define(level);
        world.ErrorLog ??= log.Error;
    }

    /// <summary>Opens the first scene.</summary>
    public static void Start(World world) => world.LoadSceneNow(FirstScene.Name);
}
