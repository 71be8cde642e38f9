using System.Numerics;
using System.Text.Json;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Crypto;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Storage;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Combat;

/// <summary>
/// Whole missions flown by the autopilot with the player's keys, from Home to the result and back, twice in a
/// row, ended each way a mission can end; the profile on disk must hold each mission's booking exactly once.
/// </summary>
public sealed class MissionRunTests
{
    public enum Ending { ShotDown, Ground, Arena, Exit }

    readonly record struct Stored(int Score, int Wave, int Gold);

    [Theory]
    [InlineData(Ending.Ground)]
    [InlineData(Ending.Arena)]
    [InlineData(Ending.Exit)]
    [InlineData(Ending.ShotDown)]
    public void TwoMissionsInARowEndAndAreBookedOnceEach(Ending ending)
    {
        using var run = GameRun.Create(steadyLoads: true).ToHome();
        // The shot-down missions meet a full wave, five aircraft and five missile sites, at once.
        if (ending == Ending.ShotDown) ZOQ_GameManager.Client.wave = 24;
        var pilot = new Autopilot(run.Host);
        for (int mission = 1; mission <= 2; mission++)
        {
            var before = Read(run);
            int waveBefore = ZOQ_GameManager.Client.wave;
            FlyToStrike(run, pilot);
            var driver = ZOQ_MissionManager.Me!;
            End(run, pilot, ending);
            Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.StrikeEnd, 20), $"mission {mission} showed no result");
            run.Host.Run(6);

            var result = run.Host.World.FindAll<ZOQ_WidgetStrikeEnded>().First();
            var after = Read(run);
            Assert.Equal(driver.MissionScore, result.score);
            Assert.Equal(before.Score + result.score, after.Score);
            Assert.Equal(before.Gold + result.gold, after.Gold);
            // The wave reached is the last one asked for, less the one that never came.
            Assert.Equal(driver.WaveNo - 1, after.Wave);
            Assert.True(after.Wave >= waveBefore);

            run.Click("Return To Base");
            Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.Home && run.Screen("Home")?.ShowPercent >= 1f, 300));
            // A second look a while later finds nothing booked twice.
            run.Host.Run(5);
            Assert.Equal(after, Read(run));
        }
    }

    // A level bakes its ground in real time, so a load takes a different number of frames each time unless the
    // host waits for it: then every run is the same frame for frame.
    [Fact]
    public void TheSameSeedFliesTheSameBattle()
    {
        string first = Battle(seed: 11);
        Assert.Equal(first, Battle(seed: 11));
        Assert.Contains("AIA", first);
    }

    static string Battle(int seed)
    {
        using var run = GameRun.Create(seed: seed, steadyLoads: true).ToHome();
        ZOQ_GameManager.Client.wave = 9;
        var pilot = new Autopilot(run.Host);
        FlyToStrike(run, pilot);
        var driver = ZOQ_MissionManager.Me!;
        pilot.FlyUntil(() => false, 30);
        var units = driver.EnemiesAirForce.Concat<Game.Combat.Actors.ZOQ_AbstractInstrument?>(driver.EnemiesGroundForce)
            .Where(u => u.Exists()).Select(u => $"{u!.id} {u.Object.Position} {u.Hitpoint}");
        return $"{ZOQ_Player.Me!.Object.Position} {ZOQ_Player.Me.Hitpoint} {driver.MissionScore} | {string.Join(" | ", units)}";
    }

    static void FlyToStrike(GameRun run, Autopilot pilot)
    {
        run.EnterMission();
        Assert.True(run.Host.RunUntil(() => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike, 300), "the mission did not start");
        // Whatever camera the last mission ended on, this one is seen from the cockpit's view.
        Assert.True(ZOQ_Player.Me!.PlayerCamera!.IsActiveAndEnabled, "the flight camera is off");
        Assert.False(ZOQ_Player.Me.FarCamera!.IsActiveAndEnabled, "the far camera is still on");
        // The first wave comes ten seconds in.
        Assert.True(pilot.FlyUntil(() => ZOQ_MissionManager.Me!.EnemySpawned > 0, 15), "no wave came");
    }

    static void End(GameRun run, Autopilot pilot, Ending ending)
    {
        switch (ending)
        {
            case Ending.Exit:
                pilot.FlyUntil(() => false, 2);
                run.Click("Pause");
                run.Host.Run(0.6);
                run.Click("Button %leave_mission%");
                run.Host.Run(0.6);
                run.Click("Button %leave%");
                break;
            case Ending.Ground:
                pilot.Mode = Autopilot.Plan.Dive;
                Assert.True(pilot.FlyUntil(() => ZOQ_Player.Me!.IsDead, 30), "the dive did not reach the ground");
                break;
            case Ending.Arena:
                pilot.Mode = Autopilot.Plan.Leave;
                Assert.True(pilot.FlyUntil(() => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Hangar, 60), "the arena was never left");
                Assert.False(ZOQ_Player.Me!.IsDead);
                break;
            case Ending.ShotDown:
                pilot.Mode = Autopilot.Plan.Loiter;
                Assert.True(pilot.FlyUntil(() => ZOQ_Player.Me!.IsDead, 600),
                    $"the enemies never shot the player down: {ZOQ_GameManager.GameMode}, {ZOQ_Player.Me!.Hitpoint} hit points at {ZOQ_Player.Me.Object.Position}, {ZOQ_MissionManager.Me!.RemainingEnemies} enemies, time scale {run.Host.World.Clock.TimeScale}, section {GameRun.Section}, game time {run.Host.World.Clock.GameTime:0}");
                var player = ZOQ_Player.Me!;
                float height = player.Object.Position.Y - Game.Combat.Level.ZOQ_LevelManager.Me!.TerrainY(player.Object.Position);
                Assert.True(height > 0f && player.Hitpoint > -player.MaxHitpoint,
                    $"the player hit the ground instead ({height:0.0} above it, {player.Hitpoint:0.0} hit points left)");
                break;
        }
        if (ending is Ending.Arena or Ending.Exit) Assert.True(ZOQ_Player.Me!.FarCamera!.IsActiveAndEnabled, "the far camera did not come on");
        pilot.Mode = Autopilot.Plan.Fight;
    }

    /// <summary>The profile as it stands in the preferences file on disk.</summary>
    static Stored Read(GameRun run)
    {
        run.Prefs.Flush();
        using var disk = Preferences.Load(run.Prefs.Path);
        using var doc = JsonDocument.Parse(ZOQ_Cipher.Decrypt(disk.GetString(ZOQ_GameClient.KeyData)));
        var root = doc.RootElement;
        return new Stored(Int(root, "score"), Int(root, "wave"), Int(root, "gold"));
    }

    static int Int(JsonElement root, string key) =>
        root.GetProperty(key) is var v && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : int.Parse(v.GetString()!, System.Globalization.CultureInfo.InvariantCulture);
}
