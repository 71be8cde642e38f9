using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;

namespace Parvaz.Dev.Balance;

/// <summary>
/// One endless mission from Home to the result and back to Home, flown by the autopilot, with what a player would
/// remember of it: the waves cleared, whether the aircraft went down, and how long each wave took to give a full lock.
/// </summary>
public sealed class Flight
{
    readonly GameRun run;
    readonly Autopilot pilot;
    readonly MissileWatch? watch;

    public Flight(GameRun run, Autopilot pilot, MissileWatch? watch = null) => (this.run, this.pilot, this.watch) = (run, pilot, watch);

    /// <summary>The highest wave whose every enemy was killed.</summary>
    public int Cleared { get; private set; }
    public bool Down { get; private set; }
    /// <summary>How the flight ended: "shot", "ground", "arena", "unarmed", "cleared" or "time".</summary>
    public string Ending { get; private set; } = "time";
    /// <summary>Seconds from the spawn of the wave the aircraft died in to its death.</summary>
    public double SecondsInLastWave { get; private set; }
    /// <summary>Seconds from each wave's spawn to the first full lock on one of its enemies.</summary>
    public List<double> FirstLocks { get; } = [];

    /// <summary>Takes off and waits for the combat mode, as the start button and the map do.</summary>
    public void TakeOff()
    {
        run.EnterMission();
        if (!run.Host.RunUntil(() => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike, 300))
            throw new TimeoutException("The mission did not start.");
    }

    /// <summary>
    /// Flies until the aircraft is down, the wave is cleared or the time is up; then ends the mission (leaving by the
    /// pause screen when still alive), books it on the result screen and returns to Home.
    /// </summary>
    public void Fly(int untilCleared, double maxSeconds)
    {
        var mission = ZOQ_MissionManager.Me!;
        int frames = (int)(maxSeconds / HeadlessHost.FrameSeconds);
        int spawned = mission.EnemySpawned, frame = 0, spawnFrame = 0, wave = 0;
        bool locked = true;
        for (; frame < frames; frame++)
        {
            var player = ZOQ_Player.Me!;
            // Shot down, into the ground, or out of the arena: the mission is over.
            if (player.IsDead || ZOQ_GameManager.GameMode != ZOQ_GameManager.GameMODE.Strike)
            {
                Down = true;
                Ending = !player.IsDead ? "arena" : player.Object.Position.Y > (Game.Combat.Level.ZOQ_LevelManager.Me?.TerrainY(player.Object.Position) ?? 0f) ? "shot" : "ground";
                SecondsInLastWave = (frame - spawnFrame) * HeadlessHost.FrameSeconds;
                break;
            }
            if (mission.EnemySpawned != spawned && !mission.NextWaveRequested && mission.EnemySpawned > mission.EnemyKilled)
            {
                // A new wave is up.
                spawned = mission.EnemySpawned;
                (spawnFrame, wave, locked) = (frame, mission.WaveNo, false);
            }
            if (wave > 0 && mission.RemainingEnemies == 0 && Cleared < wave)
            {
                Cleared = wave;
                Console.Error.WriteLine(FormattableString.Invariant($"wave {wave} cleared after {frame * HeadlessHost.FrameSeconds:0} s"));
                if (!locked) FirstLocks.Add((frame - spawnFrame) * HeadlessHost.FrameSeconds);
                locked = true;
                if (Cleared >= untilCleared)
                {
                    Ending = "cleared";
                    break;
                }
            }
            if (!locked && player.LockedEnemy is { IsDead: false } target && target.LockTimePassed >= player.LockDuration)
            {
                FirstLocks.Add((frame - spawnFrame) * HeadlessHost.FrameSeconds);
                locked = true;
            }
            // A pilot with nothing left to fire goes home.
            if (Unarmed())
            {
                Ending = "unarmed";
                break;
            }
            pilot.Decide();
            run.Host.Step();
            watch?.Look();
        }
        if (frame == frames) TellWhatIsLeft();
        // A wave that never gave a lock in all the time it was up was one long empty flight.
        if (!locked && !Down && wave > 0) FirstLocks.Add((frame - spawnFrame) * HeadlessHost.FrameSeconds);
        pilot.LetGo();
        Land();
    }

    /// <summary>Out of time: where the enemies still up are, against the pilot, to say why the wave would not end.</summary>
    static void TellWhatIsLeft()
    {
        var mission = ZOQ_MissionManager.Me!;
        var me = ZOQ_Player.Me!.Object.Position;
        foreach (var enemy in mission.EnemiesAirForce.Cast<Game.Combat.Enemies.ZOQ_EnemyForce?>().Concat(mission.EnemiesGroundForce))
            if (enemy is { IsDead: false })
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"left: {enemy.GetType().Name} at {enemy.Object.Position}, {Vector3.Distance(enemy.Object.Position, me):0} from the pilot at {me}, active {enemy.Object.ActiveInHierarchy}, hit points {enemy.Hitpoint}, ground {Game.Combat.Level.ZOQ_LevelManager.Me?.TerrainY(enemy.Object.Position)}, in sight {enemy.IsInsight}"));
    }

    static bool Unarmed()
    {
        var c = ZOQ_GameManager.Client;
        return c.missiles_data[c.missile_slot_1].Ammo <= 0 && c.missiles_data[c.missile_slot_2].Ammo <= 0 && c.missiles_data[c.missile_slot_3].Ammo <= 0;
    }

    void Land()
    {
        if (!Down)
        {
            // The pause button hides while the camera follows a last kill.
            for (int tries = 0; !run.Host.World.FindAll<Platform.Ui.Button>().Any(b => b.Object.Name == "Pause" && b.TakesInput); tries++)
            {
                if (tries > 40) throw new TimeoutException("The pause button never came back.");
                run.Host.Run(0.25);
            }
            run.Click("Pause");
            run.Host.Run(0.6);
            run.Click("Button %leave_mission%");
            run.Host.Run(0.6);
            run.Click("Button %leave%");
        }
        if (!run.Host.RunUntil(() => GameRun.Section == ZOQ_GUIManager.SECTION.StrikeEnd, 30))
            throw new TimeoutException("The mission showed no result.");
        // The result screen books the mission as it reveals its figures.
        run.Host.Run(6);
        run.Click("Return To Base");
        if (!run.Host.RunUntil(() => GameRun.Section == ZOQ_GUIManager.SECTION.Home && run.Screen("Home")?.ShowPercent >= 1f, 300))
            throw new TimeoutException("The result did not lead back to Home.");
    }
}
