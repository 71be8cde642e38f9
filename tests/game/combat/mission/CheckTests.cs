/*
 * Checks the mission's running checks on the player: the arena's boundaries, the height above
 * ground and missiles aimed at the aircraft. The constructor starts an endless strike over flat
 * ground and runs one frame. The boundary and ground tests place the player with FlyAt, then look
 * at the alerts, the mission's state or the result screen.
 */
using System.Numerics;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Mission;

public sealed class CheckTests : IDisposable
{
    // Flat ground at 20: the player's height above it is y − 20.
    readonly CombatBed bed = new(ground: 20f);

    public CheckTests()
    {
        bed.StartEndless(wave: 0);
        bed.Frames(1);
    }

    public void Dispose() => bed.Dispose();

    void FlyAt(float x, float y, float z = 0f)
    {
        bed.Player.Object.Position = new Vector3(x, y, z);
        // Makes the area check due at once; after an earlier FlyAt outside, it could otherwise
        // wait up to seven seconds.
        bed.Mission.LastOutsideCheckTime = 0f;
        bed.Frames(1);
    }

    static bool On(Game.Combat.Hud.ZOQ_GUIMissileWarning alert) => alert.Object.ActiveSelf;

    /// <summary>
    /// The limit of 1000 holds on both axes and in both directions, and the limit itself is still
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f, false)]
    [InlineData(1000.5f, 0f, true)]
    [InlineData(0f, -1000f, false)]
    [InlineData(0f, -1000.5f, true)]
    [InlineData(-1000.5f, 300f, true)]
    public void TheWarningBoundaryIsInsideAndBeyondItTheNextCheckWaitsSevenSeconds(float x, float z, bool outside)
    {
        float now = (float)bed.World.Clock.GameTime;
        FlyAt(x, 300f, z);
        Assert.Equal(outside, On(bed.OutsideAlert));
        // Despite its name, the field holds the time the next check is due. The clock was read
        // before the frame, so the difference includes that frame's length, hence the wider
        // tolerance upwards.
        float next = bed.Mission.LastOutsideCheckTime - now;
        float expected = outside ? 7f : 0.1f;
        Assert.InRange(next, expected - 0.01f, expected + 0.05f);
        Assert.Equal(ZOQ_GameManager.GameMODE.Strike, ZOQ_GameManager.GameMode);
    }

    [Fact]
    public void PastTheCriticalBoundaryTheMissionEndsOnTheFarCameraAndTheResultOpensThreeSecondsLater()
    {
        FlyAt(0f, 300f, 1500.5f);
        Assert.True(bed.Mission.HasEnded);
        Assert.Equal(ZOQ_GameManager.GameMODE.Hangar, ZOQ_GameManager.GameMode);
        // 2.9 s falls just short of the three seconds and the further 0.3 s passes them.
        bed.Seconds(2.9f);
        Assert.Empty(bed.Result.DataSeen);
        bed.Seconds(0.3f);
        Assert.Equal(["Defeat"], bed.Result.DataSeen);
    }

    /// <summary>
    /// The ground is at 20, so 69.9 is 49.9 up and warns, while 70 is exactly 50 up and does not.
    /// </summary>
    [Theory]
    [InlineData(20f, false, true)]         // exactly on the ground: no crash
    [InlineData(19.999f, true, false)]     // just below: the crash
    [InlineData(69.9f, false, true)]       // below 50 up: the alert
    [InlineData(70f, false, false)]
    public void TheGroundCrashesJustBelowItAndWarnsBelowFiftyUp(float y, bool crash, bool low)
    {
        FlyAt(100f, y);
        Assert.Equal((crash, crash), (bed.Mission.HasEnded, bed.Player.IsDead));
        if (!crash) Assert.Equal(low, On(bed.LowAltAlert));
    }

    [Fact]
    public void TheLowAltitudeAlertNeverShowsWithTheOutOfAreaAlert()
    {
        FlyAt(100f, 40f);
        Assert.True(On(bed.LowAltAlert));
        // The height is unchanged, 20 above the ground, so the low alert goes out because of the
        // area alert alone.
        FlyAt(1100f, 40f);
        Assert.Equal((true, false), (On(bed.OutsideAlert), On(bed.LowAltAlert)));
    }

    [Fact]
    public void TheMissileAlertShowsWhileAMissileIsAimedAtThePlayer()
    {
        var o = new SceneObject("Missile") { Tag = ZOQ_AbstractMissile.Tag };
        var missile = o.AddComponent<ZOQ_AbstractMissile>();
        // A missile that does not fly: the alert looks only at whom it is aimed at.
        missile.Enabled = false;
        bed.World.Spawn(o);
        // A little over a second gives the alert time to follow each change of target.
        bed.Seconds(1.1f);
        Assert.False(On(bed.MissileAlert));
        missile.GoalBody = bed.Player;
        bed.Seconds(1.1f);
        Assert.True(On(bed.MissileAlert));
        // The missile stays in the world, so the alert has to go out for want of a target.
        missile.GoalBody = null;
        bed.Seconds(1.1f);
        Assert.False(On(bed.MissileAlert));
    }
}
