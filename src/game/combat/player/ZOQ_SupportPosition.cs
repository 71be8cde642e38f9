using Parvaz.Game.Combat.Support;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>A formation point around the player's aircraft, taken by one support aircraft at a time.</summary>
public sealed class ZOQ_SupportPosition : Component
{
    public ZOQ_SupportAirForce? MyFighter;
    bool occupied;

    public bool IsOccupied => occupied;

    /// <summary>Links the slot and the aircraft both ways; false, and nothing changes, when the slot is taken.</summary>
    public bool Occupy(ZOQ_SupportAirForce fighter)
    {
        if (occupied) return false;
        MyFighter = fighter;
        fighter.MySupportPos = this;
        occupied = true;
        return true;
    }

    public void UnOccupy()
    {
        if (MyFighter.Exists() && MyFighter!.MySupportPos == this) MyFighter.MySupportPos = null;
        MyFighter = null;
        occupied = false;
    }
}
