using Parvaz.Game.Combat.Actors;

namespace Parvaz.Game.Combat.Support;

/// <summary>A support aircraft's airframe: its flight tuning, with a cap on how fast it turns.</summary>
public sealed class ZOQ_SupportFighter : ZOQ_AbstractFighter
{
    /// <summary>Cap of the turn rate, degrees a second.</summary>
    public float SatRotationSpeed = 50f;
}
