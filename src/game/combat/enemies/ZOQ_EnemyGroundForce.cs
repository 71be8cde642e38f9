using Parvaz.Game.Combat.Actors;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>An enemy missile site: it never moves, and fires at whatever comes within reach.</summary>
public sealed class ZOQ_EnemyGroundForce : ZOQ_EnemyForce
{
    public ZOQ_EnemyGroundForce() => EnemyKind = EnemyKIND.Ground;

    public void ResetFromDataBase(ZOQ_PilotAI pilot, string id, float maxHitPoint, int turretID, int missileID, int skinID)
    {
    }
}
