/*
 * Checks the order in which component hooks run, when a destroyed object starts to read as gone,
 * how deactivating an object reaches children and routines, and that a throwing hook does not stop
 * a frame. Recorder components append a labelled entry to the shared static journal for each hook,
 * and the tests compare that list with the expected sequence. The journal outlives a single test,
 * so the constructor empties it after the base constructor has reset the engine. A test launches
 * the runner first, then drives it by frame calls, active-state switches or the enabled flag.
 */
using System.Collections;

namespace Kerbside.Engine.Tests.Core;

[Collection("engine")]
public sealed class LifeTests : EngineTest
{
    static readonly List<string> journal = new();

    sealed class Recorder : Component
    {
        public string label = "";
        public Recorder? peer;
        /// <summary>
        /// The peer is looked up while the create hook runs, so the entry shows whether the
        /// reference was already wired at that moment; "-" stands for an unset or destroyed peer.
        /// </summary>
        protected internal override void OnCreate() => journal.Add($"{label}.create(peer={(peer.Alive() ? peer.label : "-")})");
        protected internal override void OnEnable() => journal.Add($"{label}.enable");
        protected internal override void OnStart() => journal.Add($"{label}.start");
        protected internal override void OnPhysicsStep() => journal.Add($"{label}.step");
        protected internal override void OnFrame() => journal.Add($"{label}.frame");
        protected internal override void OnLateFrame() => journal.Add($"{label}.late");
        protected internal override void OnDisable() => journal.Add($"{label}.disable");
        protected internal override void OnDestroy() => journal.Add($"{label}.destroy");
    }

    sealed class TwoObjects : SceneDefinition
    {
        public override string Name => "Two";
        public override IEnumerable<float> Build(Scene scene)
        {
            var a = new SceneObject("A").AddComponent(new Recorder { label = "a" });
            // The yield splits the build between the two objects. Launch has to run the enumerator
            // to its end before the first create hook, or "a" would record peer=- instead of
            // peer=b.
            yield return 0.5f;
            var child = new SceneObject("B", a.transform).AddComponent(new Recorder { label = "b" });
            a.peer = child;
            child.peer = a;
        }
    }

    public LifeTests() => journal.Clear();

    [Fact]
    public void A_scene_is_wired_whole_before_hooks_run_in_hierarchy_order()
    {
        SceneManager.Register(new TwoObjects());
        Runner.Launch("Two");
        // Create and enable run as a pair for each object, parent first, so "a" is enabled before
        // "b" is created.
        Assert.Equal(["a.create(peer=b)", "a.enable", "b.create(peer=a)", "b.enable"], journal);
        journal.Clear();
        // 0.021 s is long enough for one physics step, while the 0.01 s frames in the tests below
        // give none. Each phase covers both objects before the next phase begins.
        Runner.Frame(0.021);
        Assert.Equal(["a.start", "b.start", "a.step", "b.step", "a.frame", "b.frame", "a.late", "b.late"], journal);
    }

