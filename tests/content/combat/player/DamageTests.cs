/*
 * Checks what damage does to the player: smoke and fire at their thresholds, then death, the
 * delayed defeat and the reset for the next mission. Hits go straight through ApplyDamage on a
 * FlightBed, and steps are run only where time matters. The death tests follow the cameras
 * closely, because they hang on the body, which is switched off at death, and must return to it on
 * reset.
 */
using System.Numerics;
using Parvaz.Content.Combat.Player;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;

namespace Parvaz.Content.Tests.Combat.Player;

public sealed class DamageTests
{
    /// <summary>
    /// Each row gives the hits in order, then whether smoke and fire must show after the last one.
    /// </summary>
    public static TheoryData<float[], bool, bool> Hits => new()
    {
        { [40f], false, false },
        { [50f], false, false },      // exactly half is not below it
        { [51f], true, false },
        { [51f, 24f], true, false },  // 25 left is a quarter, not below it
        { [51f, 25f], true, true },
        { [76f], true, true },        // from above half to below a quarter in one hit: both at once
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void SmokeShowsBelowHalfTheHitPointsAndFireBelowAQuarter(float[] hits, bool smoke, bool fire)
    {
        using var bed = new FlightBed(); // the first trainer has 100 hit points
        bed.Step();
        // No step follows the hits, so ApplyDamage itself must switch the effects.
        foreach (float hit in hits) bed.Player.ApplyDamage(hit);
        var f = bed.Player.MyFighter!;
        Assert.Equal((smoke, fire), (f.Smoke!.ActiveSelf, f.Fire!.ActiveSelf));
    }

    [Fact]
    public void DeathLeavesTheCameraWatchingAndCallsTheDefeatThreeSecondsLater()
    {
        using var bed = new FlightBed();
        // Two seconds of flight give the aircraft speed, so that the zero speed after the reset
        // means something.
        bed.Step(100);
        var camera = bed.Player.PlayerCamera!;
        var where = camera.Object.Position;
        float fov = camera.FieldOfView;
        var attitude = bed.Body.Rotation;
        bed.Player.ApplyDamage(150f);

        Assert.True(bed.Player.IsDead);
        Assert.False(bed.Body.ActiveSelf);
        // The camera has to leave the body, since a child of an inactive object is inactive too
        // and the view would go out.
        Assert.Same(bed.StrikeParent, camera.Object.Parent);
        Assert.Equal(where, camera.Object.Position);
        // 145 steps of 0.02 make 2.9 seconds and the next ten make 3.1, so the two checks enclose
        // the three-second mark.
        bed.Step(145);
        Assert.Equal(fov, camera.FieldOfView);
        Assert.True(bed.Mission.IsInvoking(bed.Mission.GoToEndStrikeDefeat), "2.9 s on, the defeat is still to come");
        bed.Step(10);
        Assert.False(bed.Mission.IsInvoking(bed.Mission.GoToEndStrikeDefeat));

        // The next mission: alive, at rest, whole, the camera back on the body; the attitude carries over.
        bed.Player.ResetFromDataBase(new Vector3(10f, 150f, -20f));
        Assert.True(bed.Body.ActiveInHierarchy);
        Assert.Equal((false, 0f, 100f), (bed.Player.IsDead, bed.Player.Speed, bed.Player.Hitpoint));
        Assert.Same(bed.Body, camera.Object.Parent);
        Assert.Equal(ZOQ_Player.CameraResetLocal, camera.Object.LocalPosition);
        Assert.Equal(new Vector3(10f, 150f, -20f), bed.Body.Position);
        Assert.Equal(attitude, bed.Body.Rotation);
        Assert.False(bed.Player.MyFighter!.Smoke!.ActiveSelf);
    }

    /// <summary>
    /// Ending the mission with the far camera hands the view over before the aircraft is lost.
    /// Death must then leave that view on and in place, and the reset must switch back to the
    /// flight camera and hang the far one on the body again.
    /// </summary>
    [Fact]
    public void ShotDownAfterLeavingTheFightTheFarCameraWatchesOnAndTheNextMissionFliesOnTheFlightCamera()
    {
        using var bed = new FlightBed();
        bed.Mission.StartMission();
        bed.Step(50);
        var (flight, far) = (bed.Player.PlayerCamera!, bed.Player.FarCamera!);
        Assert.Equal((true, false), (flight.IsActiveAndEnabled, far.IsActiveAndEnabled));
        bed.Mission.EndMission(ZOQ_MissionManager.End_KIND.FarCamera, 3f);
        Assert.Equal((false, true), (flight.IsActiveAndEnabled, far.IsActiveAndEnabled));

        var where = far.Object.Position;
        bed.Player.ApplyDamage(150f);
        Assert.True(far.IsActiveAndEnabled, "the far view went out with the aircraft");
        Assert.Equal(where, far.Object.Position);

        // The cameras are checked without a step in between, so the reset has to swap them itself.
        bed.Player.ResetFromDataBase(new Vector3(0f, 150f, 0f));
        Assert.Equal((true, false), (flight.IsActiveAndEnabled, far.IsActiveAndEnabled));
        Assert.Same(bed.Body, far.Object.Parent);
        Assert.Equal(PlayerRig.FarCameraLocal, far.Object.LocalPosition);
    }
}
