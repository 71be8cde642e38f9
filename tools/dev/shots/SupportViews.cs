/*
 * Stages two kinds of moments in a real mission: support aircraft in formation, and the slow
 * motion after a wave's last kill. Formation and LastKill both go home first, then let Strike
 * start the mission and wait for the strike screen. Formation works through held keys and
 * simulated time, while LastKill moves the enemy and deals the damage directly. A step that does
 * not come about throws, which ends the run without a picture of the wrong moment.
 */
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Input;
using Parvaz.Platform.Maths;

namespace Parvaz.Dev.Shots;

/// <summary>
/// Support aircraft called in with the strike screen's key and holding formation, and the first wave's last kill
/// from each of the slow motion's three shots.
/// </summary>
public static class SupportViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("support", run => Formation(run, calls: 3, seconds: 3)),
        new("support-turn", run => Formation(run, calls: 2, seconds: 6, then: () =>
        {
            run.Host.Hold(Key.Right);
            run.Host.Run(1.5);
        })),
        new("last-kill-back", run => LastKill(run, ZOQ_LastKillManager.Effect.BackOfPlane)),
        new("last-kill-back-late", run => LastKill(run, ZOQ_LastKillManager.Effect.BackOfPlane, seconds: 2.3)),
        new("last-kill-front", run => LastKill(run, ZOQ_LastKillManager.Effect.FrontPos)),
        new("last-kill-beyond", run => LastKill(run, ZOQ_LastKillManager.Effect.EnemyPlayer)),
    ];

    /// <summary>
    /// Starts the mission at wave 0 and returns once the strike screen is up, or throws after 300
    /// seconds. Callers go home first and make their changes to the client before this.
    /// </summary>
    static void Strike(GameRun run)
    {
        ZOQ_GameManager.Client.wave = 0;
        // These controls are reached through a static class and not through the run, so they are
        // cleared before the mission starts.
        Game.Combat.Input.ZOQ_InputControls.ReleaseAll();
        run.EnterMission();
        if (!run.Host.RunUntil(() => GameRun.Section == ZOQ_GUIManager.SECTION.Strike, 300))
            throw new TimeoutException("The mission did not start.");
    }

    /// <summary>Presses the support key so many times, a reload apart, and flies on straight.</summary>
    static void Formation(GameRun run, int calls, double seconds, Action? then = null)
    {
        run.ToHome();
        // Exactly as many calls as the loop below makes, set before the mission begins.
        ZOQ_GameManager.Client.missiles_data[ZOQ_GameManager.SupportID].Ammo = calls;
        Strike(run);
        run.Host.Run(1.0);
        for (int i = 0; i < calls; i++)
        {
            // A gentle turn between calls keeps the flight over the arena.
            run.Host.Hold(Key.R);
            run.Host.Hold(Key.Left);
            run.Host.Run(0.1);
            run.Host.Release(Key.R);
            run.Host.Run(1.2);
            run.Host.Release(Key.Left);
            // From one press to the next takes 0.1 + 1.2 + (interval - 1.1), which is the interval
            // plus 0.2 seconds, so a press does not come before the reload is over.
            run.Host.Run(Content.Combat.Munitions.MunitionRig.SupportInterval - 1.1);
        }
        if (ZOQ_MissionManager.Me!.RemainingSupports < calls) throw new InvalidOperationException(
                $"The support key brought {ZOQ_MissionManager.Me!.RemainingSupports} aircraft, {ZOQ_GameManager.Client.missiles_data[ZOQ_GameManager.SupportID].Ammo} calls left.");
        run.Host.Run(seconds);
        var player = ZOQ_Player.Me!;
        // Positions are given in the player's own axes, which shows the formation whatever the
        // heading. They go to the error stream, apart from the list of saved pictures.
        foreach (var s in ZOQ_MissionManager.Me.SupportsAirForce)
            if (s != null) Console.Error.WriteLine($"support at {player.Object.InverseTransformPoint(s.Object.Position)} speed {s.Speed:0} player {player.Speed:0}");
        then?.Invoke();
    }

    /// <summary>The wave's only fighter close ahead, shot down; the slow motion shown from one shot, a second in.</summary>
    static void LastKill(GameRun run, ZOQ_LastKillManager.Effect shot, double seconds = 1.6)
    {
        run.ToHome();
        Strike(run);
        var mission = ZOQ_MissionManager.Me!;
        if (!run.Host.RunUntil(() => mission.EnemyFighterSpawned > 0, 20)) throw new TimeoutException("No wave came.");
        var player = ZOQ_Player.Me!;
        var enemy = mission.EnemiesAirForce.First(e => e != null && !e.IsDead)!;
        // The others go first, so that the chosen fighter's death is the one that ends the wave.
        // Damage of one more than the hit points left is enough for each.
        foreach (var other in mission.EnemiesAirForce)
            if (other != null && other != enemy && !other.IsDead) other.ApplyDamage(other.Hitpoint + 1f);
        var body = player.Object;
        enemy.MyPilot.AI_Mode = Game.Combat.Actors.ZOQ_PilotAI.AI_MODE.AISupport;
        // Offsets along the player's own axes put the fighter 70 ahead, 8 to the right and 4 up,
        // whichever way the player is flying.
        enemy.Object.Position = body.Position + body.Forward * 70f + body.Right * 8f + body.Up * 4f;
        enemy.Object.Rotation = body.Rotation * Angles.Euler(0f, 30f, 0f);
        enemy.Speed = player.Speed * 0.8f;
        run.Host.Run(0.5);
        enemy.ApplyDamage(enemy.Hitpoint + 1f);
        var kill = ZOQ_LastKillManager.Me!;
        // No time is run between the kill and this check, so the slow motion has to start within
        // ApplyDamage itself. The loop after it starts the effect again until the wanted shot
        // comes up, and so relies on StartEffect not settling on another one.
        if (!kill.IsRunning) throw new InvalidOperationException("The last kill started no slow motion.");
        while (kill.MyEffect != shot) kill.StartEffect(enemy);
        run.Host.Run(seconds);
        Console.Error.WriteLine($"fov {kill.LastKillCamera!.FieldOfView:0.0} distance {System.Numerics.Vector3.Distance(kill.LastKillCamera.Object.Position, enemy.Object.Position):0.0} scale {run.Host.World.Clock.TimeScale:0.00}");
    }
}
