using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Munitions;

/// <summary>A guided missile: drops from its launcher for a second, then homes with a limited turn rate.</summary>
public sealed class ZOQ_AbstractMissile : Component
{
    /// <summary>Every missile object carries this tag, so that alerts, rolls and flares find them.</summary>
    public const string Tag = "Missile";

    public ZOQ_AbstractInstrument? GoalBody;

    /// <summary>Arms a copy just made at its launch point, facing its launch direction.</summary>
    public void FireMissile(float fighterSpeed, ZOQ_AbstractInstrument? goalBody, ZOQ_AbstractInstrument sender, int missileID)
    {
    }
}
