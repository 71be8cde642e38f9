/*
 * Checks how a ground site chooses its target, fires its gun and missile, answers remote shots and
 * drops flares. The constructor puts one computer-flown site into a fresh arena with the player
 * 300 units ahead; a test then changes what it needs and calls the site's weapon methods directly.
 * A decision only starts a burst, so tests that count rounds run the arena for 0.7 s before they
 * look at what is in the air. Decision timers live on the site, and a second decision within one
 * test needs them set back first.
 */
using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Tests.Combat.Weapons;

public sealed class EnemyWeaponsTests : IDisposable
{
    readonly Arena arena = new();
    readonly ZOQ_EnemyGroundForce site;

    // A computer-flown site at the origin facing +z, both weapons due at once, reaching further than a round flies,
    // so that every round of a burst can be counted in the air.
    public EnemyWeaponsTests()
    {
        site = arena.Site(Vector3.Zero);
        site.MyPilot = new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.AIEnemy };
        site.SampleBullet = arena.Bullet;
        site.PrimMissile = arena.Missile;
        site.MissileID = Arena.Primary;
        site.HasAntiMissile = false;
        site.TurretRange = site.MissileRange = 400f;
        arena.Player.Object.Position = new Vector3(0f, 0f, 300f);
    }

    public void Dispose() => arena.Dispose();

    [Fact]
    public void SupportAircraftComeFirstWhateverTheirDistance()
    {
        // The support aircraft stands at 350, farther than the player at 300 but still inside the
        // 400 range, so picking the nearest unit would fail here.
        var support = arena.Support(new Vector3(0f, 0f, 350f));
        site.WeaponByAI();
        arena.Run(0.7f);

        Assert.Same(support, site.EnemyToTurret);
        Assert.Equal(5, arena.Bullets().Count);
        Assert.All(arena.Bullets(), b => Assert.Same(support, b.GoalBody));
        Assert.Same(support, Assert.Single(arena.Missiles()).GoalBody);
    }

    [Theory]
    [InlineData(0f, 399.9f, true)]
    [InlineData(0f, 400f, false)]   // the range is strict
    [InlineData(14.9f, 300f, true)]
    public void TheGunFiresOnlyWithinItsRangeAndCone(float degreesOff, float distance, bool fires)
    {
        site.HasMissile = false;
        arena.Player.Object.Position = Vector3.Transform(new Vector3(0f, 0f, distance), Angles.Euler(0f, degreesOff, 0f));
        // Taken before the decision, because the last check compares against it even in the row
        // where nothing is fired.
        float nextDecision = site.NextTurretTime;
        site.WeaponByAI();
        arena.Run(0.7f);
        Assert.Equal(fires ? 5 : 0, arena.Bullets().Count);
        Assert.True(site.NextTurretTime > nextDecision, "a decision re-arms the timer, target or not");
    }

    // On the cone's edge, where the angle off the nose equals the cone's half-angle, neither weapon fires.
    [Fact]
    public void AUnitOnTheConesEdgeIsNotFiredAt()
    {
        // This point is about 350 units away, inside the 400 range, and about 31 degrees off the
        // nose (180 / 300 = 0.6), so the angle alone decides.
        arena.Player.Object.Position = new Vector3(180f, 0f, 300f);
        float edge = Angles.Angle(Vector3.UnitZ, arena.Player.Object.Position);
        site.TurretAngle = site.MissileAngle = edge;
        site.WeaponByAI();
        arena.Run(0.7f);
        Assert.Equal((0, 0), (arena.Bullets().Count, arena.Missiles().Count));

        site.TurretAngle = site.MissileAngle = edge + 0.01f;
        // The first decision re-armed the timers although it fired nothing; without this reset the
        // second call would come too early to decide.
        site.NextTurretTime = site.NextMissleTime = 0f;
        site.WeaponByAI();
        arena.Run(0.7f);
        Assert.Equal((5, 1), (arena.Bullets().Count, arena.Missiles().Count));
    }

    [Fact]
    public void FlaresShakeOffOnlyMissilesCloseBehindAndShowOnlyThen()
    {
        // The site faces +z, so negative z is behind it. At 10 units a missile is shaken off, at
        // 20 it is not, and the one at 5 keeps its target because that target is the player.
        var near = arena.Fire(new Vector3(0f, 0f, -10f), Quaternion.Identity, site);
        var far = arena.Fire(new Vector3(0f, 0f, -20f), Quaternion.Identity, site);
        var other = arena.Fire(new Vector3(0f, 0f, -5f), Quaternion.Identity, arena.Player);
        site.LaunchFlares(false);
        Assert.Equal((null, site, arena.Player), (near.GoalBody, far.GoalBody, other.GoalBody));
        Assert.True(site.IsInvoking(site.ShowFlaresEffect));

        // The first effect has to run out here, or its pending call would make the next check
        // fail.
        arena.Run(0.6f);
        site.LaunchFlares(false);
        Assert.False(site.IsInvoking(site.ShowFlaresEffect), "nothing shaken off, nothing shown");
        site.LaunchFlares(true);
        Assert.True(site.IsInvoking(site.ShowFlaresEffect), "a remote player's flares always show");
    }

    [Theory]
    [InlineData(ZOQ_PilotAI.AI_MODE.AIEnemy, false, 20, true)]
    [InlineData(ZOQ_PilotAI.AI_MODE.AIEnemy, false, 21, false)] // only every tenth step
    [InlineData(ZOQ_PilotAI.AI_MODE.AIEnemy, true, 20, false)]
    [InlineData(ZOQ_PilotAI.AI_MODE.HuEnemy, false, 20, false)]
    public void ComputerUnitsDecideOnEveryTenthStepWhileAlive(ZOQ_PilotAI.AI_MODE pilot, bool dead, int step, bool decides)
    {
        site.MyPilot.AI_Mode = pilot;
        site.IsDead = dead;
        site.WeaponStep(step);
        // A decision re-arms the gun timer, so a value above zero is the trace that one was made;
        // no round needs to be fired.
        Assert.Equal(decides, site.NextTurretTime > 0f);
    }

    [Fact]
    public void ARemotePlayersGunShotIsOneRoundStraightAheadAndOtherSlotsDoNothing()
    {
        // With the site at rest, the 250 checked below holds no speed of its own.
        site.Speed = 0f;
        site.Shoot(arena.Player, 1);
        site.Shoot(arena.Player, 3);
        var round = Assert.Single(arena.Bullets());
        Assert.Equal(250f, round.Speed);
        Assert.True(Angles.Angle(round.Object.Forward, Vector3.UnitZ) < 1f);
        // Slot 2 is the missile, and without a target it still leaves, guided at nothing.
        site.Shoot(null, 2);
        Assert.Null(Assert.Single(arena.Missiles()).GoalBody);
    }
}
