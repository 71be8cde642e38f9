using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>A formation point around the player's aircraft, taken by one support aircraft at a time.</summary>
public sealed class ZOQ_SupportPosition : Component
{
    public bool IsFree = true;
}
