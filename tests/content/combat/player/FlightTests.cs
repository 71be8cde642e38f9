using System.Numerics;
using Parvaz.Game.Combat.Input;
using Parvaz.Platform.Input;
using Parvaz.Platform.Maths;

namespace Parvaz.Content.Tests.Combat.Player;

public sealed class FlightTests
{
    [Theory]
    // The first trainer cruises at 560 / 10 = 56, gains at most 60 a second and loses at most 80.
    [InlineData(false, 1, 1.12f)]      // 56 short of the target: all of it, per second
    [InlineData(false, 50, 35.6065f)]  // 56 × (1 − 0.98^50)
    [InlineData(true, 10, 12f)]        // boost doubles the target to 112, and the gain is capped at 60 a second
    public void SpeedClimbsFromRestTowardItsTarget(bool boost, int steps, float speed)
    {
        using var bed = new FlightBed();
        Assert.Equal(0f, bed.Player.Speed);
        ZOQ_InputControls.SetSlot(6, boost);
        bed.Step(steps);
        Assert.Equal(boost ? 2f : 1f, bed.Player.UserSpeedMltplyr, 5);
        Assert.Equal(speed, bed.Player.Speed, 3);
    }

    [Fact]
    public void BankSettlesAtAHundredTimesTheCommandAndTurnsAtFortyFiveDegreesASecond()
    {
        using var bed = new FlightBed();
        ZOQ_InputControls.RollAmount = -0.7f; // the keys' full right
        bed.Step(600);
        // Each step adds 4 × −0.7 and the easing takes 4 % back: b = 0.96 (b − 2.8) settles at −67.2.
        Assert.Equal(-67.2f, bed.Bank, 2);
        // The turn reads the bank just after the input's roll, −70: 0.02 × 70 × 0.013 × 50 = 0.91° a step to the right.
        float heading = bed.Heading;
        bed.Step(50);
        Assert.Equal(45.5f, Angles.DeltaAngle(heading, bed.Heading), 1);

        // A full chase weight damps the turn to 30 %.
        heading = bed.Heading;
        bed.Player.DFCPercent = 1f;
        bed.Step();
        Assert.Equal(0.273f, Angles.DeltaAngle(heading, bed.Heading), 3);
    }

    [Fact]
    public void AClimbLevelsOffAtTheMaximumSlopeAndBeyondItTheSameInputLowersTheNose()
    {
        using var bed = new FlightBed();
        ZOQ_InputControls.PitchAmount = -1.5f; // full nose-up on the pad
        float steepest = 0f;
        for (int i = 0; i < 1000; i++)
        {
            bed.Step();
            steepest = MathF.Max(steepest, bed.Body.Forward.Y);
        }
        Assert.Equal(0.8f, bed.Body.Forward.Y, 2);
        Assert.True(steepest <= 0.8f + 1e-4f, $"the climb overshot to a slope of {steepest}");

        // At a slope of 0.9 a full nose-up step of −1 becomes −1 × (0.8 − 0.9) / 0.8 = +0.125°: the nose drops.
        float climb = MathF.Asin(0.9f) * Mathx.Rad2Deg;
        bed.Body.Rotation = Angles.Euler(-climb, 0f, 0f);
        ZOQ_InputControls.PitchAmount = -1f;
        bed.Step();
        Assert.Equal(MathF.Sin((climb - 0.125f) * Mathx.Deg2Rad), bed.Body.Forward.Y, 4);
    }

    [Theory]
    [InlineData(30f, 0.5f, 3f)]  // 0.02 × 0.5 × 10 × 30 = 150 × dt = 3°
    [InlineData(60f, 0.5f, 5f)]  // the push stops growing 50 above the ceiling
    [InlineData(-10f, 0.5f, 0f)] // below the ceiling nothing pushes
    [InlineData(30f, -0.5f, 0f)] // a dive is never pushed
    public void AboveTheCeilingAClimbIsPushedNoseDown(float above, float slope, float degrees)
    {
        using var bed = new FlightBed(ceiling: 300f);
        float pitch = MathF.Asin(slope) * Mathx.Rad2Deg;
        bed.Body.Position = new Vector3(0f, 300f + above, 0f);
        bed.Body.Rotation = Angles.Euler(-pitch, 0f, 0f);
        bed.Player.PitchArcade(0f);
        Assert.Equal(MathF.Sin((pitch - degrees) * Mathx.Deg2Rad), bed.Body.Forward.Y, 4);
    }

    [Fact]
    public void TheKeysBankTurnClimbAndDiveAndLetGoLevelsTheWings()
    {
        using var bed = new FlightBed(withInput: true);
        var keys = bed.World.Input;
        float heading = bed.Heading;
        keys.PushKey(Key.Right, true);
        bed.Step(150);
        Assert.InRange(bed.Bank, -70f, -60f);
        Assert.True(Angles.DeltaAngle(heading, bed.Heading) > 60f, "three seconds of right bank turn well to the right");
        keys.PushKey(Key.Right, false);
        bed.Step(200);
        Assert.InRange(bed.Bank, -2f, 2f);

        keys.PushKey(Key.Up, true); // up lowers the nose
        bed.Step(50);
        Assert.True(bed.Body.Forward.Y < -0.3f);
        keys.PushKey(Key.Up, false);
        keys.PushKey(Key.S, true);
        bed.Step(150);
        Assert.True(bed.Body.Forward.Y > 0.3f);
    }

    [Fact]
    public void ASteadyStepAllocatesNothingWhileChasingShakenAndBoosting()
    {
        using var bed = new FlightBed();
        var enemy = bed.Air(5f, 120f);
        ZOQ_InputControls.SetSlot(6, true);
        ZOQ_InputControls.PitchAmount = 0.3f;
        void Chase(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                bed.Place(enemy, 5f, 120f);
                bed.Player.CamHitNoise = 0.02f;
                bed.Step();
            }
        }
        Chase(250);
        Assert.True(bed.Player.DFCPercent > 0.5f, "the chase is in");
        long least = long.MaxValue;
        // The runtime may allocate once on its own (a late compile); the cleanest of three runs counts.
        for (int attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Chase(50);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
