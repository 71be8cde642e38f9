using Parvaz.Game.Combat.Munitions;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Enemies;

// What the templates give the weapons: the bullet and missile to copy, the muzzle, and the cones a unit fires in.
public abstract partial class ZOQ_EnemyForce
{
    public ZOQ_TurretBullet? SampleBullet;
    public ZOQ_AbstractMissile? PrimMissile;
    /// <summary>The muzzle and launch point.</summary>
    public SceneObject? PrimMissileTrans;
    /// <summary>Half-angles in degrees of the gun's and the missile's cones ahead of the unit.</summary>
    public float TurretAngle = 15f;
    public float MissileAngle = 30f;
}
