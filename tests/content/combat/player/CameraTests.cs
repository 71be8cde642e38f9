/*
 * Checks how the player's cameras answer to boost, the gun, a chase and a hit. Each test builds
 * its own FlightBed, sets control slots or player fields directly, and reads the cameras after
 * stepping, since the changes are made during a step. Slot 6 stands for boost and slot 1 for the
 * gun.
 */
using Parvaz.Game.Combat.Input;
using Parvaz.Platform.Maths;

namespace Parvaz.Content.Tests.Combat.Player;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, false, 70f)]
    [InlineData(true, false, 84f)]   // boost widens by a fifth
    [InlineData(true, true, 75.6f)]  // and the gun narrows that by a tenth
    [InlineData(false, true, 63f)]
    public void TheViewWidensForBoostAndNarrowsForTheGun(bool boost, bool gun, float fov)
    {
        using var bed = new FlightBed();
        bed.Player.CameraFOVLerpSpeed = 50f; // all the way in one step
        ZOQ_InputControls.SetSlot(6, boost);
        ZOQ_InputControls.SetSlot(1, gun);
        bed.Step();
        Assert.Equal(fov, bed.Player.PlayerCamera!.FieldOfView, 3);
        // The fighter camera keeps the ratio 40 to 70 to the main view: at 84 it must show 48.
        Assert.Equal(40f * fov / 70f, bed.Player.FighterCamera!.FieldOfView, 3);
    }

    [Fact]
    public void TheViewEasesTwoPercentOfTheWayEachStepAtItsDefaultRate()
    {
        using var bed = new FlightBed();
        bed.Player.CameraFOVLerpSpeed = 1f;
        ZOQ_InputControls.SetSlot(6, true);
        bed.Step();
        // One step of 0.02 at rate 1 covers 2 % of the 14 between 70 and 84, giving 70.28.
        Assert.Equal(70f + 0.02f * 14f, bed.Player.PlayerCamera!.FieldOfView, 4);
    }

    [Theory]
    [InlineData(0.88f, false)] // 0.88 + 0.1 × 0.12 = 0.892: still the normal pose
    [InlineData(0.9f, true)]   // 0.91
    public void TheChasePoseIsTakenOnlyOnceTheChaseIsAlmostFullyIn(float before, bool chasing)
    {
        using var bed = new FlightBed();
        bed.Player.LerpSpeedBetweenCamPositions = 50f;
        var enemy = bed.Air(0f, 100f);
        // This step acquires the lock; only then is the timer pushed far enough for the chase
        // weight to head for 1.
        bed.Step();
        enemy.LockTimePassed = 10f;
        bed.Player.DFCPercent = before;
        bed.Step();
        var f = bed.Player.MyFighter!;
        Assert.Equal((chasing ? bed.Player.CamDFCPos! : f.CamDefaultpos!).LocalPosition, bed.Player.CamPosFinalLocal);
    }

    [Fact]
    public void AHitShakesTheViewAndTheShakeDiesAway()
    {
        using var bed = new FlightBed();
        bed.Step();
        var eye = bed.Player.PlayerCamera!.Object;
        var rest = eye.LocalRotation;
        bed.Player.CamHitNoise = 0.02f; // a missile hit
        bed.Step();
        Assert.Equal(0.02f * 0.96f, bed.Player.CamHitNoise, 6);
        float turned = Angles.Angle(rest, eye.LocalRotation);
        // The upper bound is 3.24 degrees; the lower one proves that the view moved at all.
        Assert.InRange(turned, 0.01f, 0.02f * 90f * 1.8f);
        bed.Step(300);
        // The comparison is exact, so no remnant of the shake may be left in the rotation.
        Assert.Equal(rest, eye.LocalRotation);
    }
}
