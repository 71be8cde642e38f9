using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Support;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Combat;

/// <summary>
/// Support aircraft in a real mission flown by the autopilot: called with the strike screen's key, they take the
/// formation slots, hold them smoothly as drawn, fight by themselves and fall when shot down; and every mission
/// starts with every slot free.
/// </summary>
public sealed class SupportTests
{
    [Fact]
    public void CalledSupportsHoldTheirSlotsSmoothlyFightAndFall()
    {
        using var run = Strike(calls: 3);
        var pilot = new Autopilot(run.Host);
        var mission = ZOQ_MissionManager.Me!;
        var player = ZOQ_Player.Me!;
        var supports = Call(run, pilot, 3);
        // The wave fights on meanwhile, and may already have shot one down: each live support holds a slot of its own.
        Assert.Equal(3, mission.SupportSpawned);
        Assert.True(supports.Count >= 2, $"only {supports.Count} supports are alive after the calls");
        Assert.Equal(supports.Count, mission.RemainingSupports);
        Assert.Equal(supports.Count, supports.Select(s => s.MySupportPos).Distinct().Count(s => s != null));
        Assert.Equal(supports.Count, player.SupportPositions.Count(slot => slot.IsOccupied));
        Assert.Equal(0, ZOQ_GameManager.Client.missiles_data[ZOQ_GameManager.SupportID].Ammo);

        // Settled, with no lock to move in behind for a while, each stays near its slot through the autopilot's turns.
        pilot.FlyUntil(() => false, 4);
        double free = 0;
        Assert.True(pilot.FlyUntil(() => (free = Locks(player) ? 0 : free + HeadlessHost.FrameSeconds) >= 3, 30), "the lock was never let go");
        foreach (var s in supports.Where(s => !s.IsDead))
        {
            float off = Vector3.Distance(s.Object.Position, s.MySupportPos!.Object.Position);
            Assert.True(off < 0.2f * player.Speed + 10f, $"a support is {off:0} from its slot");
        }
        // As drawn they move smoothly, also when the player's lock sends them in behind an enemy at once.
        var (drawn, stepped, locked) = Shiver(run, pilot, supports);
        Assert.True(locked, "the player never held a lock, so the formation never moved off its slots");
        Assert.True(drawn < 0.1f, $"a drawn support lurches by {drawn:0.000} in a frame");
        // The measure itself sees a lurch: the stepped pose, against the blended player, shows one.
        Assert.True(stepped > 5f * drawn, $"stepped {stepped:0.000} against drawn {drawn:0.000}");

        // Sent to attack while the player only circles, they do the damage themselves.
        mission.SupportKind = ZOQ_MissionManager.Support_KIND.Attack;
        pilot.Mode = Autopilot.Plan.Loiter;
        var before = Enemies(mission).ToDictionary(u => u, u => u.Hitpoint);
        int killed = mission.EnemyKilled;
        Assert.True(pilot.FlyUntil(() => mission.EnemyKilled > killed || before.Any(u => u.Key.Hitpoint < u.Value), 60),
            "the supports never hurt an enemy");

        var victim = supports.First(s => !s.IsDead);
        int remaining = mission.RemainingSupports;
        var slot = victim.MySupportPos!;
        float height = victim.Object.Position.Y;
        victim.ApplyDamage(victim.MaxHitpoint);
        Assert.True(victim.IsDead);
        Assert.False(slot.IsOccupied);
        Assert.Equal(remaining - 1, mission.RemainingSupports);
        // Waited for rather than timed: the supports may have shot down the wave's last fighter, and its slow motion
        // stretches the fall.
        Assert.True(pilot.FlyUntil(() => victim.Exists() && victim.Object.Position.Y < height - 5f, 6), "the wreck did not fall");
        Assert.True(pilot.FlyUntil(() => !victim.Exists(), 25), "the wreck was never cleared away");
        // Its slot takes the next call.
        ZOQ_GameManager.Client.missiles_data[ZOQ_GameManager.SupportID].Ammo = 1;
        Assert.Single(Call(run, pilot, 0, extra: 1), s => s.MySupportPos == slot);
    }

    [Fact]
    public void EveryMissionStartsWithEveryFormationSlotFree()
    {
        using var run = Strike(calls: 2);
        var pilot = new Autopilot(run.Host);
        Call(run, pilot, 2);
        Assert.Equal(2, ZOQ_Player.Me!.SupportPositions.Count(s => s.IsOccupied));
        Leave(run);

        ZOQ_GameManager.Client.missiles_data[ZOQ_GameManager.SupportID].Ammo = 3;
        Enter(run);
        Assert.All(ZOQ_Player.Me!.SupportPositions, slot => Assert.False(slot.IsOccupied));
        var supports = Call(run, pilot, 3);
        Assert.All(supports, s => Assert.NotNull(s.MySupportPos));
    }

