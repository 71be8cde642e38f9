using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>The airframe holder: banks and shows exaggerated pitch, holds one airframe per fighter and runs the barrel roll.</summary>
public sealed class ZOQ_PlayerFighters : Component
{
    public ZOQ_PlayerFighter[] Fighters = [];
    public int MyFighetrIndex = 1;
    /// <summary>−1 or +1 while a barrel roll runs, else 0.</summary>
    public int Rolling;

    public ZOQ_PlayerFighter? MyFighter => MyFighetrIndex >= 0 && MyFighetrIndex < Fighters.Length ? Fighters[MyFighetrIndex] : null;

    public void RollLeft()
    {
    }

    public void RollRight()
    {
    }
}
