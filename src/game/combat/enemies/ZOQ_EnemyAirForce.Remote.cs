using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Combat.Enemies;

// A remote player's aircraft: its relayed position is the goal, closed in on quickly on top of its own flight.
public sealed partial class ZOQ_EnemyAirForce
{
    void RemotePilot(float dt)
    {
        // The goal's marker is a developer's aid: only the fullest log level shows it, not a player's usual one.
        if (ObjGoal != null && ZOQ_GameManager.Me != null && ZOQ_GameManager.Me.DebugMode >= Shell.Debug.ZOQ_VelkorDebug.DebugMODE.ExtendedDebug)
        {
            ObjGoal.SetActive(true);
            ObjGoal.SetPose(GoalPos, Quaternion.Identity);
        }
        var start = Object.Rotation;
        var desired = Angles.LookRotation(Steering.DirectionTo(Object.Position, GoalPos), Vector3.UnitY);
        Object.Rotation = Steering.TurnToward(start, desired, MyFighter?.RollChangeSpeed ?? 10f, MyFighter?.SatRotationSpeed ?? 50f,
            dt, rateFactor: 2f);
        Steering.Bank(MyFighter?.Object, start, Object.Rotation, ref PassiveRoll, PassiveRollEffect, dt);
        Object.Position = Vector3.Lerp(Object.Position, GoalPos, Mathx.Clamp01(2f * dt));
    }
}
