namespace Parvaz.Platform.Scenes;

/// <summary>
/// Calls made after a number of seconds of game time. They stack, survive deactivation, die with their object
/// and can be withdrawn; a delay of 0 runs in a later frame, never within the call that asked for it.
/// </summary>
public sealed class DelayedCalls
{
    record struct Entry(Component Owner, Action Call, double Due, long AskedInFrame, long Order);

    readonly List<Entry> entries = [];
    readonly List<Entry> due = [];
    readonly World world;
    long asked;

    internal DelayedCalls(World world) => this.world = world;

    public int Count => entries.Count;

    internal void Add(Component owner, Action call, float delay)
    {
        double due = world.Clock.FrameEndTime + Math.Max(0f, float.IsFinite(delay) ? delay : 0f);
        entries.Add(new Entry(owner, call, due, world.Clock.FrameCount, asked++));
    }

    static bool Same(Action a, Action b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    internal void Cancel(Component owner, Action call) => entries.RemoveAll(e => e.Owner == owner && Same(e.Call, call));

    internal void CancelAll(Component owner) => entries.RemoveAll(e => e.Owner == owner);

    internal void CancelAllOf(SceneObject obj) => entries.RemoveAll(e => e.Owner.Object == obj);

    internal bool IsPending(Component owner, Action call) => entries.Exists(e => e.Owner == owner && Same(e.Call, call));

    internal void RunDue()
    {
        double now = world.Clock.FrameEndTime;
        long frame = world.Clock.FrameCount;
        due.Clear();
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Due <= now && e.AskedInFrame < frame) due.Add(e);
        }
        if (due.Count == 0) return;
        // Calls due at the same moment run in the order they were asked for.
        due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var e in due)
        {
            int index = entries.IndexOf(e);
            if (index < 0) continue; // withdrawn by an earlier call of this frame
            entries.RemoveAt(index);
            if (e.Owner.IsDestroyed) continue;
            world.Guard(e.Owner, e.Call);
        }
    }
}
