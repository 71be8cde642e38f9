using Parvaz.Platform.Maths;

namespace Parvaz.Content.Tests.Combat.Player;

public sealed class LockOnTests
{
    [Theory]
    [InlineData(10f, 100f, true)]
    [InlineData(20f, 100f, false)] // acquiring needs less than 15° off the nose
    [InlineData(10f, 320f, false)] // beyond the lock range of 300
    public void AnEnemyIsAcquiredInsideTheNarrowConeAndRange(float degrees, float distance, bool acquired)
    {
        using var bed = new FlightBed();
        var enemy = bed.Air(degrees, distance);
        bed.Step();
        Assert.Equal(acquired ? enemy : null, bed.Player.LockedEnemy);
        // Locked or not, the one live enemy is the candidate the pointer turns to.
        Assert.Same(enemy.Object, bed.Player.CandidatedEnemyTrans);
        Assert.Equal(0f, Angles.Angle(bed.Player.GoalIndicator!.Forward, enemy.Object.Position - bed.Body.Position), 2);
    }

    [Fact]
    public void ALockIsKeptInTheWideConeAndDroppedBeyondIt()
    {
        using var bed = new FlightBed();
        var enemy = bed.Air(5f, 100f);
        bed.Step(10);
        bed.Place(enemy, 20f, 100f);
        bed.Step();
        Assert.Same(enemy, bed.Player.LockedEnemy);
        Assert.True(enemy.LockTimePassed > 0.1f);
        bed.Place(enemy, 35f, 100f);
        bed.Step();
        Assert.Null(bed.Player.LockedEnemy);
        Assert.Equal(0f, enemy.LockTimePassed);
    }

    [Fact]
    public void BeyondChaseRangeTheTimerStopsOnceTheLockIsCompleteAndGoesOnCloser()
    {
        using var bed = new FlightBed();
        var enemy = bed.Air(0f, 250f); // within lock range, outside chase range
        void KeepAhead(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                bed.Place(enemy, 0f, 250f);
                bed.Step();
            }
        }
        KeepAhead(150);
        float held = enemy.LockTimePassed;
        Assert.InRange(held, 2f - 1e-4f, 2.02f);
        KeepAhead(50);
        Assert.Equal(held, enemy.LockTimePassed);
        bed.Place(enemy, 0f, 150f);
        bed.Step(10);
        Assert.Equal(held + 0.2f, enemy.LockTimePassed, 3);
    }

    [Fact]
    public void ALockedGroundSiteNeverEngagesTheChase()
    {
        using var bed = new FlightBed();
        var site = bed.Ground(0f, 100f);
        bed.Step();
        Assert.Same(site, bed.Player.LockedEnemy);
        site.LockTimePassed = 10f;
        bed.Player.DFCPercent = bed.Player.AfterDFCPercent = 1f;
        float speed = bed.Player.Speed;
        bed.Step();
        // The weights decay by 3 × dt and the speed target stays the cruise speed of 56.
        Assert.Equal((0.94f, 0.94f), (bed.Player.DFCPercent, bed.Player.AfterDFCPercent));
        Assert.Equal(speed + 0.02f * (56f - speed), bed.Player.Speed, 4);
        Assert.Equal(0f, bed.Player.DfcRoll);
    }

    [Fact]
    public void WithNoLiveEnemyThereIsNoCandidateAndThePointerKeepsItsTurn()
    {
        using var bed = new FlightBed();
        var enemy = bed.Air(60f, 100f);
        bed.Step();
        var turned = bed.Player.GoalIndicator!.Rotation;
        (enemy.Hitpoint, enemy.IsDead) = (0f, true);
        bed.Step();
        Assert.Null(bed.Player.CandidatedEnemyTrans);
        Assert.Equal(turned, bed.Player.GoalIndicator.Rotation);
    }

    [Fact]
    public void EachNewLockTakesTheNextChasePoseAndTheFourthWrapsToTheFirst()
    {
        using var bed = new FlightBed();
        var poses = bed.Player.MyFighter!.CamDFCPoses;
        Assert.Equal(3, poses.Length);
        var enemy = bed.Air(40f, 100f);
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            bed.Place(enemy, 0f, 100f);
            bed.Step();
            seen.Add(bed.Player.CamDFCPosIdx);
            Assert.Same(poses[bed.Player.CamDFCPosIdx], bed.Player.CamDFCPos);
            bed.Place(enemy, 40f, 100f);
            bed.Step();
        }
        Assert.Equal([0, 1, 2, 0], seen);
    }

    [Fact]
    public void AnAircraftAheadAndCloseIsChasedOnceTheLockIsComplete()
    {
        using var bed = new FlightBed();
        var enemy = bed.Air(0f, 100f);
        bed.Step();
        enemy.LockTimePassed = 3f; // a second into the fade-in
        bed.Step();
        // The timer first grows to 3.02; DFCPercent moves 5 × dt of the way to (3.02 − 2) / 2 = 0.51, and
        // AfterDFCPercent's goal is still 0.
        Assert.Equal(0.051f, bed.Player.DFCPercent, 4);
        Assert.Equal(0f, bed.Player.AfterDFCPercent);
        // Dead ahead the chase view zooms to its narrowest.
        Assert.Equal(bed.Player.DFCFOVMin, bed.Player.DesCamDFCFOV, 3);
        // To the right of the nose the assist banks right, no faster than its limit of 25 × dt × Speed / 25.
        bed.Place(enemy, 10f, 100f);
        bed.Step();
        Assert.True(bed.Player.DfcRoll < 0f);
        Assert.True(-bed.Player.DfcRoll <= 0.5f * bed.Player.Speed / 25f + 1e-5f);
    }
}
