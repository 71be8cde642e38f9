using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

// The lock-on: one enemy unit taken from the mission's slots, held in a wider cone than it was taken in.
public sealed partial class ZOQ_Player
{
    /// <summary>Angle off the nose to acquire, and to keep, a lock.</summary>
    public float LockAngleMin = 15f, LockAngleMax = 30f;
    /// <summary>Seconds of lock until it is complete and missiles home.</summary>
    public float LockDuration = 2f;

    public ZOQ_EnemyForce? LockedEnemy;
    /// <summary>The locked unit while alive, else the first live enemy: what the HUD points at.</summary>
    public SceneObject? CandidatedEnemyTrans;
    /// <summary>Index of the chase camera pose; each new lock takes the next one, across missions.</summary>
    public int CamDFCPosIdx = -1;
    public SceneObject? CamDFCPos;

    void LockOnStep(float dt)
    {
        float range = Weapons?.LockRange ?? 0f;
        float rangeSq = range * range;
        var held = LiveLock;
        if (held != null)
        {
            Sight(held, out float angle, out float distSq);
            if (angle > LockAngleMax || distSq > rangeSq)
            {
                held.LockTimePassed = 0f;
                LockedEnemy = null;
                held = null;
            }
            // Past the lock's completion the timer runs only within chase range, where the assist needs it.
            else if (held.LockTimePassed < LockDuration || distSq < DFCRange * DFCRange)
            {
                held.LockTimePassed += dt;
            }
        }

        ZOQ_EnemyForce? fallback = null;
        if (held == null && ZOQ_MissionManager.Me is { } mission)
        {
            var taken = Search(mission.EnemiesAirForce, rangeSq, ref fallback) ?? Search(mission.EnemiesGroundForce, rangeSq, ref fallback);
            if (taken != null) TakeLock(taken);
        }

        var candidate = LiveLock ?? fallback;
        CandidatedEnemyTrans = candidate?.Object;
        if (candidate != null && GoalIndicator != null)
            GoalIndicator.Rotation = Angles.LookRotation(candidate.Object.Position - Object.Position);
    }

    // The first live unit within the acquiring cone and range; the first live unit seen at all is the fallback.
    ZOQ_EnemyForce? Search<T>(T?[] slots, float rangeSq, ref ZOQ_EnemyForce? fallback) where T : ZOQ_EnemyForce
    {
        foreach (var unit in slots)
        {
            if (!unit.Exists() || unit!.IsDead) continue;
            fallback ??= unit;
            Sight(unit, out float angle, out float distSq);
            if (angle < LockAngleMin && distSq < rangeSq) return unit;
        }
        return null;
    }

    void TakeLock(ZOQ_EnemyForce unit)
    {
        LockedEnemy = unit;
        unit.LockTimePassed = 0f;
        var poses = MyFighter!.CamDFCPoses;
        if (poses.Length == 0) return;
        CamDFCPosIdx = (CamDFCPosIdx + 1) % poses.Length;
        CamDFCPos = poses[CamDFCPosIdx];
    }

    void Sight(ZOQ_EnemyForce unit, out float angle, out float distSq)
    {
        var toUnit = unit.Object.Position - Object.Position;
        angle = Angles.Angle(Object.Forward, toUnit);
        distSq = toUnit.LengthSquared();
    }
}
