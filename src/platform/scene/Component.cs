using System.Collections;

namespace Parvaz.Platform.Scenes;

/// <summary>
/// A behaviour attached to a scene object. It wakes once, when its object first becomes active, is told of every
/// enable and disable, starts before its first step, and steps at the fixed rate and once a frame.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool awoken, started, enabledNotified, destroyed;

    public SceneObject Object { get; internal set; } = null!;
    public World World => Object.World ?? throw new InvalidOperationException($"{Object.Path} is in no world.");
    public Clock Clock => World.Clock;

    /// <summary>Whether the component takes part when its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Object.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !destroyed && Object.ActiveInHierarchy;
    public bool IsDestroyed => destroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void FixedStep() { }
    protected virtual void FrameStep() { }
    /// <summary>After routines: for cameras and whatever follows things that moved this frame.</summary>
    protected virtual void LateStep() { }
    protected virtual void OnDestroy() { }

    // The world calls the steps through these, so that subclasses in any assembly override plain protected members.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunFixedStep() => FixedStep();
    internal void RunFrameStep() => FrameStep();
    internal void RunLateStep() => LateStep();
    internal void RunOnDestroy() => OnDestroy();

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds of game time, never within this call.</summary>
    public void Invoke(Action call, float delay) => World.Delayed.Add(this, call, delay);

    /// <summary>Withdraws every pending call of this method on this component.</summary>
    public void CancelInvoke(Action call) => World.Delayed.Cancel(this, call);

    public void CancelInvoke() => World.Delayed.CancelAll(this);

    public bool IsInvoking(Action call) => World.Delayed.IsPending(this, call);

    /// <summary>Runs a routine to its first wait at once, then resumes it after each wait. It dies when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.awoken = copy.started = copy.enabledNotified = copy.destroyed = false;
        return copy;
    }

    public override string ToString() => $"{Object?.Path}:{GetType().Name}";
}
