/*
 * Checks a missile's life from launch to end: the unpowered drop, going online, homing, the hit
 * test and the smoke it leaves behind. The Arena copies a missile from its template and arms it,
 * and runs one physics step a frame, so steps can be counted exactly. A missile drops for its
 * first second, flies under its own power after that, and is gone six seconds after firing unless
 * a hit ends it sooner.
 */
using System.Numerics;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Munitions;

public sealed class MissileTests : IDisposable
{
    Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissileGoesOnlineInTheFirstStepPastItsDropAndThatStepDoesNotMoveIt(bool withTarget)
    {
        var target = withTarget ? arena.Site(new Vector3(0f, 0f, 2000f)) : null;
        var missile = arena.Fire(Vector3.Zero, Quaternion.Identity, target, launcherSpeed: 30f);
        double fireTime = arena.World.Clock.Time;
        double stepTime;
        Vector3 before;
        do
        {
            // Time and position are saved before each step, so after the loop they describe the
            // moment just before the missile went online.
            stepTime = arena.World.Clock.Time;
            before = missile.Object.Position;
            arena.Step();
        } while (!missile.IsOnline);

        // After 50 steps the clock is at 1.00 s, which is not yet past the drop; after 51 it is at
        // 1.02 s, so the 52nd step is the one that switches the missile on.
        Assert.True(stepTime > fireTime + 1.0 && stepTime - arena.World.Clock.FixedDeltaTime <= fireTime + 1.0);
        Assert.Equal(before, missile.Object.Position);
        // The drop: 51 steps on at the launcher's speed, sinking 0.75 units a second.
        Assert.Equal(51 * 0.02f * 30f, before.Z, 3);
        Assert.Equal(51 * 0.02f * -0.75f, before.Y, 3);
        Assert.True(missile.EffSmoke!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true, true, "beep")]
    [InlineData(true, false, true, "release")] // no beep to play: the player's homing missile is heard leaving
    [InlineData(false, true, true, "release")]
    [InlineData(false, true, false, "")]       // only the player's own launches are heard leaving
    public void ALaunchBeepsWhenItHomesAndBeingThePlayersIsHeardLeaving(bool withTarget, bool beepSource, bool byPlayer,
        string heard)
    {
        var clip = new Platform.Audio.AudioClip("launch", new float[4410], 1, 44100);
        arena.Missile.AudRelease = arena.Missile.Object.AddComponent(new Platform.Audio.AudioSource { Clip = clip });
        if (beepSource) arena.Missile.AudBeep = arena.Missile.Object.AddComponent(new Platform.Audio.AudioSource { Clip = clip });
        var site = arena.Site(new Vector3(0f, 0f, 500f));
        // The sources are attached to the template before this copy is taken, or the copy would
        // have none to play.
        var copy = Copies.Copy(arena.Missile.Object).RequireComponent<ZOQ_AbstractMissile>();
        copy.FireMissile(0f, withTarget ? site : null, byPlayer ? arena.Player : site, Arena.Primary);
        // No frame runs after the launch, so the 0.1 s clip cannot have ended. The beep is looked
        // at first, so "release" also means that no beep is playing.
        string playing = copy.AudBeep?.IsPlaying == true ? "beep" : copy.AudRelease!.IsPlaying ? "release" : "";
        Assert.Equal(heard, playing);
    }

    [Fact]
    public void AMissileEndsSixSecondsAfterFiringAndLeavesItsSmokeToFade()
    {
        var missile = arena.Fire(Vector3.Zero, Quaternion.Identity, null);
        arena.Run(5.9f);
        // The smoke is fetched while the missile still exists, because it is detached when the
        // missile ends and outlives it by about five seconds.
        var smoke = missile.EffSmoke!;
        Assert.True(missile.Object.Exists());
        arena.Run(0.2f);
        Assert.False(missile.Object.Exists());
        Assert.True(smoke.Exists() && smoke.Parent == null, "the trail stays where it was");
        Assert.False(smoke.RequireComponent<Trail>().Emitting);
        arena.Run(5.1f);
        Assert.False(smoke.Exists());
    }

    // Online at its 52nd step, the missile flies from the 53rd: hits are tested on every Nth step of its count.
    [Theory]
    [InlineData(10, 60)]
    [InlineData(2, 54)]
    public void HitsAreTestedOnlyOnCheckSteps(int budget, int hitStep)
    {
        // The old arena goes first: both its constructor and its Dispose write the static
        // managers, so disposing it later would clear those of the new one.
        arena.Dispose();
        arena = new Arena(missileChecks: budget);
        var site = arena.Site(new Vector3(0f, -0.75f, 5f), hitPoints: 100f);
        var missile = arena.Fire(Vector3.Zero, Quaternion.Identity, site);
        int steps = 0;
        // The count runs from firing, so the first check in flight is the next multiple of the
        // budget after 52: 60 for 10, 54 for 2. The limit of 100 ends the loop if no hit comes.
        while (missile.Object.Exists() && steps < 100)
        {
            arena.Step();
            steps++;
        }
        Assert.Equal(hitStep, steps);
        Assert.Equal(100f - 40f, site.Hitpoint);
    }

    [Fact]
    public void AMissileTooFastToBeCaughtBetweenTwoChecksDropsItsTargetAndFliesOn()
    {
        var missile = arena.Fire(Vector3.Zero, Quaternion.Identity, null, launcherSpeed: 250f);
        while (!missile.IsOnline) arena.Step();
        // The site is placed only once the missile is online, at step 52, so it stands exactly 30
        // units ahead with eight steps to go until the check at step 60.
        var site = arena.Site(missile.Object.Position + new Vector3(0f, 0f, 30f), hitPoints: 100f);
        missile.GoalBody = site;
        // Eight steps of 5.2 to 6.6 units take it 47 units on to the next check: 17 units past, far behind.
        arena.Step(8);
        Assert.Null(missile.GoalBody);
        Assert.Equal(100f, site.Hitpoint);
        // These steps pass the checks at 70 and 80, so losing the target does not end the missile.
        arena.Step(20);
        Assert.True(missile.Object.Exists());
    }

    [Fact]
    public void AMissileWhoseTargetIsGoneFliesOnUnguided()
    {
        var site = arena.Site(new Vector3(0f, 0f, 300f));
        var missile = arena.Fire(Vector3.Zero, Quaternion.Identity, site);
        arena.Run(1.5f);
        arena.World.Destroy(site.Object);
        arena.Run(1f);
        Assert.True(missile.Object.Exists());
        // The launcher stood still, so these units were flown under the missile's own power, both
        // before and after the target vanished.
        Assert.InRange(missile.Object.Position.Z, 50f, 300f);
    }
}
