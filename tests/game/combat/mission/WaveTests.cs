/*
 * Checks how an endless wave is composed, when it spawns and what its units look like once they
 * are in the world. The composition tests set WaveNo and call CalcEnemyEndless directly, with no
 * mission started. The timing tests start the mission through the bed and run its clock, following
 * the driver from a requested wave, through the wait, to the spawn and the later check that finds
 * the arena empty.
 */
using System.Numerics;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.Debug;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Mission;

public sealed class WaveTests : IDisposable
{
    readonly CombatBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Sites number one for every five full waves, up to 5; aircraft number one more than that,
    /// also up to 5, and wave 0 has neither. Wave 16 thus has 3 sites and 4 aircraft. Skins run
    /// from the highest down and stop at 18.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1")]
    [InlineData(4, 0, "1")]
    [InlineData(5, 1, "1 1")]
    [InlineData(8, 1, "2 1")]
    [InlineData(10, 2, "2 2 1")]
    [InlineData(16, 3, "4 2 1 1")]
    [InlineData(20, 4, "4 3 2 1 1")]
    [InlineData(25, 5, "5 4 2 2 2")]
    [InlineData(100, 5, "18 13 7 5 5")]
    [InlineData(431, 5, "18 18 18 18 18")]
    [InlineData(432, 5, "18 18 18 18 18")]
    [InlineData(0, 0, "")]
    public void AWaveGrowsWithItsNumber(int wave, int sites, string skins)
    {
        bed.Mission.WaveNo = wave;
        bed.Mission.CalcEnemyEndless(out var air, out var ground);
        Assert.Equal(skins, string.Join(' ', air.Select(e => e.SkinID)));
        Assert.Equal(sites, ground.Length);
        Assert.All(ground, g => Assert.Equal(1, g.SkinID));
    }

    // With the packed data (health 12, weapons 0.35, power 0.6): wave 25 has A = 25^0.6 = 6.8986.
    [Theory]
    [InlineData(1, 1, 12f, 0f)]
    [InlineData(25, 3, 413.92f, 41.39f)]
    [InlineData(100, 5, 3423.4f, 95.09f)]
    public void WeaponsAndHitPointsRiseWithTheWave(int wave, int weapon, float firstHealth, float siteHealth)
    {
        bed.Mission.WaveNo = wave;
        bed.Mission.CalcEnemyEndless(out var air, out var ground);
        // The weapon rises with 0.35 × A: 2.41 at wave 25 gives 3, and 5.55 at wave 100 gives 5.
        // The missile's ID is five above the turret's.
        Assert.All(air.Concat(ground), e => Assert.Equal((weapon, weapon + 5), (e.TurretID, e.MissileID)));
        // An aircraft has 12 × A × its skin: 12 × 6.8986 × 5 = 413.92 at wave 25, where the
        // leader's skin is 5. A site has half of 12 × A, which is 41.39. Wave 1 has no site, so
        // its site figure is not compared.
        Assert.Equal(firstHealth, air[0].Health, 0.05f);
        if (ground.Length > 0) Assert.Equal(siteHealth, ground[0].Health, 0.05f);
    }

    [Fact]
    public void AProfileWaveOfNStartsAtNPlusOneWithTheBannerHalfwayThroughTheWait()
    {
        bed.StartEndless(wave: 7);
        Assert.Equal((8, true), (bed.Mission.WaveNo, bed.Mission.NextWaveRequested));
        // The clock is read 0.1 s before and after each event: the banner at 5 s and the spawn at
        // 10 s.
        bed.Seconds(4.9f);
        Assert.Empty(bed.Strike.NextWaveEffects);
        bed.Seconds(0.2f);
        Assert.Single(bed.Strike.NextWaveEffects);
        bed.Seconds(4.8f);
        Assert.Equal(0, bed.Mission.EnemySpawned);
        bed.Seconds(0.2f);
        // Wave 8: two aircraft and one site.
        Assert.Equal((3, 2, false), (bed.Mission.EnemySpawned, bed.Mission.EnemyFighterSpawned, bed.Mission.NextWaveRequested));
    }

