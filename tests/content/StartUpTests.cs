/*
 * Takes the game through its start, the exit popup, a mission and the way out by key taps and
 * clicks, checking the section, screen, music and clock after each step. Run lets a set span of
 * time pass, while RunUntil waits for a condition up to a limit, for loads whose length depends on
 * the machine. Section and Client are static, so a run is disposed before the next one is made.
 */
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Input;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// Joins the names of the active menu widgets, so comparing with "Home Exit" also proves that
    /// no other one is showing.
    /// </summary>
    static string OnScreen(GameRun run) => string.Join(" ", run.Host.World.FindAll<ZOQ_MenuWidget>()
        .Where(s => s.Object.ActiveInHierarchy).Select(s => s.Object.Name));

    [Fact]
    public void AnOfflineStartGoesThroughTheSplashToHomeAndStoresTheProfile()
    {
        string folder = Path.Combine(Path.GetTempPath(), "parvaz-start-" + Guid.NewGuid().ToString("N"));
        string stored;
        using (var run = GameRun.Create(dataDir: folder).Boot())
        {
            Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.SplashScreen, 10));
            // The fighters are built on other cores meanwhile, which a busy machine makes slow.
            Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.Home, 60));
            // The splash holds for at least two seconds of game time.
            Assert.True(run.Host.World.Clock.GameTime >= 2.0);
            Assert.True(File.Exists(Path.Combine(folder, "commondb.dat")));
            Assert.True(run.Prefs.HasKey(ZOQ_GameClient.KeyData));
            ZOQ_GameManager.Client.gold = 4321;
            // Saving puts the profile in the prefs and Flush must succeed before the run ends, as
            // the second run has only the folder to read from.
            ZOQ_GameManager.Client.SaveToPrefs();
            stored = ZOQ_GameManager.Client.ToJson();
            Assert.True(run.Prefs.Flush());
        }
        using (var again = GameRun.Create(dataDir: folder).ToHome())
        {
            // Checked before UpdateMongoClient is called, so the gold can only have come from the
            // stored profile.
            Assert.Equal(4321, ZOQ_GameManager.Client.gold);
            ZOQ_GameManager.Client.UpdateMongoClient();
            Assert.Equal(stored, ZOQ_GameManager.Client.ToJson());
        }
    }

    [Fact]
    public void EscOnHomeAsksToLeaveAndAgainCloses()
    {
        using var run = GameRun.Create().ToHome();
        run.Host.Tap(Key.Escape);
        run.Host.Run(0.6);
        Assert.Equal("Home Exit", OnScreen(run));
        run.Host.Tap(Key.Escape);
        run.Host.Run(0.6);
        Assert.Equal("Home", OnScreen(run));
    }

    [Fact]
    public void AMissionIsEnteredAndLeftThroughTheLoadingScreenWithItsOwnMusic()
    {
        using var run = GameRun.Create().ToHome();
        var game = ZOQ_GameManager.Me!;
        // Two silent clips, told apart by reference, show which music is playing.
        var menuMusic = new AudioClip("menu", new float[4800], 1, 4800);
        var levelMusic = new AudioClip("level", new float[4800], 1, 4800);
        game.MenuMusicClip = game.BackgroundMusic!.Clip = menuMusic;
        game.BackgroundMusicMaxVolume = 0.4f;
        // Hooked up before the mission is entered, so that the level has its clip by the time its
        // music starts.
        game.MissionLoaded += _ => ZOQ_LevelManager.Me!.BackgroundMusicClip = levelMusic;

        run.EnterMission();
        // The level bakes its ground as it loads, in real time, while the game clock runs frame by frame.
        Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.Strike, 300));
        Assert.Equal("Level 1", run.Host.World.ActiveScene!.Name);
        // Reaching the Strike section does not yet start the fight: the mode is still Hangar here.
        Assert.Equal(ZOQ_GameManager.GameMODE.Hangar, ZOQ_GameManager.GameMode);
        Assert.Equal((levelMusic, true, 0.4f), (game.BackgroundMusic.Clip, game.BackgroundMusic.Loop, game.BackgroundMusic.Volume));
        run.Host.Run(0.5);
        run.Host.Tap(Key.Escape); // pause
        run.Host.Run(0.6);
        Assert.Equal(SECTION.PauseMenu, GameRun.Section);
        // Game time stands still while paused, yet the next Escape must work, so the way back
        // cannot depend on the time scale.
        Assert.Equal(0f, run.Host.World.Clock.TimeScale);
        run.Host.Tap(Key.Escape); // and back
        run.Host.Run(0.8);
        Assert.Equal(SECTION.Strike, GameRun.Section);
        Assert.Equal(1f, run.Host.World.Clock.TimeScale);
        // The mission ends, as every end does, on the result screen; its way home loads the hangar.
        ZOQ_GUIManager.Me!.GoToSection(SECTION.StrikeEnd, "Defeat");
        run.Host.Run(3.5);
        // Changed before the hangar loads: the menu music must come back at the new 0, not at the
        // 0.4 it had before.
        game.BackgroundMusicMaxVolume = 0f; // the music was switched off meanwhile
        run.Click("Return To Base");
        // The hangar loads on other cores, which a busy machine makes slow.
        Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.Home, 60));
        Assert.Equal("Hangar", run.Host.World.ActiveScene!.Name);
        Assert.Equal((menuMusic, true, 0f), (game.BackgroundMusic.Clip, game.BackgroundMusic.Loop, game.BackgroundMusic.Volume));
    }

    [Fact]
    public void TheExitButtonQuitsHalfASecondLater()
    {
        using var run = GameRun.Create().ToHome();
        run.Host.Tap(Key.Escape);
        run.Host.Run(0.6);
        run.Click("Button %exit%");
        // 0.3 s is short of the half second, and 0.4 s more makes 0.7, which is past it.
        run.Host.Run(0.3);
        Assert.False(run.Host.World.Display.QuitRequested);
        run.Host.Run(0.4);
        Assert.True(run.Host.World.Display.QuitRequested);
    }
}
