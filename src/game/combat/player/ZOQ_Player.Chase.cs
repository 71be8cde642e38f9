using System.Numerics;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Combat.Player;

// The close-chase assist: once a lock on an aircraft is complete and near, it steers toward the target, paces
// behind it and frames it, fading in over DFCStartDuration.
public sealed partial class ZOQ_Player
{
    public float DFCStartDuration = 2f;
    /// <summary>Below this distance the chase works, and the lock timer runs past the lock's completion.</summary>
    public float DFCRange = 1000f;
    /// <summary>Pacing distances: the chase closes in toward the nearer and drops back from the farther.</summary>
    public float DFCMinDist = 100f, DFCMaxDist = 1000f;
    /// <summary>Steering gain, and its limit per second.</summary>
    public float DFCOverrideAmount = 0.5f, DFCOverrideSat = 0.5f;
    /// <summary>Pacing value → speed factor, bounded by the speed factor's own limits.</summary>
    public Curve DFCSpeedChngScale = Curve.Constant(1f);
    /// <summary>The chase view's zoom runs from <see cref="DFCFOVMin"/> dead ahead to <see cref="DFCFOVMax"/> at this angle.</summary>
    public float DFCAngle = 15f, DFCFOVMin = 0.3f, DFCFOVMax = 1f;
    /// <summary>Chase weight (0 to 1), and the weight of the phase after it.</summary>
    public float DFCPercent, AfterDFCPercent;
    public float DfcRoll, DfcPitch;
    /// <summary>Zoom factor of the chase view, read by the camera step.</summary>
    public float DesCamDFCFOV;

    /// <summary>Moves the chase weights and commands on; returns the chase's speed factor (1 when not chasing).</summary>
    float ChaseWeightsStep(float dt)
    {
        float k5 = Mathx.Clamp01(5f * dt), k3 = Mathx.Clamp01(3f * dt), k2 = Mathx.Clamp01(2f * dt);
        var target = LiveLock;
        if (target != null && target.LockTimePassed > 0.01f)
        {
            var toTarget = target.Object.Position - Object.Position;
            float distance = toTarget.Length();
            var toward = distance <= 1e-5f ? Vector3.Zero : toTarget / distance;
            if (target.EnemyKind == ZOQ_EnemyForce.EnemyKIND.Air && distance < DFCRange)
            {
                float t = target.LockTimePassed;
                AfterDFCPercent += k5 * (Mathx.Clamp01(t - LockDuration - DFCStartDuration) - AfterDFCPercent);
                DFCPercent += k5 * (Mathx.Clamp01((t - LockDuration) / DFCStartDuration) - DFCPercent);
                return ChaseStep(dt, target, toward, distance);
            }
        }
        DFCPercent += k3 * -DFCPercent;
        AfterDFCPercent += k3 * -AfterDFCPercent;
        DfcRoll += k2 * -DfcRoll;
        DfcPitch += k2 * -DfcPitch;
        return 1f;
    }

    float ChaseStep(float dt, ZOQ_EnemyForce target, Vector3 toward, float distance)
    {
        float normal = MyFighter!.NormalSpeed;
        float pace = (distance - DFCMaxDist) * (1f - target.Speed / normal) / (DFCMaxDist - DFCMinDist) + 1f;
        float speedFactor = Mathx.Clamp(DFCSpeedChngScale.Evaluate(pace), MinSpeedMltplyr, MaxSpeedMltplyr);

        // The aircraft banks and pitches toward the target, faster the faster it flies.
        float limit = DFCOverrideSat * dt;
        float gain = DFCPercent * DFCOverrideAmount;
        DfcRoll = Speed * Mathx.Clamp(gain * -Vector3.Dot(toward, Object.Right), -limit, limit) / 25f;
        DfcPitch = Speed * Mathx.Clamp(gain * -Vector3.Dot(toward, Object.Up), -limit, limit) / 25f;

        float offNose = Angles.Angle(Object.Forward, toward);
        DesCamDFCFOV = DFCFOVMin + offNose * (DFCFOVMax - DFCFOVMin) / DFCAngle;
        return speedFactor;
    }
}
