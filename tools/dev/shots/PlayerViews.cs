using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Input;

namespace Parvaz.Dev.Shots;

/// <summary>The player's aircraft in level 1, seen from its flight camera: cruising, banked into a turn, and rolling.</summary>
public static class PlayerViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("cruise", run => Fly(run, seconds: 4.0)),
        new("cruise-20", run => Fly(run, seconds: 4.0, fighter: 19)),
        // Straight after a reset the aircraft is still slow, and the wings stream vapour until it is up to speed.
        new("vapour", run => Fly(run, seconds: 1.0, then: () =>
        {
            var player = ZOQ_Player.Me!;
            player.ResetFromDataBase(player.Object.Position);
            run.Host.Run(0.6);
        })),
        new("turn", run => Fly(run, seconds: 3.0, then: () =>
        {
            run.Host.Hold(Key.Right);
            run.Host.Run(2.5);
        })),
        new("boost", run => Fly(run, seconds: 3.0, then: () =>
        {
            Game.Combat.Input.ZOQ_InputControls.SetSlot(6, true);
            run.Host.Run(2.5);
        })),
        // Hit hard: smoke below half the hit points and fire below a quarter, trailing from the tail in a gentle turn.
        new("damage", run => Fly(run, seconds: 2.0, then: () =>
        {
            ZOQ_Player.Me!.ApplyDamage(ZOQ_Player.Me.MaxHitpoint * 0.8f);
            run.Host.Hold(Key.Left);
            run.Host.Run(1.6);
        })),
        new("roll", run => Fly(run, seconds: 3.0, then: () =>
        {
            ZOQ_Player.Me!.Fighters!.RollRight();
            run.Host.Run(0.45);
        })),
    ];

    /// <summary>Starts a mission from the hangar as a player would, in the given fighter, flies straight for a while, then does the rest.</summary>
    static void Fly(GameRun run, double seconds, Action? then = null, int fighter = 0)
    {
        run.ToHome();
        ZOQ_GameManager.Client.fighter_id = fighter;
        Game.Combat.Input.ZOQ_InputControls.ReleaseAll();
        run.EnterMission();
        if (!run.Host.RunUntil(() => GameRun.Section == ZOQ_GUIManager.SECTION.Strike, 300))
            throw new TimeoutException("The mission did not start.");
        run.Host.Run(seconds);
        then?.Invoke();
    }
}
