using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;

namespace Parvaz.Dev.Shots;

/// <summary>
/// Moments of a real mission flown by the autopilot: a lock building on the first wave's fighter, and the close
/// chase once the lock is complete.
/// </summary>
public static class MissionViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("lock", run => Hunt(run, player => player.LockDuration * 0.6f)),
        new("chase", run => Hunt(run, player => player.LockDuration + player.DFCStartDuration + 1.5f)),
    ];

    /// <summary>Meets the first wave's fighter just ahead, and hunts it until the lock has lasted so long.</summary>
    internal static void Hunt(GameRun run, Func<ZOQ_Player, float> lockSeconds)
    {
        run.ToHome();
        ZOQ_GameManager.Client.wave = 0;
        run.EnterMission();
        if (!run.Host.RunUntil(() => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike, 300))
            throw new TimeoutException("The mission did not start.");
        var pilot = new Autopilot(run.Host);
        var mission = ZOQ_MissionManager.Me!;
        if (!pilot.FlyUntil(() => mission.EnemySpawned > 0, 15)) throw new TimeoutException("No wave came.");
        var player = ZOQ_Player.Me!;
        var enemy = mission.EnemiesAirForce[0]!;
        Ahead(player, enemy);
        float seconds = lockSeconds(player);
        if (!pilot.FlyUntil(() => player.LockedEnemy == enemy && enemy.LockTimePassed >= seconds, 20))
            throw new TimeoutException("The lock did not hold.");
    }

    /// <summary>
    /// The enemy a little ahead and to one side, flying the same way a shade slower and holding its course for the
    /// picture, so that the chase closes on it; sturdy enough to outlast the gun until the picture is taken.
    /// </summary>
    static void Ahead(ZOQ_Player player, ZOQ_EnemyAirForce enemy)
    {
        enemy.Hitpoint = enemy.MaxHitpoint = 1e6f;
        enemy.MyPilot.AI_Mode = Game.Combat.Actors.ZOQ_PilotAI.AI_MODE.AISupport;
        var body = player.Object;
        enemy.Object.Position = body.Position + body.Forward * 60f + body.Right * 6f + body.Up * 3f;
        // Crossing a little, so that it shows its planform rather than a thin line of wing.
        enemy.Object.Rotation = body.Rotation * Parvaz.Platform.Maths.Angles.Euler(0f, 28f, 0f);
        enemy.Speed = player.Speed * 0.75f;
        enemy.MyFighter!.NormalSpeed = player.MyFighter!.NormalSpeed * 0.75f;
    }
}
