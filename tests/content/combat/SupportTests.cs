using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Support;
using Parvaz.Game.Shell.App;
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
        Assert.Equal(3, mission.RemainingSupports);
        Assert.Equal(3, supports.Select(s => s.MySupportPos).Distinct().Count(s => s != null));
        Assert.All(player.SupportPositions, slot => Assert.True(slot.IsOccupied));
        Assert.Equal(0, ZOQ_GameManager.Client.missiles_data[ZOQ_GameManager.SupportID].Ammo);

        // Settled, each stays near its slot through the autopilot's turns, and moves smoothly in the picture.
        pilot.FlyUntil(() => false, 4);
        var (drawn, stepped) = Shiver(run, pilot, supports[0], seconds: 6);
        Assert.True(drawn < 0.05f, $"the drawn support shivers by {drawn:0.000} a frame");
        // The measure itself sees a shiver: the stepped pose, drawn against the blended player, shows one.
        Assert.True(stepped > 5f * drawn, $"stepped {stepped:0.000} against drawn {drawn:0.000}");
        foreach (var s in supports)
        {
            float off = Vector3.Distance(s.Object.Position, s.MySupportPos!.Object.Position);
            Assert.True(off < 0.2f * player.Speed + 10f, $"a support is {off:0} from its slot");
        }

        // Sent to attack while the player only circles, they do the damage themselves.
        mission.SupportKind = ZOQ_MissionManager.Support_KIND.Attack;
        pilot.Mode = Autopilot.Plan.Loiter;
        var before = Enemies(mission).ToDictionary(u => u, u => u.Hitpoint);
        int killed = mission.EnemyKilled;
        Assert.True(pilot.FlyUntil(() => mission.EnemyKilled > killed || before.Any(u => u.Key.Hitpoint < u.Value), 60),
            "the supports never hurt an enemy");

        var victim = supports[0];
        var slot = victim.MySupportPos!;
        float height = victim.Object.Position.Y;
        victim.ApplyDamage(victim.MaxHitpoint);
        Assert.True(victim.IsDead);
        Assert.False(slot.IsOccupied);
        Assert.Equal(2, mission.RemainingSupports);
        // Waited for rather than timed: the supports may have shot down the wave's last fighter, and its slow motion
        // stretches the fall.
        Assert.True(pilot.FlyUntil(() => victim.Exists() && victim.Object.Position.Y < height - 5f, 6), "the wreck did not fall");
        Assert.True(pilot.FlyUntil(() => !victim.Exists(), 10), "the wreck was never cleared away");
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

    /// <summary>Presses the support key for each call, a reload apart; returns the live supports, oldest first.</summary>
    static List<ZOQ_SupportAirForce> Call(GameRun run, Autopilot pilot, int calls, int extra = 0)
    {
        for (int i = 0; i < calls + extra; i++)
        {
            run.Host.Hold(Key.R);
            pilot.FlyUntil(() => false, 0.1);
            run.Host.Release(Key.R);
            pilot.FlyUntil(() => false, Content.Combat.Munitions.MunitionRig.SupportInterval + 0.2);
        }
        return [.. ZOQ_MissionManager.Me!.SupportsAirForce.Where(s => s.Exists() && !s!.IsDead).Select(s => s!)];
    }

    /// <summary>
    /// The largest change, from one frame to the next, of a support's frame-to-frame motion in the player's frame
    /// as drawn: of its drawn pose, and of its stepped pose.
    /// </summary>
    static (float Drawn, float Stepped) Shiver(GameRun run, Autopilot pilot, ZOQ_SupportAirForce support, double seconds)
    {
        var player = ZOQ_Player.Me!.Object;
        var clock = run.Host.World.Clock;
        var drawn = new List<Vector3>();
        var stepped = new List<Vector3>();
        int frames = (int)(seconds / HeadlessHost.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            pilot.Decide();
            run.Host.Step();
            Matrix4x4.Invert(player.BlendedMatrix(clock.BlendFactor), out var toPlayer);
            drawn.Add(Vector3.Transform(support.Object.DrawnPosition, toPlayer));
            stepped.Add(Vector3.Transform(support.Object.Position, toPlayer));
        }
        return (Jerk(drawn), Jerk(stepped));
    }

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
