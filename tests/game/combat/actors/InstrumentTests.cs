/*
 * Checks damage, death and reset on a bare unit with no world around it, and the acceleration
 * limits of an airframe. The nested unit counts its OnDead calls, which tells a unit that is
 * merely dead from one that has died twice.
 */
using Parvaz.Game.Combat.Actors;

namespace Parvaz.Game.Tests.Combat.Actors;

public sealed class InstrumentTests
{
    sealed class Unit : ZOQ_AbstractInstrument
    {
        public int Deaths;
        public override void OnDead() => Deaths++;
    }

    /// <summary>
    /// A unit dies when the hit leaves zero or less: 100 - 100 kills, while 100 - 99.999 leaves a
    /// sliver and it lives.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true)]
    [InlineData(100f, 99.999f, false)]
    [InlineData(0f, 0f, true)] // a unit with no hit points dies at its first hit, even a harmless one
    public void AHitAtOrBelowZeroKills(float max, float damage, bool dead)
    {
        var unit = new Unit();
        unit.ResetFromDataBase(new ZOQ_PilotAI(), "AIA123456", max);
        unit.ApplyDamage(damage);
        Assert.Equal(dead, unit.IsDead);
    }

    [Fact]
    public void DeathComesOncePerLifeAndAResetStartsANewOne()
    {
        var unit = new Unit();
        unit.ResetFromDataBase(new ZOQ_PilotAI(), "x", 10f);
        unit.Speed = 55f;
        unit.ApplyDamage(12f);
        unit.ApplyDamage(5f);
        // The first hit takes 10 to -2 and kills. The second is still subtracted, giving -7, but
        // does not call OnDead again.
        Assert.Equal((1, -7f), (unit.Deaths, unit.Hitpoint));
        unit.ResetFromDataBase(new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.AIEnemy }, "y", 40f);
        Assert.Equal((false, 0f, 0f, 40f, 40f), (unit.IsDead, unit.Speed, unit.Acceleration, unit.Hitpoint, unit.MaxHitpoint));
        unit.ApplyDamage(40f);
        Assert.Equal(2, unit.Deaths);
    }

    /// <summary>
    /// The wanted change is target minus speed: 50 - 20 = 30 passes as it is, 500 - 20 = 480 is cut
    /// to 100, and 0 - 300 = -300 is cut to -100.
    /// </summary>
    [Theory]
    [InlineData(50f, 20f, 30f)]   // speeding up, within the limit
    [InlineData(500f, 20f, 100f)] // capped by the acceleration
    [InlineData(0f, 300f, -100f)] // capped by the brakes
    public void AirframesApproachTheirTargetSpeedWithinTheirLimits(float target, float speed, float acceleration) =>
        Assert.Equal(acceleration, new ZOQ_AbstractFighter().AccelerationToward(target, speed));
}