    [Fact]
    public void WaveZeroSpawnsNothingAndTheNextCheckAsksForWaveOne()
    {
        bed.StartEndless(wave: -1);
        Assert.Equal(0, bed.Mission.WaveNo);
        bed.Seconds(10.1f);
        Assert.Equal(0, bed.Mission.EnemySpawned);
        // The empty wave leaves no enemies, so the check that falls in these five seconds moves on
        // to wave 1, which then has its own ten-second wait.
        bed.Seconds(5f);
        Assert.Equal((1, true), (bed.Mission.WaveNo, bed.Mission.NextWaveRequested));
        bed.Seconds(10f);
        Assert.Single(bed.LiveAircraft);
    }

    [Fact]
    public void AClearedWaveIsNoticedAtTheNextCheckAndTheNextFollows()
    {
        bed.StartEndless(wave: 4);
        bed.Seconds(10.1f);
        // Wave 5 is two aircraft and one site. The list is taken before the killing starts, so the
        // loop does not depend on who is still alive.
        var wave = bed.LiveAircraft.Concat<Game.Combat.Enemies.ZOQ_EnemyForce>(bed.LiveSites).ToList();
        Assert.Equal(3, wave.Count);
        foreach (var e in wave) e.ApplyDamage(e.MaxHitpoint);
        Assert.Equal(0, bed.Mission.RemainingEnemies);
        bed.Seconds(5.1f);
        Assert.Equal((6, true), (bed.Mission.WaveNo, bed.Mission.NextWaveRequested));
    }

    [Theory]
    [InlineData(48, true)]
    [InlineData(49, false)]
    public void OnlyWavesBelowFiftyAreCounted(int before, bool tagged)
    {
        bed.StartEndless(wave: before);
        // The key carries the number of the wave begun, one above the profile's: 49 is tagged, 50
        // is not.
        Assert.Equal(tagged, ZOQ_VelkorAnalytics.AnalyticsDic.ContainsKey("wave_started_" + (before + 1)));
    }

    [Fact]
    public void AWaveSpawnsOverTheArenaWithAircraftAboveTheGroundAndSitesOnIt()
    {
        var level = bed.Level;
        bed.StartEndless(wave: 0);
        // Wave 25 gives 5 aircraft and 5 sites, which fills the slots of both kinds. Many rounds
        // are run so that many spawn points are tried.
        bed.Mission.WaveNo = 25;
        for (int round = 0; round < 150; round++)
        {
            bed.Mission.SpawnEnemies();
            var units = bed.LiveAircraft.Concat<Game.Combat.Enemies.ZOQ_EnemyForce>(bed.LiveSites).ToList();
            Assert.Equal(10, units.Count);
            foreach (var unit in units)
            {
                var p = unit.Object.Position;
                Assert.InRange(p.X, -level.TerrainSize, level.TerrainSize);
                Assert.InRange(p.Z, -level.TerrainSize, level.TerrainSize);
                float above = unit.EnemyKind == Game.Combat.Enemies.ZOQ_EnemyForce.EnemyKIND.Air ? 200f : 0f;
                Assert.Equal(level.TerrainY(p) + above, p.Y, 3);
                Assert.Equal(Quaternion.Identity, unit.Object.Rotation);
            }
            // The slots must be free before the next round, or its units would be refused. The 150
            // frames add up to 3 s, short of the ten-second wait for the mission's own first wave.
            foreach (var unit in units) bed.World.Destroy(unit.Object);
            bed.Frames(1);
        }
    }

    [Fact]
    public void AircraftAreNamedByTheirSkinsRowAndFlyAtNineTenthsOfThePlayersSpeed()
    {
        bed.StartEndless(wave: 99);
        bed.Seconds(10.1f);
        var first = bed.Mission.EnemiesAirForce[0]!;
        // Wave 100 is led by skin 18. Skins count from one and table rows from zero, hence index
        // 17.
        Assert.Equal(Parvaz.Game.Shell.Data.ZOQ_CommonDB.Fighters[17].Name, first.MyPilot.Name);
        Assert.Equal(45f, first.MyFighter!.NormalSpeed);
        Assert.StartsWith("AIA", first.id);
        Assert.True(first.MyFighter.Skins[17].ActiveSelf && first.MyFighter.Skins.Count(s => s.ActiveSelf) == 1);
        var site = bed.Mission.EnemiesGroundForce[0]!;
        Assert.Equal(("S.A.M", "AIG"), (site.MyPilot.Name, site.id[..3]));
        Assert.InRange(int.Parse(site.id[3..], System.Globalization.CultureInfo.InvariantCulture), 111111, 999998);
    }
}
