/*
 * Pins down which component hooks run, in what order and in which frame. Make builds objects whose
 * Recorder writes every hook into the shared _journal, and tests compare that list after
 * activating, stepping or destroying. Clearing the journal between phases leaves just the hooks of
 * the next phase to compare. Through OnHook a test can act from inside a hook, for example to
 * destroy or activate an object in mid-frame.
 */
using Driftholm.Platform;

namespace Driftholm.Platform.Tests.Core;

public class LifecycleTests
{
    private readonly CaptureLogSink _log = new();
    private readonly Runtime _runtime;
    private readonly List<string> _journal = new();

    public LifecycleTests()
    {
        _runtime = new Runtime(new Log(_log), randomSeed: 1);
    }

    private Recorder Make(string name, bool active = true, GameObject? parent = null)
    {
        // Created inactive so that the parent is set before Awake can run. With active true, Awake
        // and OnEnable run inside SetActive, unless a parent is inactive; then they wait for the
        // parent.
        var go = new GameObject(_runtime, name, active: false);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        var recorder = go.AddComponent(new Recorder { Journal = _journal });
        if (active) go.SetActive(true);
        return recorder;
    }

    [Fact]
    public void Full_life_runs_hooks_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        var a = Make("a");
        // Awake and OnEnable have run without a frame; Start waits for the first step.
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);

        _runtime.Step(0.016f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _journal);

        _journal.Clear();
        a.OnHook = (r, hook) =>
        {
            if (hook == "Update") r.GameObject.Destroy();
        };
        _runtime.Step(0.016f);
        // Destroyed during Update: the frame goes on (LateUpdate still runs), then disable and destroy.
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal);
        Assert.True(a.GameObject.IsDestroyed);

        _journal.Clear();
        _runtime.Step(0.016f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Object_activated_in_mid_frame_gets_Start_before_its_first_Update()
    {
        var late = Make("late", active: false);
        var trigger = Make("trigger");
        _runtime.Step(0.016f);
        _journal.Clear();
        trigger.OnHook = (_, hook) =>
        {
            // Activating in mid-frame runs Awake and OnEnable right here, nested in the trigger's
            // Update.
            if (hook == "Update") late.GameObject.SetActive(true);
        };

        _runtime.Step(0.016f);
        // The late object has missed this frame's Update, so its Start comes just before its first
        // LateUpdate instead.
        Assert.Equal(["trigger.Update", "late.Awake", "late.OnEnable", "trigger.LateUpdate", "late.Start", "late.LateUpdate"], _journal);
        _journal.Clear();

        _runtime.Step(0.016f);
        // Although it was created first, the late object now runs after the trigger, because it
        // was enabled later.
        Assert.Equal(["trigger.Update", "late.Update", "trigger.LateUpdate", "late.LateUpdate"], _journal);
    }

    [Fact]
    public void Object_that_deactivates_itself_in_Awake_gets_no_OnEnable_nor_do_its_children()
    {
        var root = new GameObject(_runtime, "root", active: false);
        var self = root.AddComponent(new Recorder { Journal = _journal });
        self.OnHook = (r, hook) =>
        {
            // Turning the object off during its own Awake must stop the activation before OnEnable
            // and before it reaches the child.
            if (hook == "Awake") r.GameObject.SetActive(false);
        };
        Make("child", parent: root);
        _journal.Clear();

        root.SetActive(true);
        Assert.Equal(["root.Awake"], _journal);
        Assert.False(root.ActiveInHierarchy);

        _journal.Clear();
        self.OnHook = null;
        root.SetActive(true);
        // Awake is not repeated for the root, which has had it already. The child was never awake,
        // so it gets both hooks, after its parent.
        Assert.Equal(["root.OnEnable", "child.Awake", "child.OnEnable"], _journal);
    }

    [Fact]
    public void Start_runs_for_a_component_without_Update_and_inactive_objects_get_no_Awake()
    {
        var go = new GameObject(_runtime, "quiet");
        var start = go.AddComponent<StartOnly>();
        var sleeper = Make("sleeper", active: false);
        // Two frames are run to show that Start happens once and not in each frame.
        _runtime.Step(0.016f);
        _runtime.Step(0.016f);

        Assert.Equal(1, start.Starts);
        Assert.Empty(_journal);
        Assert.False(sleeper.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_exception_in_one_hook_is_logged_and_the_frame_goes_on()
    {
        var bad = Make("bad");
        var good = Make("good");
        bad.OnHook = (_, hook) =>
        {
            // The recorder writes its line before it calls OnHook, so the exception leaves Update
            // after "bad.Update" is in the journal.
            if (hook == "Update") throw new InvalidOperationException("boom");
        };
        _runtime.Step(0.016f);

        // The bad object was made first, so this entry shows that the stage carried on to the next
        // component; the following check shows that the failing one still gets its later hooks.
        Assert.Contains("good.Update", _journal);
        Assert.Contains("bad.LateUpdate", _journal);
        var error = Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("boom", error.Message);
        // The log entry carries the failing component as its context, so an error can be traced to
        // its object.
        Assert.Same(bad, error.Context);
    }

    [Fact]
    public void Disabling_a_component_and_deactivating_a_parent_stop_its_hooks()
    {
        var parent = Make("parent");
        var child = Make("child", parent: parent.GameObject);
        _runtime.Step(0.016f);
        _journal.Clear();

        child.Enabled = false;
        parent.GameObject.SetActive(false);
        // The child is already disabled when its parent goes inactive, so it gets no second
        // OnDisable.
        Assert.Equal(["child.OnDisable", "parent.OnDisable"], _journal);
        _journal.Clear();
        _runtime.Step(0.016f);
        Assert.Empty(_journal);

        // Reactivating the parent does not enable the child, whose own Enabled flag is still
        // false; its OnEnable comes from the next line.
        parent.GameObject.SetActive(true);
        child.Enabled = true;
        Assert.Equal(["parent.OnEnable", "child.OnEnable"], _journal);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates_and_world_position_can_stay()
    {
        var holder = new GameObject(_runtime, "holder", active: false);
        holder.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        var moved = Make("moved");
        moved.Transform.Position = new System.Numerics.Vector3(1, 2, 0);

        moved.Transform.SetParent(holder.Transform, worldPositionStays: true);
        Assert.False(moved.GameObject.ActiveInHierarchy);
        // With the world position kept at (1, 2), the local position under a parent at (10, 0)
        // becomes 1 - 10 = -9 on X.
        Assert.Equal(new System.Numerics.Vector3(-9, 2, 0), moved.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), moved.Transform.Position);
        Assert.Contains("moved.OnDisable", _journal);
        // An object with a parent is no longer one of the scene's roots.
        Assert.DoesNotContain(moved.GameObject, _runtime.Scenes.ActiveScene.RootObjects);
    }
}
