using System.Numerics;
using Parvaz.Game.Combat.Actors;

namespace Parvaz.Game.Tests.Combat.Munitions;

public sealed class BulletTests : IDisposable
{
    readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    // Along +z: a friend at 60, an enemy at 120, the locked enemy well off to the side.
    [Theory]
    [InlineData(true, "locked", "enemy")]    // the player's gun hits any live enemy it passes, never a friend
    [InlineData(false, "enemy", "enemy")]    // anyone else's hits only its target
    [InlineData(false, "friend", "friend")]
    [InlineData(false, "locked", "")]        // and passes through everything else
    public void WhatABulletCanHit(bool playerFired, string aimedAt, string hit)
    {
        var units = new Dictionary<string, ZOQ_AbstractInstrument>
        {
            ["friend"] = arena.Support(new Vector3(0f, 0f, 60f)),
            ["enemy"] = arena.Site(new Vector3(0f, 0f, 120f), slot: 1),
            ["locked"] = arena.Site(new Vector3(80f, 0f, 100f), slot: 0),
        };
        arena.Bullet.Fire(units[aimedAt], playerFired, 7f, 0f, Vector3.Zero, Quaternion.Identity);
        arena.Run(0.8f);
        foreach (var (name, unit) in units) Assert.Equal(name == hit ? 1000f - 7f : 1000f, unit.Hitpoint);
        Assert.Equal(hit == "" ? 1 : 0, arena.Bullets().Count);
    }

    [Fact]
    public void OneBulletDamagesOneUnitAtMost()
    {
        var a = arena.Site(new Vector3(0f, 0f, 100f), slot: 0);
        var b = arena.Site(new Vector3(1f, 0f, 100f), slot: 1);
        arena.Bullet.Fire(null, true, 7f, 0f, Vector3.Zero, Quaternion.Identity);
        arena.Run(1f);
        Assert.Equal(7f, 2000f - a.Hitpoint - b.Hitpoint);
    }

    [Fact]
    public void ABulletEndsAfterItsLifetimeWhateverHappens()
    {
        arena.Bullet.Fire(null, true, 7f, 30f, Vector3.Zero, Quaternion.Identity);
        var round = Assert.Single(arena.Bullets());
        Assert.Equal(280f, round.Speed);
        arena.Run(0.98f);
        Assert.Single(arena.Bullets());
        arena.Run(0.04f);
        Assert.Empty(arena.Bullets());
    }

    [Fact]
    public void ARoundThatIsDoneFliesAgainWithItsOwnLifetime()
    {
        var site = arena.Site(new Vector3(0f, 0f, 50f), slot: 0);
        arena.Bullet.Fire(site, false, 7f, 0f, Vector3.Zero, Quaternion.Identity);
        var first = Assert.Single(arena.Bullets());
        arena.Run(0.5f);
        Assert.Equal((993f, 0), (site.Hitpoint, arena.Bullets().Count));

        // The next shot flies the same round, from its own muzzle, and the first flight's timer does not cut it short.
        arena.Bullet.Fire(null, false, 7f, 0f, new Vector3(100f, 0f, 0f), Quaternion.Identity);
        var again = Assert.Single(arena.Bullets());
        Assert.Same(first, again);
        Assert.Equal((new Vector3(100f, 0f, 0f), 0), (again.Object.Position, again.FixedUpdateChecker));
        arena.Run(0.9f);
        Assert.Single(arena.Bullets());
        arena.Run(0.12f);
        Assert.Empty(arena.Bullets());
        Assert.Equal(993f, site.Hitpoint);
    }
}