    [Fact]
    public void ASupportSmallInThePictureShowsItsFarCutAndKeepsItsEnginesGlowing()
    {
        using var run = Strike(calls: 1);
        var support = Call(run, new Autopilot(run.Host), 1).Single();
        var eye = ZOQ_Player.Me!.PlayerCamera!.Object;
        bool Drawn(string path) => support.Object.Find("Airframe")!.Children[0].Find(path)?.GetComponent<MeshRenderer>() is { IsActiveAndEnabled: true };
        foreach (var (distance, far) in new[] { (3000f, true), (8f, false) })
        {
            support.Object.Position = eye.Position + eye.Forward * distance;
            run.Host.Step();
            Assert.Equal((far, !far, !far), (Drawn("Low Detail/Airframe"), Drawn("Model/Body"), Drawn("Model/Canopy")));
            Assert.True(Drawn("Model/Nozzle R/Engine Glow") && Drawn("Model/Nozzle L/Afterburner"));
        }
    }

    /// <summary>A mission from home with so many support calls in stock, flown until its first wave has come.</summary>
    internal static GameRun Strike(int calls)
    {
        var run = GameRun.Create(steadyLoads: true).ToHome();
        ZOQ_GameManager.Client.wave = 0;
        ZOQ_GameManager.Client.missiles_data[ZOQ_GameManager.SupportID].Ammo = calls;
        Enter(run);
        return run;
    }

    internal static void Enter(GameRun run)
    {
        run.EnterMission();
        Assert.True(run.Host.RunUntil(() => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike, 300), "the mission did not start");
        Assert.True(new Autopilot(run.Host).FlyUntil(() => ZOQ_MissionManager.Me!.EnemyFighterSpawned > 0, 15), "no wave came");
    }

    internal static void Leave(GameRun run)
    {
        run.Click("Pause");
        run.Host.Run(0.6);
        run.Click("Button %leave_mission%");
        run.Host.Run(0.6);
        run.Click("Button %leave%");
        Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.StrikeEnd, 20), "leaving showed no result");
        run.Host.Run(6);
        run.Click("Return To Base");
        Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.Home && run.Screen("Home")?.ShowPercent >= 1f, 300), "home never came back");
    }

    /// <summary>Holds the support key until each call is answered, a reload apart; returns the live supports, oldest first.</summary>
    static List<ZOQ_SupportAirForce> Call(GameRun run, Autopilot pilot, int calls, int extra = 0)
    {
        var mission = ZOQ_MissionManager.Me!;
        for (int i = 0; i < calls + extra; i++)
        {
            int spawned = mission.SupportSpawned;
            run.Host.Hold(Key.R);
            // Real seconds: a last kill's slow motion may stretch the call's interval meanwhile.
            pilot.FlyUntil(() => mission.SupportSpawned > spawned, Content.Combat.Munitions.MunitionRig.SupportInterval * 6 + 0.2);
            run.Host.Release(Key.R);
            pilot.FlyUntil(() => false, 0.2);
        }
        return [.. mission.SupportsAirForce.Where(s => s.Exists() && !s!.IsDead).Select(s => s!)];
    }

    /// <summary>
    /// The largest change, from one frame to the next, of a live support's frame-to-frame motion relative to the
    /// drawn player: of its drawn pose, and of its stepped pose. It measures for six seconds and on until the
    /// player's lock has held a second, twenty seconds at most, and tells whether that lock came.
    /// </summary>
    static (float Drawn, float Stepped, bool Locked) Shiver(GameRun run, Autopilot pilot, List<ZOQ_SupportAirForce> supports)
    {
        var player = ZOQ_Player.Me!;
        var drawn = supports.Select(_ => new List<Vector3>()).ToList();
        var stepped = supports.Select(_ => new List<Vector3>()).ToList();
        int least = (int)(6 / HeadlessHost.FrameSeconds), most = (int)(20 / HeadlessHost.FrameSeconds);
        bool locked = false;
        for (int i = 0; i < most && !(locked && i >= least); i++)
        {
            pilot.Decide();
            run.Host.Step();
            var from = player.Object.DrawnPosition;
            for (int k = 0; k < supports.Count; k++)
            {
                if (supports[k].IsDead) continue;
                drawn[k].Add(supports[k].Object.DrawnPosition - from);
                stepped[k].Add(supports[k].Object.Position - from);
            }
            locked |= Locks(player) && player.LockedEnemy!.LockTimePassed > 1f;
        }
        return (drawn.Max(Jerk), stepped.Max(Jerk), locked);
    }

    /// <summary>Whether the player holds a lock that sends the formation in behind the locked enemy.</summary>
    static bool Locks(ZOQ_Player player) => player.LockedEnemy is { IsDead: false, LockTimePassed: > 0.01f };

    static float Jerk(List<Vector3> path)
    {
        float most = 0f;
        for (int i = 1; i + 1 < path.Count; i++) most = MathF.Max(most, (path[i + 1] - 2f * path[i] + path[i - 1]).Length());
        return most;
    }

    static IEnumerable<Game.Combat.Actors.ZOQ_AbstractInstrument> Enemies(ZOQ_MissionManager mission) =>
        mission.EnemiesAirForce.Concat<Game.Combat.Actors.ZOQ_AbstractInstrument?>(mission.EnemiesGroundForce)
            .Where(u => u.Exists() && !u!.IsDead).Select(u => u!);
}
