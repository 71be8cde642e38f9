using Parvaz.Game.Combat.Munitions;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Weapons;

/// <summary>The player's five weapons: gun, primary missile, secondary salvo, flares and the support call.</summary>
public sealed class ZOQ_PlayerWeapons : Component
{
    public SceneObject? Turret;
    public ZOQ_TurretBullet? SampleBullet;
    public ZOQ_AbstractMissile? PrimMissile, SecMissile;
    public float TurretInterval, PrimInterval, SecInterval, SupportInterval, AntMissileInterval;
    public float LockRange = 10f;
    public float TurretTimer, PrimMissleTimer, SecMissleTimer, SupportTimer, AntMissileTimer;

    public void ResetFromDatabase()
    {
    }
}
