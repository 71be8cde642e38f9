using System.Numerics;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Combat.Player;

// The flight camera: eased between the airframe's normal pose and the lock's chase pose, zoomed for boost, chase
// and gun, swung sideways with the bank, and shaken by hits. It looks along the body's nose and never banks.
public sealed partial class ZOQ_Player
{
    public float NormalFOV = 70f;
    /// <summary>The second camera's field of view while the flight camera is at <see cref="NormalFOV"/>.</summary>
    public float NormalFighterFOV = 40f;
    /// <summary>Zoom factor while the gun button is held.</summary>
    public float TurretFOV = 0.9f;
    public float DesCamNormalFOV;
    public float CameraFOVLerpSpeed = 1f;
    public float LerpSpeedBetweenCamPositions = 1f;
    /// <summary>The camera's place in the airframe's space, eased toward the current pose.</summary>
    public Vector3 CamPosFinalLocal;
    /// <summary>The airframe's bank / 45, smoothed at <see cref="FastCamRollYAngle"/> per second (not at all when negative).</summary>
    public float FastCamRoll;
    public float FastCamRollYAngle = -5f;
    /// <summary><see cref="FastCamRoll"/> → sideways swing, scaled by <see cref="FastCamRollX"/> and upward by <see cref="FastCamRollY"/>.</summary>
    public Curve curvFasctCamRollPos = Curve.Constant(0f);
    public float FastCamRollX = 20f, FastCamRollY = 5f;

    /// <summary>Hit shake level: raised by the hit feedback, decayed by the camera step.</summary>
    public float CamHitNoise;
    /// <summary>Largest turn of the shake per axis, in degrees, at a shake level of 1.</summary>
    public float CamHitNoiseDegrees = 90f;

    Quaternion cameraRestRotation = Quaternion.Identity;

    void CameraStep(float dt)
    {
        var airframe = MyFighter!.Object;
        float bank = Angles.Wrap180(airframe.Euler.Z);
        FastCamRoll += Mathx.Clamp01(dt * FastCamRollYAngle) * (bank / 45f - FastCamRoll);

        var lockPose = LiveLock != null && DFCPercent > 0.9f ? CamDFCPos : null;
        var pose = lockPose ?? MyFighter.CamDefaultpos;
        if (pose != null)
            CamPosFinalLocal += Mathx.Clamp01(dt * LerpSpeedBetweenCamPositions) * (pose.LocalPosition - CamPosFinalLocal);

        CamHitNoise += Mathx.Clamp01(2f * dt) * -CamHitNoise;
        DesCamNormalFOV = NormalFOV;
        if (PlayerCamera == null) return;

        float gun = ZOQ_InputControls.TurretButtonDown ? TurretFOV : 1f;
        float normal = DesCamNormalFOV * (1f + 0.2f * ZOQ_InputControls.UserAccBrake);
        float chase = DesCamNormalFOV * DesCamDFCFOV;
        float weight = Mathx.Clamp01(0.5f * DFCPercent + 5f * AfterDFCPercent);
        float targetFov = gun * (normal + (chase - normal) * weight);
        PlayerCamera.FieldOfView += Mathx.Clamp01(dt * CameraFOVLerpSpeed) * (targetFov - PlayerCamera.FieldOfView);

        // The pose rides the banking airframe, so the camera swings round the body while the view stays level.
        var local = Object.InverseTransformPoint(airframe.TransformPoint(CamPosFinalLocal));
        float swing = curvFasctCamRollPos.Evaluate(FastCamRoll);
        local.X += swing * FastCamRollX;
        local.Y += MathF.Abs(swing) * FastCamRollY;
        var eye = PlayerCamera.Object;
        eye.LocalPosition = local;
        eye.LocalRotation = CamHitNoise > 1e-4f ? cameraRestRotation * Shake() : cameraRestRotation;

        if (FighterCamera != null) FighterCamera.FieldOfView = NormalFighterFOV * (PlayerCamera.FieldOfView / NormalFOV);
    }

    // A random turn of up to the shake level × CamHitNoiseDegrees about each axis.
    Quaternion Shake()
    {
        var rng = ZOQ_StaticClass.rng;
        float most = CamHitNoise * CamHitNoiseDegrees;
        return Angles.Euler(rng.Range(-most, most), rng.Range(-most, most), rng.Range(-most, most));
    }
}
