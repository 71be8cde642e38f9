using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Combat.Enemies;

// A remote player's aircraft: its relayed position is the goal, closed in on quickly on top of its own flight.
public sealed partial class ZOQ_EnemyAirForce
{
    /// <summary>The goal it was given to wait at, until its first relayed position replaces it.</summary>
    Vector3? waitingAt;
    bool facesGoal;

    /// <summary>Holds a remote player's aircraft where it is made until its first position comes over the relay.</summary>
    public void WaitAt(Vector3 at) => GoalPos = (waitingAt = at).Value;

    void RemotePilot(float dt)
    {
        // The goal's marker is a developer's aid: only the fullest log level shows it, not a player's usual one.
        if (ObjGoal != null && ZOQ_GameManager.Me != null && ZOQ_GameManager.Me.DebugMode >= Shell.Debug.ZOQ_VelkorDebug.DebugMODE.ExtendedDebug)
        {
            ObjGoal.SetActive(true);
            ObjGoal.SetPose(GoalPos, Quaternion.Identity);
        }
        var desired = Angles.LookRotation(Steering.DirectionTo(Object.Position, GoalPos), Vector3.UnitY);
        // It is made where it waits, facing wherever its template faced; its first relayed position may lie any way
        // off, and sets its nose at once, so that it never slides there tail-first while it turns.
        if (!facesGoal && waitingAt is { } waiting && GoalPos != waiting)
        {
            facesGoal = true;
            Object.Rotation = desired;
        }
        var start = Object.Rotation;
        Object.Rotation = Steering.TurnToward(start, desired, MyFighter?.RollChangeSpeed ?? 10f, MyFighter?.SatRotationSpeed ?? 50f,
            dt, rateFactor: 2f);
        Steering.Bank(MyFighter?.Object, start, Object.Rotation, ref PassiveRoll, PassiveRollEffect, dt);
        Object.Position = Vector3.Lerp(Object.Position, GoalPos, Mathx.Clamp01(2f * dt));
    }
}
