/*
 * Pins down when and in which order the engine calls component hooks. HookRecorder.On adds a
 * recorder with a label, and the hooks it receives put lines such as s.Update@2, with the frame
 * number, into the static Journal, which the tests compare. Several tests step once to get Awake,
 * OnEnable and Start out of the way, clear the Journal and then check only the frames that follow.
 */
namespace Engine.Tests;

public sealed class ComponentHookTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        var obj = new SceneObject("a");
        var a = obj.AddComponent<HookRecorder>();
        a.label = "a";
        _host.Step(2);
        // Destruction waits for the end of the frame, so frame 3 still runs Update and LateUpdate
        // before OnDisable and OnDestroy.
        World.Destroy(obj);
        _host.Step();

        // The label is set after AddComponent, so Awake and OnEnable (which run inside it) log an empty label.
        Assert.Equal(new[]
        {
            ".Awake", ".OnEnable",
            "a.Start", "a.Update@1", "a.LateUpdate@1",
            "a.Update@2", "a.LateUpdate@2",
            "a.Update@3", "a.LateUpdate@3", "a.OnDisable", "a.OnDestroy",
        }, HookRecorder.Journal);
        Assert.False(obj.IsAlive());
        Assert.False(a.IsAlive());
    }

    [Fact]
    public void Objects_created_during_a_frame_start_on_the_next_frame()
    {
        var spawner = HookRecorder.On(new SceneObject("spawner"), "s");
        _host.Step();
        HookRecorder.Journal.Clear();
        spawner.onUpdate = self =>
        {
            // Cleared so that the spawner makes only one child; the callback would otherwise run
            // again in frame 3.
            self.onUpdate = null;
            HookRecorder.On(new SceneObject("child"), "c");
        };

        _host.Step(2);

        // Awake and OnEnable run inside the spawning Update, but Start waits for frame 3, where it
        // comes before the first Update of that frame.
        Assert.Equal(new[]
        {
            "s.Update@2", ".Awake", ".OnEnable", "s.LateUpdate@2",
            "c.Start", "s.Update@3", "c.Update@3", "s.LateUpdate@3", "c.LateUpdate@3",
        }, HookRecorder.Journal);
    }

    [Fact]
    public void Destroy_during_a_frame_waits_for_the_end_of_the_frame()
    {
        var victim = HookRecorder.On(new SceneObject("victim"), "v");
        var killer = HookRecorder.On(new SceneObject("killer"), "k");
        _host.Step();
        HookRecorder.Journal.Clear();
        // The victim's Update has already run when it is marked, and its LateUpdate still follows,
        // because a marked object keeps its hooks until the frame ends.
        killer.onUpdate = _ => World.Destroy(victim.SceneObject);

        _host.Step();
        _host.Step();

        Assert.Equal(new[]
        {
            "v.Update@2", "k.Update@2", "v.LateUpdate@2", "k.LateUpdate@2", "v.OnDisable", "v.OnDestroy",
            "k.Update@3", "k.LateUpdate@3",
        }, HookRecorder.Journal);
    }

    [Fact]
    public void DestroyImmediate_during_update_skips_the_rest_of_the_frame()
    {
        var first = HookRecorder.On(new SceneObject("first"), "f");
        var second = HookRecorder.On(new SceneObject("second"), "s");
        _host.Step();
        HookRecorder.Journal.Clear();
        // Unlike Destroy, this runs the victim's OnDisable and OnDestroy inside the call, so the
        // later component gets neither Update nor LateUpdate in this frame.
        first.onUpdate = _ => World.DestroyImmediate(second.SceneObject);

        _host.Step();

        Assert.Equal(new[] { "f.Update@2", "s.OnDisable", "s.OnDestroy", "f.LateUpdate@2" }, HookRecorder.Journal);
    }

    [Fact]
    public void Inactive_objects_wait_for_activation_and_disabled_components_get_no_updates()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = parent.AddChild("child");
        // Under an inactive parent even Awake is held back. By the time SetActive triggers it the
        // label is set, so the Journal shows c.Awake where an active object logs .Awake.
        var recorder = HookRecorder.On(child, "c");
        _host.Step();
        Assert.Empty(HookRecorder.Journal);

        parent.SetActive(true);
        _host.Step();
        recorder.Enabled = false;
        _host.Step();

        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update@2", "c.LateUpdate@2", "c.OnDisable" }, HookRecorder.Journal);
        Assert.True(child.ActiveSelf);
        Assert.True(child.ActiveInHierarchy);
        Assert.False(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void Pause_focus_changes_and_quit_reach_enabled_components_of_live_objects()
    {
        HookRecorder.On(new SceneObject("live"), "live");
        var off = new SceneObject("off");
        HookRecorder.On(off, "off");
        off.SetActive(false);
        HookRecorder.Journal.Clear();

        _host.World.SetApplicationPaused(true);
        _host.World.SetApplicationPaused(false);
        // The application counts as focused from the start and only changes are passed on, so four
        // calls produce one Focus(False) and one Focus(True).
        _host.World.SetApplicationFocused(true);
        _host.World.SetApplicationFocused(false);
        _host.World.SetApplicationFocused(false);
        _host.World.SetApplicationFocused(true);
        _host.World.Quit();

        Assert.Equal(new[] { "live.Pause(True)", "live.Pause(False)", "live.Focus(False)", "live.Focus(True)", "live.Quit" },
            HookRecorder.Journal);
        Assert.True(_host.World.QuitRequested);
    }

    [Fact]
    public void Component_queries_cover_children_parents_and_inactive_objects()
    {
        var root = new SceneObject("root");
        var hidden = root.AddChild("hidden");
        hidden.SetActive(false);
        var deep = hidden.AddChild("deep");
        var marker = deep.AddComponent<HookRecorder>();

        // Without includeInactive the search skips what lies under an inactive ancestor: deep is
        // active itself, but its parent is not. Searching upwards from deep still finds the marker
        // on deep itself.
        Assert.Null(root.GetComponentInChildren<HookRecorder>());
        Assert.Same(marker, root.GetComponentInChildren<HookRecorder>(includeInactive: true));
        Assert.Same(marker, deep.GetComponentInParent<HookRecorder>());
        Assert.Equal(new[] { "hidden" }, root.GetChildren(includeInactive: true).Select(c => c.Name));
        Assert.Empty(root.GetChildren());
        Assert.Null(World.FindFirst<HookRecorder>());

        hidden.SetActive(true);
        Assert.Same(marker, World.FindFirst<HookRecorder>());
    }

    [Fact]
    public void Removing_a_component_keeps_the_order_of_the_others_and_later_ones_go_last()
    {
        var obj = new SceneObject("holder");
        var first = obj.AddComponent<Probe>();
        var middle = obj.AddComponent<Probe>();
        var last = obj.AddComponent<Probe>();
        obj.RemoveComponent(middle);
        // The step lets any pending removal finish before new components arrive. A later one must
        // not fill the emptied place, which would put it ahead of last.
        _host.Step();

        var added = obj.AddComponent<Probe>();
        var more = obj.AddComponent<Probe>();

        Assert.Equal(new[] { first, last, added, more }, obj.GetComponents<Probe>());
        Assert.Same(first, obj.GetComponent<Probe>());
    }

    [Fact]
    public void A_failing_update_is_logged_with_its_component_and_the_others_still_run()
    {
        using var log = Log.Capture();
        HookRecorder.On(new SceneObject("first"), "a");
        HookRecorder.On(new SceneObject("broken"), "b").onUpdate = _ => throw new InvalidOperationException("boom");
        HookRecorder.On(new SceneObject("self-destroying"), "c").onUpdate = self =>
        {
            // Destroying first and then throwing checks that the log can still name the object and
            // that it is gone by the second frame.
            World.Destroy(self.SceneObject);
            throw new InvalidOperationException("bang");
        };
        HookRecorder.On(new SceneObject("last"), "d");
        _host.Step();
        HookRecorder.Journal.Clear();

        _host.Step();

        Assert.Equal(new[]
        {
            "a.Update@2", "b.Update@2", "d.Update@2", "a.LateUpdate@2", "b.LateUpdate@2", "d.LateUpdate@2",
        }, HookRecorder.Journal);
        // A failure does not switch the broken component off: it throws in both frames and is
        // logged twice, while the self-destroying one has only its first frame.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Update of HookRecorder on broken failed", StringComparison.Ordinal)));
        Assert.Equal(1, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Update of HookRecorder on self-destroying failed", StringComparison.Ordinal)));
        Assert.True(log.Contains(LogLevel.Error, "bang"));
    }

    [Fact]
    public void A_component_disabled_by_an_earlier_hook_that_grew_the_list_gets_no_update_that_frame()
    {
        var grower = HookRecorder.On(new SceneObject("grower"), "g");
        var later = HookRecorder.On(new SceneObject("later"), "l");
        _host.Step();
        grower.onUpdate = _ =>
        {
            // These additions make the component list grow while it is being walked; a loop still
            // reading the old storage could miss that later was disabled.
            for (var i = 0; i < 100; i++)
            {
                HookRecorder.On(new SceneObject("added " + i), "n");
            }
            later.Enabled = false;
        };
        HookRecorder.Journal.Clear();

        _host.Step();

        Assert.Contains("g.Update@2", HookRecorder.Journal);
        Assert.DoesNotContain("l.Update@2", HookRecorder.Journal);
        Assert.DoesNotContain("n.Update@2", HookRecorder.Journal);
    }

    [Fact]
    public void Liveness_is_null_safe()
    {
        SceneObject? missing = null;
        var obj = new SceneObject("x");
        // This works on null only as an extension method; an instance call would throw.
        Assert.False(missing.IsAlive());
        Assert.True(obj.IsAlive());
        World.DestroyImmediate(obj);
        Assert.False(obj.IsAlive());
    }
}
