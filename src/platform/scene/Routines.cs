/*
 * Runs enumerator bodies as routines spread over frames. Start steps a body at once to its first
 * wait, then RunAll, called by World.Frame between the frame and late steps, polls that wait and
 * resumes the body when it is over. Stopping only sets a flag; RunAll later drops finished
 * routines from the list.
 */
using System.Collections;

namespace Parvaz.Platform.Scenes;

/// <summary>Something a routine can wait for; yield null to wait one frame.</summary>
public interface IWait
{
    bool KeepWaiting(Clock clock);
}

public static class Wait
{
    /// <summary>Seconds of game time: stands still at time scale 0.</summary>
    public static IWait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static IWait Realtime(float seconds) => new RealSeconds(seconds);

    public static IWait Until(Func<bool> condition) => new UntilCondition(condition);

    sealed class GameSeconds(float seconds) : IWait
    {
        double end = double.NaN;

        public bool KeepWaiting(Clock clock)
        {
            // The end is fixed at the first poll, not at creation: 0.5 seconds first polled at 2.0
            // ends at 2.5. It is not reset, so yielding the same object again later does not wait
            // anew.
            if (double.IsNaN(end)) end = clock.FrameEndTime + seconds;
            return clock.FrameEndTime < end;
        }
    }

    sealed class RealSeconds(float seconds) : IWait
    {
        double end = double.NaN;

        public bool KeepWaiting(Clock clock)
        {
            if (double.IsNaN(end)) end = clock.RealTime + seconds;
            return clock.RealTime < end;
        }
    }

    sealed class UntilCondition(Func<bool> condition) : IWait
    {
        public bool KeepWaiting(Clock clock) => !condition();
    }
}

/// <summary>A running routine; it can be stopped and waited for.</summary>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator> stack = new();
    IWait? waiting;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>
    /// A stopped routine counts as done too, so whoever waits for it goes on.
    /// </summary>
    bool IWait.KeepWaiting(Clock clock) => !IsDone;

    /// <summary>Runs the routine until it waits or ends.</summary>
    internal void Step(Clock clock, bool first)
    {
        if (IsDone) return;
        if (!first && waiting != null)
        {
            if (waiting.KeepWaiting(clock)) return;
            waiting = null;
        }
        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // The enclosing body resumes in this same call, without losing a frame.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case IWait wait:
                    // A wait already over, such as 0 seconds, costs no frame.
                    if (!wait.KeepWaiting(clock)) continue;
                    waiting = wait;
                    return;
                default:
                    return;
            }
        }
        IsDone = true;
    }
}

public sealed class Routines
{
    readonly List<Routine> running = [];
    readonly World world;

    internal Routines(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // The body never runs here, and the returned routine is already done.
        if (!owner.IsActiveAndEnabled)
        {
            r.Stop();
            return r;
        }
        // Listed before its first step, so that a StopAll made by the body itself reaches it.
        running.Add(r);
        try { r.Step(world.Clock, first: true); }
        catch (Exception e) { r.Stop(); world.ReportError(owner, e); }
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var r in running)
            if (r.Owner.Object == obj) r.Stop();
    }

    internal void RunAll()
    {
        // Routines started during this pass already had their first step in Start; the fixed count
        // keeps them from a second one this frame. Removal waits until after the loop, so indexes
        // stay valid.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            // Unlike Start, this looks at the object's active state only, not at whether the owner
            // is enabled.
            if (r.Owner.IsDestroyed || !r.Owner.Object.ActiveInHierarchy) { r.Stop(); continue; }
            try { r.Step(world.Clock, first: false); }
            catch (Exception e) { r.Stop(); world.ReportError(r.Owner, e); }
        }
        running.RemoveAll(r => r.IsDone);
    }
}
