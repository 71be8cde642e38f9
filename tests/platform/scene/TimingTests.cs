/*
 * Checks delayed calls, routines and fixed steps against the world's clock. Each test feeds
 * world.Frame chosen lengths of time and counts what ran, so the sums of those lengths decide the
 * expected numbers. Delayed calls and fixed steps follow scaled time and stand still at a time
 * scale of zero. A delayed call outlives the deactivation of its object, whereas a routine ends
 * with it.
 */
using System.Collections;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Scenes;

public class TimingTests
{
    sealed class Caller : Component
    {
        public int Calls;
        public readonly List<string> Log = [];
        public void Hit() => Calls++;
        /// <summary>
        /// Logs once before each wait and once at the end, so the log shows how far a routine got.
        /// </summary>
        public IEnumerator Steps()
        {
            Log.Add("begin");
            yield return Wait.Seconds(0.45f);
            Log.Add("after wait");
            yield return null;
            Log.Add("next frame");
        }
    }

    static (World, Caller) Setup()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("T");
        return (world, scene.Add(new SceneObject("C")).AddComponent<Caller>());
    }

    [Fact]
    public void DelayedCallsStackNeverRunAtOnceAndCanBeWithdrawn()
    {
        var (world, c) = Setup();
        // Even with no delay the call waits for the next frame, and asking twice for the same
        // method gives two calls.
        c.Invoke(c.Hit, 0f);
        c.Invoke(c.Hit, 0f);
        Assert.Equal(0, c.Calls);
        world.Frame(0.016);
        Assert.Equal(2, c.Calls);

        c.Invoke(c.Hit, 0.1f);
        c.CancelInvoke(c.Hit);
        // 0.15 s in all, well past the 0.1 s at which the withdrawn call was due.
        world.Frame(0.05); world.Frame(0.05); world.Frame(0.05);
        Assert.Equal(2, c.Calls);
    }

    [Fact]
    public void DelayedCallsRunByDueTimeAndThenInTheOrderAsked()
    {
        var (world, c) = Setup();
        var order = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            // A for loop has one shared variable, so without this copy each action would add its
            // final value, 40.
            int n = i;
            c.Invoke(() => order.Add(n), i % 2 == 0 ? 0f : 0.01f);
        }
        world.Frame(0.05);
        // Both due times fall within the one frame: first the even numbers, due at 0, then the odd
        // ones, due at 0.01, each group in the order asked.
        int[] expected = [.. Enumerable.Range(0, 20).Select(i => i * 2), .. Enumerable.Range(0, 20).Select(i => i * 2 + 1)];
        Assert.Equal(expected, order);
    }

    [Fact]
    public void DelayedCallsSurviveDeactivationAndStandStillAtTimeScaleZero()
    {
        var (world, c) = Setup();
        c.Invoke(c.Hit, 0.1f);
        c.Object.SetActive(false);
        world.Clock.TimeScale = 0f;
        for (int i = 0; i < 10; i++) world.Frame(0.05);
        Assert.Equal(0, c.Calls);
        world.Clock.TimeScale = 1f;
        // 0.11 s rather than exactly 0.1, so rounding cannot leave the call just short of due.
        world.Frame(0.05); world.Frame(0.06);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void RoutineRunsToItsFirstWaitAtOnceAndDiesOnDeactivation()
    {
        var (world, c) = Setup();
        var first = c.StartRoutine(c.Steps());
        Assert.Equal(["begin"], c.Log);
        world.Frame(0.3); // frame time is capped at 0.1 s
        // The capped frame and these three make 0.4 s, short of the 0.45 s wait; the next frame
        // brings it to 0.5.
        for (int i = 0; i < 3; i++) world.Frame(0.1);
        Assert.Equal(["begin"], c.Log);
        world.Frame(0.1);
        Assert.Equal(["begin", "after wait"], c.Log);

        // At this point first is waiting for the next frame and second for its 0.45 s, so the
        // deactivation meets both kinds of wait.
        var second = c.StartRoutine(c.Steps());
        c.Object.SetActive(false);
        c.Object.SetActive(true);
        for (int i = 0; i < 10; i++) world.Frame(0.1);
        Assert.True(first.IsDone && second.IsDone);
        Assert.Equal(["begin", "after wait", "begin"], c.Log); // both died with the deactivation
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndLeaveNoStepAtScaleZero()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("T");
        var counter = scene.Add(new SceneObject("F")).AddComponent<FixedCounter>();
        for (int i = 0; i < 50; i++) world.Frame(1.0 / 60);
        // 50 / 60 s divided by 0.02 is 41.67 steps; the range leaves room for rounding.
        Assert.InRange(counter.Steps, 41, 42);
        world.Clock.TimeScale = 0f;
        int before = counter.Steps;
        for (int i = 0; i < 30; i++) world.Frame(1.0 / 60);
        Assert.Equal(before, counter.Steps);
        world.Clock.TimeScale = 0.2f;
        // The step shrinks with the time scale: one real second is 0.2 s of game time, and 0.2 /
        // 0.004 = 50 steps. Time left over from before, less than 0.02 s, can add up to five of
        // these shorter steps.
        world.Clock.FixedDeltaTime = 0.02f * 0.2f;
        for (int i = 0; i < 60; i++) world.Frame(1.0 / 60);
        Assert.InRange(counter.Steps - before, 49, 55); // still 50 a second of real time, after the left-over step
    }

    /// <summary>
    /// Stops the clock from inside its own step, while further steps of the same frame are still
    /// due.
    /// </summary>
    sealed class Pauser : Component
    {
        public int Steps;
        protected override void FixedStep()
        {
            Steps++;
            Clock.TimeScale = 0f;
        }
    }

    [Fact]
    public void AFixedStepThatStopsTimeIsTheFrameLastAndLeavesNoBurstBehind()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("T");
        var pauser = scene.Add(new SceneObject("P")).AddComponent<Pauser>();
        world.Frame(0.1); // five steps were due
        for (int i = 0; i < 10; i++) world.Frame(0.1);
        Assert.Equal(1, pauser.Steps);
        world.Clock.TimeScale = 1f;
        // Just over one step. Had the four steps cut off earlier been kept as a debt, more than
        // one would run now.
        world.Frame(0.021);
        Assert.Equal(2, pauser.Steps);
    }

    sealed class FixedCounter : Component
    {
        public int Steps;
        protected override void FixedStep() => Steps++;
    }
}
