namespace Parvaz.Game.Combat.Actors;

/// <summary>Who flies a unit, what a computer enemy is doing, and the name shown beside its marker.</summary>
public sealed class ZOQ_PilotAI
{
    public enum AI_MODE { Player = 0, AIEnemy = 1, AISupport = 2, HuEnemy = 3, HuSupport = 4 }
    public enum ENEMY_AI_MODE { Engauging = 0, Patroling = 1, Escaping = 2 }
    public enum SUPPORT_AI_MODE { Engauging = 0, Patroling = 1, Escaping = 2 }

    public AI_MODE AI_Mode;
    public ENEMY_AI_MODE Enemy_AI_Mode;
    /// <summary>Already prepared for display; the player's pilot has none.</summary>
    public string Name = "";
}
