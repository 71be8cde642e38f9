/*
 * Checks when components are woken, enabled, started, stepped and destroyed, and how scenes and
 * tags follow those changes. Most tests attach a Probe, which logs its notices in order, then
 * change the object tree or run world.Frame and compare the log. Small helper components act from
 * inside a notice, to test changes made while the world is still walking its objects. Activation
 * and deactivation notices arrive during the call itself, while Start and the steps need a frame.
 */
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Writes one word per notice, so a test can check order and repetition together by comparing
    /// lists.
    /// </summary>
    sealed class Probe : Component
    {
        public readonly List<string> Log = [];
        protected override void Awake() => Log.Add("awake");
        protected override void OnEnable() => Log.Add("enable");
        protected override void OnDisable() => Log.Add("disable");
        protected override void Start() => Log.Add("start");
        protected override void FixedStep() => Log.Add("fixed");
        protected override void FrameStep() => Log.Add("frame");
        protected override void OnDestroy() => Log.Add("destroy");
    }

    static World NewWorld(out Scene scene)
    {
        // Makes an exception inside a step fail the test; the test for reported errors builds its
        // own world without this.
        var world = new World { ThrowOnStepError = true };
        scene = world.NewScene("Test");
        return world;
    }

    [Fact]
    public void WakesOnceWhenFirstActiveAndIsToldOfParentChanges()
    {
        var world = NewWorld(out var scene);
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        // Switched off before the component is added and before the tree joins the scene, so there
        // is no moment at which Awake may run.
        child.SetActive(false);
        var probe = child.AddComponent<Probe>();
        parent.Add(child);
        scene.Add(parent);
        Assert.Empty(probe.Log);

        child.SetActive(true);
        Assert.Equal(["awake", "enable"], probe.Log);
        // Switching the parent off disables the child although the child's own flag stays on.
        // Coming back enables it again without a second awake.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["awake", "enable", "disable", "enable"], probe.Log);
        world.Frame(0.02);
        Assert.Equal("start", probe.Log[4]);
        // A frame of 0.02 s holds exactly one fixed step, which runs before the frame step; start
        // precedes both.
        Assert.Equal(["fixed", "frame"], probe.Log.Skip(5));
    }

    sealed class Quiet : Component
    {
        public int Enables;
        protected override void OnEnable() => Enables++;
    }

    /// <summary>
    /// Changes its own object's children and components from inside OnEnable, while the activation
    /// walk is visiting them.
    /// </summary>
    sealed class Sprouts : Component
    {
        protected override void OnEnable()
        {
            // The limit stops repeated enabling from adding children without end. The new child
            // carries no Sprouts, so it does not grow further.
            if (Object.Children.Count < 3) Object.Add(new SceneObject("Sprout"));
            Object.AddComponent<Quiet>();
        }
    }

    [Fact]
    public void SwitchingAMarkerOffAndOnAllocatesNothingAndANoticeThatAddsParts()
    {
        var world = NewWorld(out var scene);
        var marker = scene.Add(new SceneObject("Marker"));
        var quiet = marker.AddComponent<Quiet>();
        marker.AddComponent<Quiet>();
        for (int k = 0; k < 3; k++)
        {
            var part = new SceneObject($"Part {k}");
            part.AddComponent<Quiet>();
            marker.Add(part);
        }
        // Lets the first frame's work, such as starting the new components, finish before
        // allocations are counted.
        world.Frame(0.02);

        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                marker.SetActive(false);
                marker.SetActive(true);
            }
        }));
        // One enable on joining the scene plus 50 from the loop makes 51.
        Assert.Equal(51, quiet.Enables);

        // A notice may add components and children while the walk goes on; the walk reaches what was there.
        var grower = scene.Add(new SceneObject("Grower"));
        // Kept off while it is put together, so that all its notices come from the single
        // SetActive(true) below.
        grower.SetActive(false);
        grower.AddComponent<Sprouts>();
        var leaf = new SceneObject("Leaf");
        leaf.AddComponent<Quiet>();
        grower.Add(leaf);
        grower.SetActive(true);
        // The leaf and one sprout. OnEnable ran once, when the leaf was the only child.
        Assert.Equal(2, grower.Children.Count);
        Assert.All(grower.Children, c => Assert.True(c.ActiveInHierarchy));
        // The leaf must be enabled exactly once, even though the list of children grew during the
        // walk.
        Assert.Equal(1, grower.Children[0].GetComponent<Quiet>()!.Enables);
    }

    /// <summary>
    /// Switches the target off from its own Awake, in the middle of the target's activation.
    /// </summary>
    sealed class Switch(SceneObject target) : Component
    {
        protected override void Awake() => target.SetActive(false);
    }

    [Fact]
    public void NothingWakesOnAnObjectThatAnEarlierAwakeSwitchedOff()
    {
        var world = NewWorld(out var scene);
        var obj = new SceneObject("Turret");
        // Must be added before the probe: components wake in the order they were added, and the
        // probe has to be still waiting when the object goes off.
        obj.AddComponent(new Switch(obj));
        var probe = obj.AddComponent<Probe>();
        var kid = new SceneObject("Barrel");
        var kidProbe = kid.AddComponent<Probe>();
        obj.Add(kid);
        scene.Add(obj);
        world.Frame(0.02);
        Assert.Empty(probe.Log);
        Assert.Empty(kidProbe.Log);

        // The switch has already had its one Awake, so this time the object stays on and the
        // components passed over before are woken.
        obj.SetActive(true);
        Assert.Equal(["awake", "enable"], probe.Log);
        Assert.Equal(["awake", "enable"], kidProbe.Log);
    }

    [Fact]
    public void StartRunsBeforeTheFirstStepEvenWhenActivatedMidFrame()
    {
        var world = NewWorld(out var scene);
        var late = new SceneObject("Late");
        late.SetActive(false);
        var probe = late.AddComponent<Probe>();
        scene.Add(late);
        var activator = new SceneObject("Activator");
        activator.AddComponent(new Hook(() => late.SetActive(true)));
        scene.Add(activator);
        world.Frame(0.01); // no fixed step is due yet
        Assert.Equal(["awake", "enable"], probe.Log);
        // The two frames add up to 0.015 s, still short of a fixed step of 0.02, so the log has
        // start and frame but no fixed.
        world.Frame(0.005);
        Assert.Equal(["awake", "enable", "start", "frame"], probe.Log);
    }

    /// <summary>
    /// Runs a given action in its frame step, which lets a test act or throw in the middle of a
    /// frame.
    /// </summary>
    sealed class Hook(Action onFrame) : Component
    {
        protected override void FrameStep() => onFrame();
    }

    [Fact]
    public void DestructionStopsStepsAtOnceAndEndsAtFrameEnd()
    {
        var world = NewWorld(out var scene);
        var obj = scene.Add(new SceneObject("Doomed"));
        var probe = obj.AddComponent<Probe>();
        var child = new SceneObject("Kid");
        var kidProbe = child.AddComponent<Probe>();
        obj.Add(child);
        world.Destroy(obj);
        world.Destroy(obj); // asking twice is harmless
        // Both stop existing at once, the child's component too, while the objects leave the scene
        // only at the end of the next frame.
        Assert.False(obj.Exists());
        Assert.False(kidProbe.Exists());
        // Whatever joins it on its way out goes with it without ever waking.
        var lateProbe = obj.AddComponent<Probe>();
        var lateKid = new SceneObject("Late");
        var lateKidProbe = lateKid.AddComponent<Probe>();
        obj.Add(lateKid);
        world.Frame(0.02);
        // No start, fixed or frame entry: the object was marked before its first frame, so it goes
        // straight from enabled to disabled and destroyed.
        Assert.Equal(["awake", "enable", "disable", "destroy"], probe.Log);
        Assert.Equal(["awake", "enable", "disable", "destroy"], kidProbe.Log);
        Assert.Empty(lateProbe.Log);
        Assert.Empty(lateKidProbe.Log);
        Assert.Empty(scene.Roots);
        // Counts the late arrivals too, so a component that never woke must still be let go.
        Assert.Equal(0, world.LiveComponentCount);
    }

    [Fact]
    public void AStepThatThrowsIsReportedWithItsPathAndTheFrameGoesOn()
    {
        // Without ThrowOnStepError an exception in a step goes to ErrorLog instead of leaving
        // Frame.
        var world = new World();
        var scene = world.NewScene("Test");
        var errors = new List<string>();
        world.ErrorLog = errors.Add;
        var bad = new SceneObject("Bad");
        bad.AddComponent(new Hook(() => throw new InvalidOperationException("boom")));
        // Add on an object returns that object, so the scene receives Root with Bad under it and
        // the reported path is Root/Bad.
        scene.Add(new SceneObject("Root").Add(bad));
        // Added after the failing object, so its frame entry shows that the walk went on past the
        // exception.
        var after = scene.Add(new SceneObject("After")).AddComponent<Probe>();
        world.Frame(0.01);
        Assert.Contains(errors, e => e.Contains("Root/Bad") && e.Contains("boom"));
        Assert.Contains("frame", after.Log);
    }

    [Fact]
    public void TagsIndexOnlyActiveObjectsAndFindSeesInactiveChildren()
    {
        var world = NewWorld(out var scene);
        var a = scene.Add(new SceneObject("A") { Tag = "Missile" });
        var hidden = new SceneObject("Hidden") { Tag = "Missile" };
        hidden.SetActive(false);
        a.Add(new SceneObject("Box").Add(hidden));
        Assert.Same(a, world.Tags.First("Missile"));
        // The index lists one object because the hidden one is inactive, yet Find reaches that one
        // by its path.
        Assert.Single(world.Tags.All("Missile", []));
        Assert.Same(hidden, a.Find("Box/Hidden"));
        hidden.SetActive(true);
        Assert.Equal(2, world.Tags.All("Missile", []).Count);
    }

    [Fact]
    public void SceneLoadReplacesTheSceneButKeepsPersistentObjects()
    {
        var world = NewWorld(out var first);
        var keeper = first.Add(new SceneObject("Keeper"));
        // Has to be marked before the load starts, or it would go with the scene that is being
        // replaced.
        world.KeepAcrossLoads(keeper);
        var goner = first.Add(new SceneObject("Goner"));
        var woke = false;
        // The last delegate produces the data and the first builds the scene from it: the 42
        // returned below arrives as data here.
        world.Define(new SceneDefinition("Next", (scene, data) =>
        {
            Assert.Equal(42, data);
            scene.Add(new SceneObject("New")).AddComponent(new Hook(() => { }));
            woke = true;
        }, progress => { progress.Report(1); return 42; }));
        var load = world.LoadScene("Next");
        // The load needs several frames and some real time, hence the short sleep. The limit of
        // 100 rounds makes a stuck load fail the assertion instead of hanging the run.
        for (int i = 0; i < 100 && !load.IsDone; i++)
        {
            world.Frame(0.01);
            if (!load.IsDone) Thread.Sleep(5);
        }
        Assert.True(load.IsDone && woke);
        Assert.False(goner.Exists());
        Assert.True(keeper.Exists());
        Assert.Equal("Next", world.ActiveScene!.Name);
    }

    [Fact]
    public void UnloadingEverythingEndsEveryObjectAndFreesWhatEachSceneOwns()
    {
        var world = NewWorld(out var scene);
        var level = scene.Own(new Parvaz.Platform.Graphics.Mesh());
        // One mesh belongs to the level and one to the persistent scene, to show that unloading
        // everything frees both.
        var kept = world.Persistent.Own(new Parvaz.Platform.Graphics.Mesh());
        var inLevel = new SceneObject("Level").AddComponent<Probe>();
        scene.Add(inLevel.Object);
        var persistent = new SceneObject("Kept").AddComponent<Probe>();
        world.Persistent.Add(persistent.Object);
        world.Frame(0.02);

        // No frame follows, so the destruction and the freeing must be complete when this call
        // returns.
        world.UnloadAll();

        Assert.True(level.IsDisposed && kept.IsDisposed);
        // Only the last two entries matter; the frame above has already logged waking, starting
        // and stepping.
        Assert.Equal(["disable", "destroy"], inLevel.Log[^2..]);
        Assert.Equal(["disable", "destroy"], persistent.Log[^2..]);
        Assert.Null(world.ActiveScene);
        Assert.Empty(world.Persistent.Roots);
        Assert.Equal(0, world.LiveComponentCount);
    }
}
