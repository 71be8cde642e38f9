using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Hud;

/// <summary>A weapon-slot tile: the weapon's picture and its count, coloured by how much is left.</summary>
public sealed class ZOQ_GUISlot : Component
{
    public void SetData(string spriteName, int amount, int minAmmo)
    {
    }
}
