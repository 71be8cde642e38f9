using Parvaz.Platform.Input;

namespace Parvaz.Platform.Scenes;

/// <summary>
/// The running game: loaded scenes, their objects and components, and the frame that steps them.
/// A frame runs input, start steps, the fixed steps that are due, delayed calls, frame steps, routines,
/// late steps and destruction, in that order; drawing follows in the host.
/// </summary>
public sealed class World
{
    [ThreadStatic] static World? current;

    readonly Dictionary<string, SceneDefinition> definitions = [];
    readonly List<Scene> scenes = [];
    readonly List<Component> live = [];
    readonly List<Component> fixedSteppers = [];
    readonly List<Component> frameSteppers = [];
    readonly List<Component> lateSteppers = [];
    readonly List<Component> unstarted = [];
    readonly List<SceneObject> blended = [];
    readonly List<SceneObject> destroyQueue = [];
    readonly List<SceneLoad> loads = [];

    public World()
    {
        Tags = new Tags();
        Delayed = new DelayedCalls(this);
        Routines = new Routines(this);
        Persistent = new Scene(this, "Persistent") { IsLoaded = true };
        scenes.Add(Persistent);
        current = this;
    }

    /// <summary>The world whose frame or scene build is running on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public Graphics.Display Display { get; } = new();
    public Tags Tags { get; }
    public DelayedCalls Delayed { get; }
    public Routines Routines { get; }
    /// <summary>Objects here survive scene loads.</summary>
    public Scene Persistent { get; }
    /// <summary>The scene that copies without a parent join, and that the last load replaced.</summary>
    public Scene? ActiveScene { get; private set; }
    public IReadOnlyList<Scene> Scenes => scenes;
    public int LiveComponentCount => live.Count;
    /// <summary>The components that have woken and are not yet destroyed, for checks that look for strays.</summary>
    public IReadOnlyList<Component> LiveComponents => live;

    /// <summary>
    /// What happens to an exception thrown by a step: by default it is passed to <see cref="ErrorLog"/> and the
    /// frame goes on; tests and tools make it fail the run.
    /// </summary>
    public bool ThrowOnStepError { get; set; }
    public Action<string>? ErrorLog { get; set; }

    /// <summary>Runs before start steps: the interface reads the frame's input events here.</summary>
    public event Action? InputPhase;

    public void Define(SceneDefinition definition) => definitions[definition.Name] = definition;

    public bool IsDefined(string name) => definitions.ContainsKey(name);

    /// <summary>Makes an empty scene active at once, replacing the others but the persistent one.</summary>
    public Scene NewScene(string name)
    {
        UnloadAllButPersistent();
        var scene = new Scene(this, name) { IsLoaded = true };
        scenes.Add(scene);
        ActiveScene = scene;
        return scene;
    }

    /// <summary>Starts loading a defined scene; it replaces the current one when its objects have woken.</summary>
    public SceneLoad LoadScene(string name)
    {
        if (!definitions.TryGetValue(name, out var def))
            throw new ArgumentException($"No scene is called \"{name}\".", nameof(name));
        var load = new SceneLoad(def);
        if (def.Prepare != null)
        {
            var progress = load.prepareProgress;
            load.prepare = Task.Run(() => def.Prepare(progress));
        }
        loads.Add(load);
        return load;
    }

    /// <summary>Loads a defined scene within this call, preparation included.</summary>
    public Scene LoadSceneNow(string name)
    {
        var load = LoadScene(name);
        load.prepare?.Wait();
        FinishLoad(load);
        loads.Remove(load);
        if (load.Error != null) throw new InvalidOperationException($"Scene \"{name}\" failed to load.", load.Error);
        return load.Scene!;
    }

    /// <summary>
    /// Waits until every scene being loaded has done its work off the main thread, so that it completes on the
    /// coming frame. A host that must see the same frames every time, such as a replayed battle, calls it.
    /// </summary>
    public void WaitForLoads()
    {
        foreach (var load in loads) load.prepare?.Wait();
    }

