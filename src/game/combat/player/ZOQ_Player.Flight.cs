using System.Numerics;
using Parvaz.Game.Combat.Level;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Combat.Player;

// The arcade flight model: the holder banks, the body turns with the bank and pitches within its slope and ceiling.
public sealed partial class ZOQ_Player
{
    /// <summary>
    /// Banks the holder about its own forward axis by 4 × <paramref name="roll"/> degrees; from the input that is
    /// 200 × the bank command per second, which the easing back to rest holds at about 100 × the command.
    /// </summary>
    public void RollArcade(float roll)
    {
        if (Fighters == null) return;
        var holder = Fighters.Object;
        holder.LocalRotation *= Angles.AngleAxis(4f * roll, Vector3.UnitZ);
    }

    /// <summary>
    /// Pitches the body about its own right axis (positive lowers the nose). Input fades out as the slope nears
    /// <see cref="MaxSlope"/> and turns the nose back beyond it; above the level's ceiling a climb is pushed down.
    /// </summary>
    public void PitchArcade(float pitch)
    {
        if (MyFighter == null || Fighters == null) return;
        float fy = Object.Forward.Y;
        if (pitch < 0f && fy > 0f) pitch *= (MaxSlope - fy) / MaxSlope;
        else if (pitch > 0f && fy < 0f) pitch *= (fy + MaxSlope) / MaxSlope;
        if (fy > 0f)
        {
            float above = Object.Position.Y - CeilingAltitude;
            pitch += Clock.DeltaTime * fy * 10f * Mathx.Clamp(above, 0f, 50f);
        }
        Object.LocalRotation *= Angles.AngleAxis(pitch * MyFighter.PitchChangeSpeed, Vector3.UnitX);
        var holder = Fighters.Object;
        holder.LocalRotation *= Angles.AngleAxis(pitch * MyFighter.PitchExaggeration * 0.2f, Vector3.UnitX);
    }

    /// <summary>The level's ceiling; with no level loaded there is none.</summary>
    static float CeilingAltitude => ZOQ_LevelManager.Me is { } level ? level.MaxAltitude : float.MaxValue;

    // A bank to the left turns left; the chase assist damps the turn by up to 70 %.
    void TurnWithBank(float dt)
    {
        float bank = Angles.Wrap180(Fighters!.Object.LocalEuler.Z);
        float yaw = dt * (1f - 0.7f * DFCPercent) * bank * -MyFighter!.RollChangeSpeed * 50f;
        Object.Rotation = Angles.AngleAxis(yaw, Vector3.UnitY) * Object.Rotation;
    }
}
