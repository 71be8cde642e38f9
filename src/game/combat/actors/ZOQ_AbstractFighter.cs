using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Actors;

/// <summary>An airframe's flight limits: cruise speed, acceleration, braking and turn rates.</summary>
public class ZOQ_AbstractFighter : Component
{
    public float NormalSpeed = 30f;
    public float Acceleration = 100f;
    public float BrakeAcc = 100f;
    public float PitchChangeSpeed = 10f;
    public float RollChangeSpeed = 10f;

    /// <summary>The acceleration toward a target speed within the airframe's limits.</summary>
    public float AccelerationToward(float targetSpeed, float speed) =>
        MathF.Min(Acceleration, MathF.Max(-BrakeAcc, targetSpeed - speed));
}