    void PumpLoads()
    {
        for (int i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            if (load.prepare != null && !load.prepare.IsCompleted) continue;
            loads.RemoveAt(i--);
            FinishLoad(load);
        }
    }

    void FinishLoad(SceneLoad load)
    {
        object? prepared = null;
        try
        {
            if (load.prepare != null) prepared = load.prepare.GetAwaiter().GetResult();
            var scene = NewScene(load.Name);
            load.Definition.Build(scene, prepared);
            load.Scene = scene;
        }
        catch (Exception e)
        {
            load.Error = e;
            ErrorLog?.Invoke($"Scene \"{load.Name}\" failed to load: {e}");
            if (ThrowOnStepError) throw;
        }
        load.IsDone = true;
    }

    void UnloadAllButPersistent()
    {
        foreach (var scene in scenes.ToArray())
        {
            if (scene == Persistent) continue;
            foreach (var root in scene.Roots.ToArray()) Destroy(root);
            scene.IsLoaded = false;
            FlushDestroyed();
            scene.ReleaseOwned();
            scenes.Remove(scene);
        }
        ActiveScene = null;
    }

    /// <summary>
    /// Unloads every scene, the persistent one too, and frees what they own: the end of a run. A host that plays
    /// several runs in one process calls it, so that no run's objects, meshes or textures outlive it.
    /// </summary>
    public void UnloadAll()
    {
        current = this;
        WaitForLoads();
        loads.Clear();
        UnloadAllButPersistent();
        foreach (var root in Persistent.Roots.ToArray()) Destroy(root);
        FlushDestroyed();
        Persistent.ReleaseOwned();
        // A finished world is nobody's current one: held here, it would keep all it made from being collected.
        current = null;
    }

