using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>
/// How a computer-flown or relayed aircraft turns: toward a heading at a rate that grows with how far off it is,
/// up to a cap, with its model banked into the turn; and how a wreck tumbles down. Enemies and support aircraft
/// fly alike.
/// </summary>
public static class Steering
{
    /// <summary>
    /// Turns toward <paramref name="desired"/> by at most <paramref name="dt"/> × the rate: the roll speed × the angle
    /// off / 45 degrees a second, capped at <paramref name="maxRate"/>, times <paramref name="rateFactor"/>.
    /// </summary>
    public static Quaternion TurnToward(Quaternion current, Quaternion desired, float rollChangeSpeed, float maxRate,
        float dt, float rateFactor = 1f)
    {
        float off = Angles.Angle(current, desired);
        float rate = MathF.Min(rollChangeSpeed * off / 45f, maxRate);
        return Angles.RotateTowards(current, desired, dt * rateFactor * rate);
    }

    /// <summary>The unit direction toward a point; none when the point is on top of us.</summary>
    public static Vector3 DirectionTo(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        return length > 1e-5f ? d / length : Vector3.Zero;
    }

    /// <summary>
    /// The visual bank after a step's turn: the heading change (degrees, negated so that a right turn banks right)
    /// eases <paramref name="passiveRoll"/> toward it, and the model rolls by 90 × that.
    /// </summary>
    public static void Bank(SceneObject? model, Quaternion before, Quaternion after, ref float passiveRoll, float effect, float dt)
    {
        float h = Angles.Wrap180(-Angles.ToEuler(Quaternion.Inverse(before) * after).Y);
        passiveRoll += (h - passiveRoll) * Mathx.Clamp01(dt * effect);
        if (model != null) model.LocalRotation = Angles.Euler(0f, 0f, passiveRoll * 90f);
    }

    /// <summary>
    /// A wreck's step: the model spins about its own axes by the rates (degrees a second: pitch, yaw, roll), and the
    /// body pitches its nose down until it dives at 30 degrees below the horizon.
    /// </summary>
    public static void Tumble(SceneObject body, SceneObject? model, Vector3 rates, float dt)
    {
        model?.Rotate(rates * dt);
        if (Vector3.Dot(body.Forward, Vector3.UnitY) > -0.5f) body.Rotate(new Vector3(10f * dt, 0f, 0f));
    }
}
