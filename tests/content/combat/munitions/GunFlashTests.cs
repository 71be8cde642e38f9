/*
 * Fires gun delegates directly after booting to Home, with no mission started, and checks which
 * flash object each shot switches on. The player's turret comes first, then a copied enemy, then a
 * copied wingman, whose check relies on the enemy's star having gone out.
 */
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Support;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Tests.Combat.Munitions;

public sealed class GunFlashTests
{
    [Fact]
    public void EveryGunRoundFlashesItsOwnStarAndThePlayersBarrelGlows()
    {
        using var run = GameRun.Create().ToHome();
        var world = run.Host.World;
        var weapons = world.FindFirst<ZOQ_PlayerWeapons>()!;
        var flashes = weapons.Turret!.GetComponent<ZOQ_MuzzleFlashPlayer>()!;
        // A delegate's Target is the instance its method is bound to, so this ties the shot to
        // this turret's own flash player.
        Assert.Same(flashes, weapons.TurretShot!.Target);
        weapons.TurretShot();
        Assert.True(flashes.FlashObject!.ActiveSelf);
        // The glow is drawn on the barrel that the gun carries.
        Assert.Same(flashes.GunMaterial, weapons.Turret.Find("Barrel")!.GetComponent<MeshRenderer>()!.Material);

        // An inactive unit serves as the template, and First throws if the world holds none.
        var template = world.FindAll<ZOQ_EnemyAirForce>().First(u => !u.Object.ActiveInHierarchy);
        var unit = Copies.Copy(template.Object, world: world).GetComponent<ZOQ_EnemyAirForce>()!;
        unit.Object.SetActive(true);
        var star = unit.PrimMissileTrans!.GetComponentInChildren<ZOQ_MuzzleFlashBot>()!.Object;
        Assert.False(star.ActiveSelf);
        unit.TurretShot!();
        Assert.True(star.ActiveSelf);
        // Nothing here switches the star off: it must go out by itself within these 0.2 seconds.
        run.Host.Run(0.2);
        Assert.False(star.ActiveSelf);

        // A wingman's gun flashes the same way, on its own copy.
        var wingTemplate = world.FindAll<ZOQ_SupportAirForce>().First(u => !u.Object.ActiveInHierarchy);
        var wingman = Copies.Copy(wingTemplate.Object, world: world).GetComponent<ZOQ_SupportAirForce>()!;
        wingman.Object.SetActive(true);
        var wingStar = wingman.PrimMissileTrans!.GetComponentInChildren<ZOQ_MuzzleFlashBot>()!.Object;
        Assert.False(wingStar.ActiveSelf);
        wingman.TurretShot!();
        Assert.True(wingStar.ActiveSelf);
        // Lit here, it would mean the wingman's shot had reached another unit's star.
        Assert.False(star.ActiveSelf);
    }
}
