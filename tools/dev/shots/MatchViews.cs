using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Maths;

namespace Parvaz.Dev.Shots;

/// <summary>A match: the other pilot's aircraft ahead, flown by its relayed positions, on the radar and in the sight.</summary>
public static class MatchViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("match", run => Meet(run, ahead: 30f, right: 24f, up: 4f)),
        // Further apart, as the fight spreads: off to the left and above on the radar, then beyond its reach.
        new("match spread", run => Meet(run, ahead: 160f, right: -140f, up: 45f)),
        new("match far", run => Meet(run, ahead: 900f, right: 700f, up: -80f)),
    ];

    static void Meet(GameRun run, float ahead, float right, float up)
    {
        bool fa = ZOQ_GameDic.CurEnumLang == ZOQ_GameDic.EnumLangs.Fa;
        var fight = FightStage.EnterMatch(run, "pilot2," + (fa ? "عقاب تیزپرواز" : "Swift Eagle") + ",7,2,7,11;");
        fight.Look(new Vector2(350f, -650f), above: 210f, yaw: -24f, pitch: 6f);
        var other = ZOQ_MissionManager.Me!.EnemiesAirForce.First(u => u != null && u.id == "pilot2")!;
        var eye = fight.Camera.Object;
        // Where its last relayed position put it, crossing.
        other.Object.SetPose(eye.Position + eye.Forward * ahead + eye.Right * right + eye.Up * up, eye.Rotation * Angles.Euler(0f, 35f, -20f));
        other.GoalPos = other.Object.Position + other.Object.Forward * 20f;
        fight.Player.MaxHitpoint = 100f;
        fight.Player.Hitpoint = 64f;
        fight.Player.Speed = 64f;
        fight.Strike.UpdateGUIInfo();
        fight.Run(0.3);
    }
}
