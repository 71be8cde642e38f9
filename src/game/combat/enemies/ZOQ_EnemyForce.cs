using Parvaz.Game.Combat.Actors;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>An enemy unit, aircraft or missile site: what the player's lock, salvo and HUD read of it.</summary>
public abstract partial class ZOQ_EnemyForce : ZOQ_AbstractInstrument
{
    public enum EnemyKIND { Air = 0, Ground = 1 }

    public bool IsInsight;
    public float LockTimePassed;
    public float SecLockTimePassed;
    public EnemyKIND EnemyKind = EnemyKIND.Air;
    public int MissileID, TurretID, SkinID;
}
