/*
 * Checks the player's gun, missiles, support call and flares against ammunition, timing and
 * targets. The constructor assigns a weapon row to each of the three slots, and a test calls
 * ResetFromDatabase after any slot change of its own so that the weapons take up those rows. Tests
 * then either set the static input flags and step the arena, as a held button would, or call a
 * launch method directly. Results are read from the missiles and bullets in the air and from the
 * ammunition left in the profile.
 */
using System.Numerics;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Tests.Combat.Weapons;

public sealed class PlayerWeaponsTests : IDisposable
{
    readonly Arena arena = new();

    public PlayerWeaponsTests()
    {
        Arena.Profile.missile_slot_1 = Arena.Gun;
        Arena.Profile.missile_slot_2 = Arena.Primary;
        Arena.Profile.missile_slot_3 = Arena.Secondary;
    }

    public void Dispose() => arena.Dispose();

    [Fact]
    public void ASalvoOfThreeWithThreeLeftLeavesAtFifthsOfASecondAndSpendsThemAll()
    {
        arena.Weapons.ResetFromDatabase();
        Arena.SetAmmo(Arena.Secondary, 3);
        ZOQ_InputControls.SecMissleButtonDown = true;
        arena.Step();
        // The button is down for one step only, so the missiles that follow belong to a single
        // salvo and not to repeated presses.
        ZOQ_InputControls.SecMissleButtonDown = false;
        arena.Run(1f);

        // Taking the duration off OnlineTime leaves the moment of launch, so the differences below
        // are the gaps between missiles. Launches fall on fixed steps, hence the tolerance of one
        // step.
        var fired = arena.Missiles().Select(m => m.OnlineTime - m.OnlineDuration).Order().ToArray();
        Assert.Equal(3, fired.Length);
        Assert.Equal(0, Arena.Ammo(Arena.Secondary));
        float step = arena.World.Clock.FixedDeltaTime;
        Assert.InRange(fired[1] - fired[0], 0.2f - step, 0.2f + step);
        Assert.InRange(fired[2] - fired[0], 0.4f - step, 0.4f + step);
        // Left pylon first, then they alternate.
        Assert.Equal([-2f, 2f, -2f], arena.Missiles().OrderBy(m => m.OnlineTime).Select(m => MathF.Round(m.Object.Position.X)));
    }

    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 0 })]
    [InlineData(3, new[] { 1, 2, 0, 1 })] // the index starts at 0, so the first missile takes the second unit
    public void SalvoMissilesTakeTheUnitsInViewInTurn(int inView, int[] targets)
    {
        arena.Weapons.ResetFromDatabase();
        Arena.SetAmmo(Arena.Secondary, 6);
        // The units stand 40 apart at x = -40, 0 and 40, and their place in this array is the
        // number that the expected targets refer to.
        var sites = Enumerable.Range(0, inView).Select(i => arena.Site(new Vector3(i * 40f - 40f, 0f, 200f), slot: i)).ToArray();
        foreach (var site in sites) site.IsInsight = true;
        // Out of view, out of range and dead units are not in the list.
        arena.Site(new Vector3(0f, 0f, 150f), slot: 3);
        arena.Site(new Vector3(0f, 0f, arena.Weapons.LockRange + 1f), slot: 4).IsInsight = true;

        arena.Weapons.LaunchSecMissile(Arena.Secondary);
        arena.Run(1f);

        // IndexOf gives -1 for a missile with no target or with one of the two extra units, so a
        // wrong pick cannot pass for a valid index.
        var order = arena.Missiles().OrderBy(m => m.OnlineTime).Select(m => Array.IndexOf(sites, m.GoalBody)).ToArray();
        Assert.Equal(targets, order);
        // The value is above 4 although only one second has been run.
        Assert.All(sites, s => Assert.True(s.SecLockTimePassed > 4f));
        // Four missiles out of six rounds leave two.
        Assert.Equal(2, Arena.Ammo(Arena.Secondary));
    }

    // However salvos overlap, a salvo fires only the rounds still left when each missile leaves.
    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void OverlappingSalvosNeverSpendBelowNothing(int row)
    {
        Arena.Profile.missile_slot_3 = row;
        arena.Weapons.ResetFromDatabase();
        Arena.SetAmmo(row, 3);
        arena.Weapons.LaunchSecMissile(row);
        // One step is far shorter than the 0.2 s between missiles, so the second salvo starts
        // while the first still has rounds to send. Both draw on the same three rounds, and a
        // count taken only at launch would let them send more than three.
        arena.Step();
        arena.Weapons.LaunchSecMissile(row);
        arena.Run(1.5f);
        Assert.Equal((0, 3), (Arena.Ammo(row), arena.Missiles().Count));
    }

    /// <summary>
    /// The lock counts as complete at 2.0 s itself, while 1.9 s gives an unguided missile that
    /// still leaves and still costs a round.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false, false)]
    [InlineData(2.0f, true, false)]
    [InlineData(2.0f, true, true)] // a lock kept on a unit that has just died still guides
    public void APrimaryMissileHomesOnlyOnACompleteLock(float lockSeconds, bool homes, bool lockedIsDead)
    {
        arena.Weapons.ResetFromDatabase();
        var site = arena.Site(new Vector3(0f, 0f, 150f), slot: 0);
        site.IsDead = lockedIsDead;
        site.LockTimePassed = lockSeconds;
        arena.Player.LockedEnemy = site;
        ZOQ_InputControls.PrimMissleButtonDown = true;
        arena.Step();

        var missile = Assert.Single(arena.Missiles());
        Assert.Equal(homes ? site : null, missile.GoalBody);
        Assert.Equal(-1f, missile.Object.Position.X, 3); // the left pylon first
        Assert.Equal(9, Arena.Ammo(Arena.Primary));
    }

    [Fact]
    public void HoldingTheGunWithNoRoundsShowsNoFlashAndMakesNoSound()
    {
        arena.Weapons.ResetFromDatabase();
        ZOQ_InputControls.TurretButtonDown = true;
        Arena.SetAmmo(Arena.Gun, 0);
        arena.Step(5);
        Assert.Equal((false, false, 0), (arena.Weapons.TurretMuzzleEffect!.ActiveSelf, arena.Weapons.AudTurret!.IsPlaying, arena.Bullets().Count));

        // The button is still held from before, so rounds arriving are enough to start flash and
        // sound without a new press.
        Arena.SetAmmo(Arena.Gun, 10);
        arena.Step();
        Assert.Equal((true, true), (arena.Weapons.TurretMuzzleEffect.ActiveSelf, arena.Weapons.AudTurret.IsPlaying));
        ZOQ_InputControls.TurretButtonDown = false;
        arena.Step();
        Assert.Equal((false, false), (arena.Weapons.TurretMuzzleEffect.ActiveSelf, arena.Weapons.AudTurret.IsPlaying));
    }

    // Reloads of 0.11 and 0.07 s are whole steps only once rounded up: 6 and 4 steps of 0.02 s.
    [Theory]
    [InlineData(1, 6)]
    [InlineData(4, 4)]
    public void TheGunFiresOnTheFirstStepThenEveryReloadInWholeSteps(int row, int period)
    {
        Arena.Profile.missile_slot_1 = row;
        Arena.SetAmmo(row, 100);
        arena.Weapons.ResetFromDatabase();
        ZOQ_InputControls.TurretButtonDown = true;
        var shotSteps = new List<int>();
        for (int step = 1; step <= 25; step++)
        {
            // A shot is recognised by the ammunition falling during the step, which does not
            // depend on how long a bullet stays in the air.
            int before = Arena.Ammo(row);
            arena.Step();
            if (Arena.Ammo(row) < before) shotSteps.Add(step);
        }
        // With a period of 6 the shots fall on steps 1, 7, 13, 19 and 25; with 4 they fall on 1,
        // 5, 9 and so on up to 25.
        Assert.Equal(Enumerable.Range(0, 25).Select(k => 1 + k * period).TakeWhile(s => s <= 25), shotSteps);
    }

    [Fact]
    public void GunRoundsLeaveFromTheMuzzleWithTheAircraftsSpeedAndItsLock()
    {
        arena.Weapons.ResetFromDatabase();
        arena.Player.Speed = 40f;
        var site = arena.Site(new Vector3(50f, 0f, 150f), slot: 0);
        // No lock time is set here: the round takes the locked unit as it is, unlike a primary
        // missile, which needs a complete lock.
        arena.Player.LockedEnemy = site;
        arena.Weapons.ShootTurret(Arena.Gun);

        var round = Assert.Single(arena.Bullets());
        // The speed is the aircraft's 40 plus the round's own 250.
        Assert.Equal((290f, true, 4f), (round.Speed, round.PlayerFiredMe, round.Damage));
        Assert.Same(site, round.GoalBody);
        // The lead of 2.5 is 0.01 s at the round's own 250; at the full 290 it would be 2.9. The
        // muzzle itself is at z = 1.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f + 2.5f), round.Object.Position) < 1e-4f, "a round leaves a hundredth of a second ahead of the muzzle");
        // One degree about each of three axes adds up to at most the square root of 3, about 1.73
        // degrees; the small extra allows for float error.
        Assert.True(Angles.Angle(round.Object.Forward, Vector3.UnitZ) <= MathF.Sqrt(3f) + 1e-3f, "a round strays at most a degree about each axis");
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 1)]
    public void TheSupportCallNeedsAFreeFormationSlot(int remaining, int spent)
    {
        arena.Weapons.ResetFromDatabase();
        // Units still flying are those spawned less those killed, so this gives exactly the row's
        // number: three fill the formation, two leave a slot free.
        arena.Mission.SupportSpawned = remaining + 1;
        arena.Mission.SupportKilled = 1;
        ZOQ_InputControls.CallSupport = true;
        // Three steps run with the input set, yet at most one call is spent.
        arena.Step(3);
        Assert.Equal(3 - spent, Arena.Ammo(16));
    }

    [Fact]
    public void FlaresShakeOffOnlyTheMissilesHomingOnThePlayer()
    {
        arena.Weapons.ResetFromDatabase();
        var site = arena.Site(new Vector3(0f, 0f, 300f));
        var atMe = arena.Fire(new Vector3(0f, 0f, 500f), Quaternion.Identity, arena.Player);
        // Distance plays no part for the player's flares: this missile, 5000 units out, is shaken
        // off like the one at 500.
        var farAtMe = arena.Fire(new Vector3(0f, 0f, 5000f), Quaternion.Identity, arena.Player);
        var atSite = arena.Fire(new Vector3(0f, 0f, 100f), Quaternion.Identity, site);
        ZOQ_InputControls.AntiMissile = true;
        // Ten steps of 0.02 s make 0.2 s, so the 0.6 s string of flares is still under way at the
        // check below.
        arena.Step(10);

        Assert.Equal((null, null, site), (atMe.GoalBody, farAtMe.GoalBody, atSite.GoalBody));
        Assert.Equal(9, Arena.Ammo(15));
        Assert.True(arena.Weapons.IsInvoking(arena.Weapons.ShowFlaresEffect), "the flares follow one another over 0.6 s");
        var later = arena.Fire(new Vector3(0f, 0f, 500f), Quaternion.Identity, arena.Player);
        // Together with the first ten steps this makes 0.8 s, past the end of the flares.
        arena.Step(30);
        Assert.Same(arena.Player, later.GoalBody); // one string of flares per reload
        Assert.False(arena.Weapons.IsInvoking(arena.Weapons.ShowFlaresEffect));
    }
}
