using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Munitions;

/// <summary>The bullet and missile templates that every shooter copies.</summary>
public static class MunitionRig
{
    public sealed record Set(SceneObject Holder, ZOQ_TurretBullet Bullet, ZOQ_AbstractMissile Missile);

    public static Set Build()
    {
        var holder = new SceneObject("Munitions");
        var bullet = new SceneObject("Bullet").AddComponent<ZOQ_TurretBullet>();
        var missile = new SceneObject("Missile").AddComponent<ZOQ_AbstractMissile>();
        holder.Add(bullet.Object, missile.Object);
        return new Set(holder, bullet, missile);
    }

    /// <summary>Gives the player's weapons their templates.</summary>
    public static void Arm(ZOQ_PlayerWeapons weapons, Set munitions)
    {
        weapons.SampleBullet = munitions.Bullet;
        weapons.PrimMissile = weapons.SecMissile = munitions.Missile;
    }
}
