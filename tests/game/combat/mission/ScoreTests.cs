/*
 * Checks how damage and kills become mission score, and how that score becomes gold and missile
 * rounds. xUnit builds a new instance for each case, so each runs on its own CombatBed. The
 * scoring rates and the Missions and Missiles tables are static, so a test writes the values its
 * sums rest on before it deals damage or asks for a reward.
 */
using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Mission;
using static Parvaz.Game.Shell.Data.ZOQ_CommonDB;

namespace Parvaz.Game.Tests.Combat.Mission;

public sealed class ScoreTests : IDisposable
{
    readonly CombatBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Returns the first live aircraft in slot order, which is the new one only while no other is
    /// alive.
    /// </summary>
    Game.Combat.Enemies.ZOQ_EnemyAirForce Enemy(float health)
    {
        bed.Mission.SpawnEnemyAirForce(new ZOQ_PilotAI(), "AIA1", new Vector3(0f, 300f, 0f), 40f, health, 1, 6, 1);
        return bed.Mission.EnemiesAirForce.First(e => e != null && !e.IsDead)!;
    }

    /// <summary>
    /// The kind is written after the endless start, so the case's kind is in force when the damage
    /// lands.
    /// </summary>
    void Start(ZOQ_MissionManager.Mission_KIND kind)
    {
        bed.StartEndless(wave: 0);
        bed.Mission.MissionKind = kind;
    }

    [Theory]
    [InlineData(ZOQ_MissionManager.Mission_KIND.Endless, 3)]
    [InlineData(ZOQ_MissionManager.Mission_KIND.PvP, 0)]
    [InlineData(ZOQ_MissionManager.Mission_KIND.Group, 0)]
    public void HitsScoreOnlyInTheEndlessWavesAndAFractionScoresNothing(ZOQ_MissionManager.Mission_KIND kind, int score)
    {
        Start(kind);
        ScorePerDamage = 1f;
        var enemy = Enemy(100f);
        // Each hit is cut to a whole number by itself: 0.9 gives 0 and 3.7 gives 3, where a
        // running sum of 4.6 would give 4.
        enemy.ApplyDamage(0.9f);
        Assert.Equal(0, bed.Mission.MissionScore);
        enemy.ApplyDamage(3.7f);
        Assert.Equal(score, bed.Mission.MissionScore);
    }

    [Theory]
    [InlineData(ZOQ_MissionManager.Mission_KIND.Endless)]
    [InlineData(ZOQ_MissionManager.Mission_KIND.PvP)]
    [InlineData(ZOQ_MissionManager.Mission_KIND.Manouver)]
    public void AKillScoresInEveryKindAndShowsItsBanner(ZOQ_MissionManager.Mission_KIND kind)
    {
        Start(kind);
        ScorePerDamage = 0f;
        ScorePerKill = 1.5f;
        // The kill is worth the aircraft's 7 hit points, not the 50 dealt: 7 × 1.5 = 10.5, which
        // scores 10.
        Enemy(7f).ApplyDamage(50f);
        Assert.Equal(10, bed.Mission.MissionScore);
        Assert.Equal(10, bed.Strike.KillEffects.Single().Money);
    }

    [Fact]
    public void AHitOnAWreckStillScores()
    {
        Start(ZOQ_MissionManager.Mission_KIND.Endless);
        (ScorePerDamage, ScorePerKill) = (1f, 0f);
        var enemy = Enemy(5f);
        enemy.ApplyDamage(5f);
        enemy.ApplyDamage(4f);
        Assert.Equal(9, bed.Mission.MissionScore);
    }

    // Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    [Theory]
    [InlineData(20, 5, 2)]
    [InlineData(20, 7, 4)]
    [InlineData(270, 5, 5)]
    [InlineData(270, 7, 7)]
    [InlineData(145, 8, 6)] // F = 1.5: 1.5 × 8 × 0.5 = 6
    public void GoldGrowsWithTheScoreAndTheMissionsPrize(int prize, int score, int gold)
    {
        // The prize sets the factor F: 20 gives 1, 145 gives 1.5 and 270 gives 2. Level 1 reads
        // row 0.
        Missions[0].Prize = prize;
        GoldPerScore = 0.5f;
        bed.Mission.MissionLevel = 1;
        bed.Mission.MissionScore = score;
        Assert.Equal(gold, bed.Mission.CalcGold4Score());
    }

    [Theory]
    [InlineData(25, 10, 1, 2)]  // 25 × 1 / 10 × 1 = 2.5: to the even 2
    [InlineData(35, 10, 1, 4)]  // 3.5 to 4
    [InlineData(20, 10, 3, 6)]
    [InlineData(20, 0, 3, 0)]   // a weapon that costs nothing earns no rounds
    public void RoundsAreTheScoresWorthInPacks(int score, int ammoCost, int minAmmo, int rounds)
    {
        Missions[0].Prize = 20;
        GoldToMissilePerScore = 1f;
        var row = Missiles[3];
        (row.ScoreMltplyr, row.AmmoCost, row.MinAmmo) = (1f, ammoCost, minAmmo);
        bed.Mission.MissionLevel = 1;
        bed.Mission.MissionScore = score;
        // A score of 20 at cost 10 buys 2 packs of 3 rounds, so 6.
        Assert.Equal(rounds, bed.Mission.CalcGold4Missiles(3));
    }

    [Fact]
    public void TheDriverIsWhatTheBookingReads()
    {
        bed.StartEndless(wave: 3);
        bed.Mission.MissionScore = 12;
        var result = Parvaz.Game.Shell.Net.ZOQ_PacketManager.Mission!;
        // The booking holds the live driver itself, so a score written after the start is seen.
        Assert.Same(bed.Mission, result);
        Assert.Equal((12, 4, true), (result.MissionScore, result.WaveNo, result.IsEndless));
    }
}
