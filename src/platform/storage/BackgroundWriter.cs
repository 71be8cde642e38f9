namespace Parvaz.Platform.Storage;

/// <summary>
/// Saves on a thread of its own, so that the frame never waits for the disk. Changes that arrive close together
/// become one save, at most <see cref="Gather"/> after the first of them. A save that fails is tried again later,
/// waiting longer after each failure; what it was saving stays in memory meanwhile.
/// </summary>
sealed class BackgroundWriter : IDisposable
{
    static readonly TimeSpan Gather = TimeSpan.FromSeconds(0.4);
    static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(30);

    readonly object gate = new();
    readonly string what;
    readonly Func<byte[]> snapshot;
    readonly Action<byte[]> save;
    readonly Log log;
    readonly Thread thread;

    // All guarded by the gate. Changes and flush requests are counted, so that a waiting flush can tell whether a
    // save started after its request and covered its changes.
    long changes;
    long saved;
    long flushRequests;
    long failedRequest;
    int failures;
    bool hurry;
    bool stopping;
    bool disposed;

    /// <param name="what">Names the data in log lines.</param>
    /// <param name="snapshot">Called on the writer's thread; must take its own lock over the data.</param>
    /// <param name="save">Writes a snapshot; throws when the save failed.</param>
    public BackgroundWriter(string what, Func<byte[]> snapshot, Action<byte[]> save, Log log)
    {
        this.what = what;
        this.snapshot = snapshot;
        this.save = save;
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = $"Saves {what}" };
        thread.Start();
    }

    /// <summary>Tells the writer the data has changed; it saves within the gathering time. Never waits.</summary>
    public void Changed()
    {
        lock (gate)
        {
            changes++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Asks for the pending changes to be saved now. Never waits.</summary>
    public void SaveSoon()
    {
        lock (gate)
        {
            if (saved == changes) return;
            hurry = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Saves the pending changes now and waits for the outcome; false when the save failed.</summary>
    public bool Flush()
    {
        lock (gate)
        {
            long target = changes;
            if (saved >= target) return true;
            if (stopping) return false;
            long request = ++flushRequests;
            hurry = true;
            Monitor.PulseAll(gate);
            while (saved < target && failedRequest < request) Monitor.Wait(gate);
            return saved >= target;
        }
    }

    void Run()
    {
        lock (gate)
        {
            while (true)
            {
                while (saved == changes && !stopping) Monitor.Wait(gate);
                if (stopping) return;
                WaitUnlessHurried(failures == 0 ? Gather : RetryDelay());
                if (stopping) return;

                long target = changes;
                long serving = flushRequests;
                hurry = false;
                Exception? failure = null;
                Monitor.Exit(gate);
                try
                {
                    save(snapshot());
                }
                catch (Exception e)
                {
                    failure = e;
                }
                finally
                {
                    Monitor.Enter(gate);
                }

                if (failure == null)
                {
                    saved = Math.Max(saved, target);
                    failures = 0;
                }
                else
                {
                    failures++;
                    failedRequest = serving;
                    log.Warning($"Could not save the {what}: {failure.Message} Trying again in {RetryDelay().TotalSeconds:0} s.");
                }
                Monitor.PulseAll(gate);
            }
        }
    }

    TimeSpan RetryDelay()
    {
        double seconds = FirstRetry.TotalSeconds * Math.Pow(2, Math.Max(0, failures - 1));
        return TimeSpan.FromSeconds(Math.Min(seconds, LongestRetry.TotalSeconds));
    }

    void WaitUnlessHurried(TimeSpan delay)
    {
        long deadline = Environment.TickCount64 + (long)delay.TotalMilliseconds;
        while (!hurry && !stopping)
        {
            long left = deadline - Environment.TickCount64;
            if (left <= 0) return;
            Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
        }
    }

    /// <summary>Saves what is pending, then stops the thread. A save that still fails is logged as lost.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!Flush()) log.Error($"The latest changes to the {what} could not be saved before closing.");
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
