/*
 * Checks when the engine calls a component's hooks as objects are activated, disabled, destroyed,
 * paused and quit. Each test builds objects on a headless runtime, steps it through the fixture by
 * hand, and compares the shared journal, to which recorder components add "label:Hook" entries.
 * xUnit makes a new instance of the class for each test, so the runtime and journal start fresh,
 * and Dispose tears the runtime down. Nothing in a frame happens until Frame is called, so the
 * number of Frame calls decides which entries appear.
 */
using Engine.Scene;

namespace Engine.Tests.Core;

public sealed class ComponentHookTests : IDisposable
{
    private readonly EngineFixture _e = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _e.Dispose();

    /// <summary>
    /// On an active object both Awake and OnEnable have already run when the journal is attached,
    /// so journals of components added here begin with Start or a later hook.
    /// </summary>
    private HookRecorder Add(GameObject go, string label)
    {
        // Awake runs inside AddComponent, before the journal can be set, so record it afterwards.
        var r = go.AddComponent<HookRecorder>();
        r.Journal = _journal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_start_comes_once_before_the_first_update()
    {
        var go = new GameObject("a");
        Add(go, "a");
        _e.Frame();
        _e.Frame();
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate"], _journal);
    }

    /// <summary>
    /// The child is active itself but has an inactive parent, so AddComponent holds Awake back.
    /// That leaves time to set the journal first, which is why Awake and OnEnable can be seen here
    /// and not in tests that use Add.
    /// </summary>
    [Fact]
    public void Component_added_to_inactive_object_wakes_when_the_object_is_activated()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent);
        var r = child.AddComponent<HookRecorder>();
        r.Journal = _journal;
        r.Label = "c";
        Assert.Empty(_journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["c:Awake", "c:OnEnable"], _journal);
    }

    /// <summary>
    /// The first frame uses up Start and its entries are cleared. The frame run while the parent is
    /// inactive adds nothing, and the one after reactivation goes straight to Update because Start
    /// is not repeated.
    /// </summary>
    [Fact]
    public void Deactivating_disables_the_subtree_and_reactivating_does_not_start_again()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        Add(child, "c");
        _e.Frame();
        _journal.Clear();

        parent.SetActive(false);
        _e.Frame();
        parent.SetActive(true);
        _e.Frame();
        Assert.Equal(["c:OnDisable", "c:OnEnable", "c:Update", "c:LateUpdate"], _journal);
    }

    [Fact]
    public void Disabled_component_gets_no_update_but_its_object_stays_active()
    {
        var go = new GameObject("a");
        var r = Add(go, "a");
        // Disabling comes before the first frame, so the journal holds OnDisable alone: Start is
        // held back along with Update.
        r.Enabled = false;
        _e.Frame();
        Assert.Equal(["a:OnDisable"], _journal);
        Assert.True(go.ActiveInHierarchy);
        Assert.False(r.IsActiveAndEnabled);
    }

    /// <summary>
    /// The recorder is added before the killer and has its Start and Update first. After the
    /// killer's Destroy call the object still exists, but the recorder gets no LateUpdate: its next
    /// entries are OnDisable and OnDestroy at the end of the same frame.
    /// </summary>
    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        var r = Add(go, "a");
        var killer = go.AddComponent<DestroyInUpdate>();
        killer.Target = go;
        _e.Frame();
        Assert.True(go.IsDestroyed);
        Assert.True(r.IsDestroyed);
        Assert.Equal(["a:Start", "a:Update", "a:OnDisable", "a:OnDestroy"], _journal);
        Assert.DoesNotContain(go, _e.Runtime.Scenes.Roots);
    }

    [Fact]
    public void Destroy_called_between_frames_leaves_the_object_until_the_next_frame_ends()
    {
        var go = new GameObject("a");
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        _e.Frame();
        Assert.True(go.IsDestroyed);
    }

    /// <summary>
    /// Four frames of 0.1 s make 0.4 s, short of the 0.5 s delay, and the fifth reaches it. Keep
    /// the steps at 0.1 s or less, since a frame's delta is clamped there and a longer step would
    /// not count in full.
    /// </summary>
    [Fact]
    public void Destroy_with_delay_waits_scaled_seconds()
    {
        var go = new GameObject("a");
        GameObject.Destroy(go, 0.5f);
        _e.Frames(4, 0.1);
        Assert.False(go.IsDestroyed);
        _e.Frame(0.1);
        Assert.True(go.IsDestroyed);
    }

    /// <summary>
    /// Destroy is called before the frame, yet the component still gets its whole first frame,
    /// Start to LateUpdate, before OnDisable and OnDestroy.
    /// </summary>
    [Fact]
    public void Destroying_a_component_keeps_the_object()
    {
        var go = new GameObject("a");
        var r = Add(go, "a");
        GameObject.Destroy(r);
        _e.Frame();
        Assert.False(go.IsDestroyed);
        Assert.Null(go.GetComponent<HookRecorder>());
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy"], _journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_children()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        Add(child, "c");
        GameObject.Destroy(parent);
        _e.Frame();
        Assert.True(child.IsDestroyed);
        Assert.Contains("c:OnDestroy", _journal);
    }

    [Fact]
    public void Failing_hook_is_logged_and_other_components_still_update()
    {
        // The fragment contains the class name ThrowsInUpdate, so renaming that class means
        // changing this string too.
        _e.ExpectError("Update of ThrowsInUpdate");
        new GameObject("bad").AddComponent<ThrowsInUpdate>();
        Add(new GameObject("good"), "good");
        _e.Frame();
        Assert.Contains("good:Update", _journal);
    }

    /// <summary>
    /// Only a change of state is passed on: the second Pause(true) and the second Quit add no
    /// entry. No frame is run, so Start and Update stay out of the exact comparison.
    /// </summary>
    [Fact]
    public void Pause_and_quit_reach_active_components_once()
    {
        Add(new GameObject("a"), "a");
        _e.Runtime.Pause(true);
        _e.Runtime.Pause(true);
        _e.Runtime.Pause(false);
        _e.Runtime.Quit();
        _e.Runtime.Quit();
        Assert.Equal(["a:Pause(True)", "a:Pause(False)", "a:Quit"], _journal);
    }

    [Theory]
    [InlineData(WindowEvents.Minimised, "a:Pause(True)")]
    [InlineData(WindowEvents.CloseRequested, "a:Quit")]
    public void Window_events_drive_pause_and_quit(WindowEvents events, string expected)
    {
        Add(new GameObject("a"), "a");
        _e.Platform.RaiseWindowEvent(events);
        _e.Frame();
        // Contains is used because the frame may also journal ordinary hooks such as Start.
        Assert.Contains(expected, _journal);
    }

    [Fact]
    public void Posted_actions_run_on_the_next_frame_before_update()
    {
        Add(new GameObject("a"), "a");
        _e.Runtime.Post(() => _journal.Add("posted"));
        Assert.Empty(_journal);
        _e.Frame();
        // Index 0 puts the posted action ahead of Start as well as Update.
        Assert.Equal("posted", _journal[0]);
    }

    [Fact]
    public void Get_component_finds_classes_and_interfaces_on_children_and_parents()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        var r = child.AddComponent<HookRecorder>();
        Assert.Same(r, parent.GetComponentInChildren<HookRecorder>());
        Assert.Same(r, child.GetComponent<HookRecorder>());
        Assert.Same(child.Transform, child.GetComponent<RectTransform>());
        // The search upwards begins at the object itself, so the child's own transform is returned
        // and not the parent's.
        Assert.Same(child.Transform, child.GetComponentInParent<RectTransform>());
        child.SetActive(false);
        Assert.Null(parent.GetComponentInChildren<HookRecorder>());
        Assert.Same(r, parent.GetComponentInChildren<HookRecorder>(includeInactive: true));
    }

    /// <summary>
    /// Destroys its target in the middle of a frame and checks at once that the target is still
    /// there. Target must be set before the first frame runs.
    /// </summary>
    private sealed class DestroyInUpdate : Component
    {
        public GameObject? Target;

        protected override void Update()
        {
            GameObject.Destroy(Target);
            Assert.False(Target!.IsDestroyed);
        }
    }

    private sealed class ThrowsInUpdate : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
