using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Munitions;

/// <summary>
/// The bullet and missile templates that every shooter copies. <see cref="Set.Missile"/> beeps at whoever it
/// homes on and is the enemies'; <see cref="Set.PlayerMissile"/> has the release sound instead, which only the
/// player's own launches play, so friendly aircraft may fire it too.
/// </summary>
public static class MunitionRig
{
    /// <summary>The first weapon row that is a missile: the rows before it are guns; missile model k is row this + k.</summary>
    public const int FirstMissileRow = 5;
    /// <summary>Seconds between two support calls: one press brings one aircraft, not three.</summary>
    public const float SupportInterval = 5f;
    /// <summary>Seconds between two strings of flares: long enough that flares cannot be held down as a shield.</summary>
    public const float AntMissileInterval = 3f;

    public sealed record Set(SceneObject Holder, ZOQ_TurretBullet Bullet, ZOQ_AbstractMissile Missile, ZOQ_AbstractMissile PlayerMissile);

    public static Set Build()
    {
        var holder = new SceneObject("Munitions");
        var bullet = BulletTemplate.Build();
        var missile = MissileTemplate.Build("Missile", beeps: true, releases: false);
        var playerMissile = MissileTemplate.Build("Player Missile", beeps: false, releases: true);
        // The player's missiles drop for half the usual time, so that one fired at a close target lights before it
        // has flown past it; the enemies' keep the long drop that gives the player a moment to answer.
        playerMissile.OnlineDuration = 0.5f;
        holder.Add(bullet.Object, missile.Object, playerMissile.Object);
        return new Set(holder, bullet, missile, playerMissile);
    }

    /// <summary>Gives the player's weapons their templates, their gun with its flash and sound, and their reloads.</summary>
    public static void Arm(ZOQ_PlayerWeapons weapons, Set munitions)
    {
        weapons.SampleBullet = munitions.Bullet;
        weapons.PrimMissile = weapons.SecMissile = munitions.PlayerMissile;
        var gun = new SceneObject("Gun");
        weapons.AudTurret = gun.AddComponent(new AudioSource { Loop = true, Volume = 0.8f });
        weapons.TurretMuzzleEffect = MuzzleFlash.Build();
        gun.Add(weapons.TurretMuzzleEffect);
        GunFlashes.Player(weapons, gun);
        weapons.Object.Add(gun);
        weapons.Turret = gun;
        weapons.SupportInterval = SupportInterval;
        weapons.AntMissileInterval = AntMissileInterval;
    }

    /// <summary>Gives an enemy template its bullet and missile.</summary>
    public static void Arm(ZOQ_EnemyForce unit, Set munitions)
    {
        unit.SampleBullet = munitions.Bullet;
        unit.PrimMissile = munitions.Missile;
    }
}