    [Fact]
    public void Objects_made_in_play_run_create_and_enable_at_once_and_start_before_their_first_frame()
    {
        Runner.Launch(null);
        // The label is set on the instance before AddComponent, because the create hook runs
        // inside that call and reads it.
        var r = new SceneObject("X").AddComponent(new Recorder { label = "x" });
        Assert.Equal(["x.create(peer=-)", "x.enable"], journal);
        Runner.Frame(0.01);
        Assert.Equal(["x.create(peer=-)", "x.enable", "x.start", "x.frame", "x.late"], journal);
        r.enabled = false;
        Assert.Equal("x.disable", journal[^1]);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_counts_as_absent()
    {
        Runner.Launch(null);
        var obj = new SceneObject("X");
        var r = obj.AddComponent(new Recorder { label = "x" });
        obj.AddComponent<Manager>();
        // Destroy only schedules the removal here: the object and its components stay alive until
        // the frame has run.
        SceneObject.Destroy(obj);
        Assert.True(obj.Alive());
        Assert.True(Manager.Ins.Alive());
        Runner.Frame(0.01);
        Assert.False(obj.Alive());
        Assert.False(r.Alive());
        // A static instance still holds the object, yet it reads as gone.
        Assert.NotNull(Manager.Ins);
        Assert.False(Manager.Ins.Alive());
        // Only the last two entries are compared, as the create and enable entries come before
        // them.
        Assert.Equal(["x.disable", "x.destroy"], journal[^2..]);
        Assert.Null(SceneObject.FindObjectOfType<Recorder>());
        // Alive accepts a null reference and answers false. Recorder.OnCreate depends on this when
        // no peer is set.
        SceneObject? none = null;
        Assert.False(none.Alive());
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_ends_their_routines_but_disabling_a_component_does_not()
    {
        Runner.Launch(null);
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent.transform);
        var r = child.AddComponent(new Recorder { label = "c" });
        var ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        var routine = r.StartRoutine(Tick());
        Assert.Equal(1, ticks);
        // A disabled component keeps its routines: one tick came from the start call and two more
        // come from the frames, which makes 3.
        r.enabled = false;
        Frames(2);
        Assert.Equal(3, ticks);
        parent.SetActive(false);
        Assert.True(routine.IsDone);
        Assert.False(child.activeInHierarchy);
        Frames(2);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Switching_a_tree_off_and_on_again_allocates_nothing_once_warm()
    {
        // Traffic cars are parked and started again all through a drive.
        Runner.Launch(null);
        var car = new SceneObject("car");
        car.AddComponent<Quiet>();
        car.AddComponent<Quiet>();
        for (var i = 0; i < 3; i++) new SceneObject("wheel", car.transform).AddComponent<Quiet>();
        // Warm-up rounds let first-use allocations happen before the counter is read.
        for (var i = 0; i < 3; i++) { car.SetActive(false); car.SetActive(true); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) { car.SetActive(false); car.SetActive(true); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 14 is one enable on adding, 3 from the warm-up and 10 from the measured loop. The check
        // comes after the measurement so that its own allocations are not counted.
        Assert.All(car.GetComponentsInChildren<Quiet>(true), q => Assert.Equal(14, q.enables));
    }

    [Fact]
    public void A_component_added_while_its_object_turns_on_is_enabled_once()
    {
        Runner.Launch(null);
        var o = new SceneObject("o");
        var adder = o.AddComponent<AddsOnEnable>();
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(1, adder.added!.enables);
        Assert.Equal(2, adder.enables);
    }

    sealed class Quiet : Component
    {
        public int enables;
        protected internal override void OnEnable() => enables++;
    }

    sealed class AddsOnEnable : Component
    {
        public int enables;
        public Quiet? added;
        protected internal override void OnEnable()
        {
            enables++;
            // The second enable happens inside SetActive(true), while the object's components are
            // being turned on. The new component could be enabled both by AddComponent and by that
            // pass, so its count must stay at 1.
            if (enables == 2) added = sceneObject.AddComponent<Quiet>();
        }
    }

    [Fact]
    public void An_exception_in_a_hook_is_recorded_and_the_frame_goes_on()
    {
        Runner.Launch(null);
        new SceneObject("bad").AddComponent<Throws>();
        var after = new SceneObject("good").AddComponent(new Recorder { label = "g" });
        Runner.Frame(0.01);
        Assert.Contains("g.frame", journal);
        // Taking the exceptions also clears them; left in the log, they would fail the test in
        // Dispose.
        Assert.Contains("boom", Assert.Single(TakeExceptions()));
    }

    sealed class Manager : Component
    {
        /// <summary>
        /// OnDestroy does not clear this, so the reference stays non-null after the object is gone.
        /// </summary>
        public static Manager? Ins;
        protected internal override void OnCreate() => Ins = this;
    }

    sealed class Throws : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