    /// <summary>Moves a root object into the persistent scene, so that it outlives scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene != Persistent) root.PlaceInScene(Persistent);
    }

    /// <summary>Puts a new root object into the active scene (or the persistent one when none is loaded).</summary>
    public SceneObject Spawn(SceneObject obj) => (ActiveScene ?? Persistent).Add(obj);

    /// <summary>Every loaded component of a type, inactive ones included.</summary>
    public List<T> FindAll<T>(List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var scene in scenes)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(into);
        return into;
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in scenes)
            foreach (var root in scene.Roots)
            {
                var c = root.GetComponentInChildren<T>();
                if (c != null) return c;
            }
        return null;
    }

    /// <summary>Destruction comes at the end of the frame; the object takes no steps from now on.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.MarkDestroyed();
        destroyQueue.Add(obj);
    }

    public void Destroy(SceneObject? obj, float delay)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay <= 0f) { Destroy(obj); return; }
        var timer = obj.GetComponent<DestroyTimer>() ?? obj.AddComponent(new DestroyTimer());
        Delayed.Add(timer, timer.Fire, delay);
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        component.destroyed = true;
        if (component.Object.ActiveInHierarchy && component.Enabled) NotifyDisabled(component);
        NotifyDestroyed(component);
        component.Object.RemoveComponent(component);
    }

    internal void Wake(Component c)
    {
        // An earlier component's awake or enable notice may have switched the object off again.
        if (c.destroyed || !c.Object.ActiveInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Register(c);
            Guard(c, static x => x.RunAwake());
            if (c.destroyed || !c.Object.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.enabledNotified)
        {
            c.enabledNotified = true;
            Guard(c, static x => x.RunOnEnable());
        }
    }

    internal void NotifyDisabled(Component c)
    {
        if (!c.enabledNotified) return;
        c.enabledNotified = false;
        Guard(c, static x => x.RunOnDisable());
    }

    internal void NotifyDestroyed(Component c)
    {
        if (!c.awoken) return;
        c.awoken = false;
        Guard(c, static x => x.RunOnDestroy());
    }

    void Register(Component c)
    {
        live.Add(c);
        unstarted.Add(c);
        var kind = StepKinds.Of(c.GetType());
        if (kind.Fixed) fixedSteppers.Add(c);
        if (kind.Frame) frameSteppers.Add(c);
        if (kind.Late) lateSteppers.Add(c);
    }

    internal void TrackBlended(SceneObject o)
    {
        if (!blended.Contains(o)) blended.Add(o);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(double realDelta)
    {
        current = this;
        int fixedSteps = Clock.BeginFrame(realDelta);
        InputPhase?.Invoke();
        Input.EndEventPhase();
        RunStarts();
        // A step that stops time (a pause, the result screen) is the last one: the ones still due are dropped.
        for (int s = 0; s < fixedSteps && Clock.TimeScale > 0f; s++)
        {
            foreach (var o in blended) o.RememberStepPose();
            Clock.InFixedStep = true;
            Step(fixedSteppers, StepPhase.Fixed);
            Clock.InFixedStep = false;
            Clock.AdvanceFixed();
        }
        if (Clock.TimeScale > 0f) Delayed.RunDue();
        Step(frameSteppers, StepPhase.Frame);
        Routines.RunAll();
        Step(lateSteppers, StepPhase.Late);
        PumpLoads();
        FlushDestroyed();
        Input.EndFrame();
    }

    enum StepPhase { Fixed, Frame, Late }

    void RunStarts()
    {
        for (int i = 0; i < unstarted.Count; i++)
        {
            var c = unstarted[i];
            if (c.destroyed || c.started) continue;
            if (c.IsActiveAndEnabled) EnsureStarted(c);
        }
        unstarted.RemoveAll(c => c.started || c.destroyed);
    }

    void EnsureStarted(Component c)
    {
        if (c.started) return;
        c.started = true;
        Guard(c, static x => x.RunStart());
    }

    void Step(List<Component> list, StepPhase phase)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            if (!c.started) EnsureStarted(c);
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case StepPhase.Fixed: c.RunFixedStep(); break;
                    case StepPhase.Frame: c.RunFrameStep(); break;
                    default: c.RunLateStep(); break;
                }
            }
            catch (Exception e)
            {
                ReportError(c, e);
            }
        }
    }

    void FlushDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) o.FinishDestroy(this);
        }
        live.RemoveAll(c => c.destroyed);
        fixedSteppers.RemoveAll(c => c.destroyed);
        frameSteppers.RemoveAll(c => c.destroyed);
        lateSteppers.RemoveAll(c => c.destroyed);
        unstarted.RemoveAll(c => c.destroyed);
        blended.RemoveAll(o => o.IsDestroyed);
    }

    internal void Guard(Component c, Action call)
    {
        try { call(); }
        catch (Exception e) { ReportError(c, e); }
    }

    // The life notices take a shared step rather than a delegate bound to the component, so that switching a
    // component on and off, as the terrain does with its blocks every frame, allocates nothing.
    void Guard(Component c, Action<Component> step)
    {
        try { step(c); }
        catch (Exception e) { ReportError(c, e); }
    }

    internal void ReportError(Component? c, Exception e)
    {
        string where = c == null ? "world" : c.ToString();
        ErrorLog?.Invoke($"{where} threw {e}");
        if (ThrowOnStepError) throw new StepFailedException(where, e);
    }
}

/// <summary>A step threw while the world was told to fail on errors.</summary>
public sealed class StepFailedException(string where, Exception inner)
    : Exception($"A step of {where} threw: {inner.Message}", inner);

/// <summary>Destroys its object when its delayed call comes due.</summary>
internal sealed class DestroyTimer : Component
{
    internal void Fire() => World.Destroy(Object);
}

/// <summary>Which steps a component type overrides, worked out once per type.</summary>
static class StepKinds
{
    static readonly Dictionary<Type, (bool Fixed, bool Frame, bool Late)> cache = [];

    public static (bool Fixed, bool Frame, bool Late) Of(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var k)) return k;
            k = (Overrides(t, "FixedStep"), Overrides(t, "FrameStep"),
                Overrides(t, "LateStep"));
            cache[t] = k;
            return k;
        }
    }

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
                                    System.Reflection.BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
