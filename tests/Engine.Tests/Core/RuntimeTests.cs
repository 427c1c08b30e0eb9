/*
 * Checks the frame loop of Runtime and the services around it: delayed saving of preferences,
 * time, posted actions, garbage collection, frame systems, the data folder and disposal. Tests
 * create their own runtime, mostly through a fixture in a using declaration, so it is disposed
 * before the next test starts. Work is queued or registered first and then observed after Frame,
 * which advances the manual clock and runs one step.
 */
using Engine.Headless;
using Engine.Scene;

namespace Engine.Tests.Core;

public sealed class RuntimeTests
{
    /// <summary>
    /// After 0.9 s the value is still only in memory, and at 1.1 s the save has begun and the dirty
    /// flag is clear. Reading the file through a new Prefs shows that the last of the two values
    /// set is the one stored.
    /// </summary>
    [Fact]
    public void A_changed_preference_is_written_a_second_after_the_change_without_a_pause_or_quit()
    {
        using var e = new EngineFixture();
        var prefs = e.Runtime.Prefs;
        string file = prefs.FilePath;
        e.Frame(0.1);
        prefs.SetFloat("volume", 0.5f);
        prefs.SetFloat("volume", 0.25f);
        e.Frames(9, 0.1);
        Assert.True(prefs.IsDirty);
        Assert.False(File.Exists(file));
        e.Frames(2, 0.1);
        Assert.False(prefs.IsDirty);
        prefs.Save(); // waits for the background write
        Assert.Equal(0.25f, new Engine.Storage.Prefs(file).GetFloat("volume"));
    }

    /// <summary>
    /// The clamp to 0.1 s comes before scaling: 0.5 s becomes 0.1, while 0.05 s at scale 2 stays
    /// 0.05 unscaled and gives 0.1 scaled. Real time takes the full advance, and the static
    /// GameTime must agree with the runtime's own clock.
    /// </summary>
    [Theory]
    [InlineData(0.016, 1f, 0.016f, 0.016f)]
    [InlineData(0.5, 1f, 0.1f, 0.1f)]
    [InlineData(0.05, 2f, 0.05f, 0.1f)]
    [InlineData(0.05, 0f, 0.05f, 0f)]
    public void Frame_delta_is_clamped_and_scaled(double advance, float scale, float unscaled, float scaled)
    {
        using var e = new EngineFixture();
        e.Runtime.Time.TimeScale = scale;
        e.Frame(advance);
        Assert.Equal(unscaled, e.Runtime.Time.UnscaledDeltaTime, 5);
        Assert.Equal(scaled, e.Runtime.Time.DeltaTime, 5);
        Assert.Equal(advance, e.Runtime.Time.RealTimeSinceStart, 5);
        Assert.Equal(1, e.Runtime.Time.FrameCount);
        Assert.Equal(scaled, GameTime.DeltaTime, 5);
    }

    /// <summary>
    /// NaN needs a check of its own kind, because it compares false with every number and would
    /// pass a plain "less than zero" test.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_time_scale_is_refused(float scale)
    {
        using var e = new EngineFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => e.Runtime.Time.TimeScale = scale);
    }

    [Fact]
    public void Actions_posted_from_other_threads_all_run_on_the_main_thread_next_frame()
    {
        using var e = new EngineFixture();
        int mainThread = Environment.CurrentManagedThreadId;
        // A plain list without a lock is enough because the worker threads only post; the adds
        // themselves run on the main thread during Frame.
        var seen = new List<int>();
        Parallel.For(0, 100, i => e.Runtime.Post(() => seen.Add(Environment.CurrentManagedThreadId)));
        e.Frame();
        Assert.Equal(100, seen.Count);
        Assert.All(seen, id => Assert.Equal(mainThread, id));
    }

    [Fact]
    public void Action_posted_by_a_posted_action_waits_for_the_next_frame()
    {
        using var e = new EngineFixture();
        int runs = 0;
        // The outer action posts the inner one while the queue is being run. It must wait a frame,
        // or an action that keeps posting itself would never let the frame finish.
        e.Runtime.Post(() => e.Runtime.Post(() => runs++));
        e.Frame();
        Assert.Equal(0, runs);
        e.Frame();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_frame_that_allocates_a_lot_ends_with_a_full_collection()
    {
        using var e = new EngineFixture();
        e.Frame();
        var garbage = new WeakReference(null);
        e.Runtime.Post(() =>
        {
            // Many small objects, as building a screen makes: they stay in the young generation.
            object[] built = new object[Runtime.BUSY_FRAME_BYTES / 32];
            for (int i = 0; i < built.Length; i++) built[i] = new byte[8];
            garbage.Target = built;
        });
        int before = GC.CollectionCount(2);
        e.Frame();
        Assert.True(GC.CollectionCount(2) > before);
        Assert.False(garbage.IsAlive);
    }

    /// <summary>
    /// Update and LateUpdate come from the Probe component, which shows where the system stages
    /// fall around the component hooks: routine systems tick between the two.
    /// </summary>
    [Fact]
    public void Frame_systems_run_at_their_stage()
    {
        using var e = new EngineFixture();
        var order = new List<string>();
        e.Runtime.AddSystem(FrameStage.AfterInput, new Stage(order, "input"));
        e.Runtime.AddSystem(FrameStage.AfterRoutines, new Stage(order, "routines"));
        e.Runtime.AddSystem(FrameStage.AfterLateUpdate, new Stage(order, "late"));
        e.Runtime.AddSystem(FrameStage.BeforeRender, new Stage(order, "render"));
        new GameObject("p").AddComponent<Probe>().Order = order;
        e.Frame();
        Assert.Equal(["input", "update", "routines", "lateupdate", "late", "render"], order);
    }

    [Fact]
    public void Step_inside_a_frame_is_refused()
    {
        using var e = new EngineFixture();
        Exception? caught = null;
        // The posted action runs inside Step, so this call is nested. The exception is recorded on
        // the spot to hand it to the test through the captured variable.
        e.Runtime.Post(() => caught = Record.Exception(e.Runtime.Step));
        e.Frame();
        Assert.IsType<InvalidOperationException>(caught);
    }

    [Fact]
    public void Headless_runtime_without_data_dir_uses_a_temporary_folder_removed_on_dispose()
    {
        Log.ConsoleEnabled = false;
        string dir;
        using (var runtime = new Runtime(new HeadlessPlatform(EngineFixture.Identity)))
        {
            dir = runtime.DataDir;
            Assert.StartsWith("enginetests-headless-", Path.GetFileName(dir), StringComparison.Ordinal);
            Log.Info("hello file");
            // Flush must come before reading, so that the line just logged is in the file.
            Log.Flush();
            Assert.Contains("hello file", File.ReadAllText(Path.Combine(dir, Runtime.LOG_FILE_NAME)));
            Assert.Same(runtime, Runtime.Current);
        }
        Assert.False(Directory.Exists(dir));
        Assert.Null(Runtime.Current);
    }

    [Fact]
    public void Dispose_destroys_every_object_without_quitting()
    {
        // There is no using declaration here because disposing is the act under test.
        var e = new EngineFixture();
        var go = new GameObject("a");
        var journal = new List<string>();
        var recorder = go.AddComponent<HookRecorder>();
        recorder.Journal = journal;
        recorder.Label = "a";
        e.Dispose();
        Assert.True(go.IsDestroyed);
        // No Quit entry appears, so cleanup that must happen on disposal belongs in OnDisable or
        // OnDestroy.
        Assert.Equal(["a:OnDisable", "a:OnDestroy"], journal);
        Assert.Throws<InvalidOperationException>(() => new GameObject("late"));
    }

    /// <summary>
    /// Adds its name to a list shared with Probe, so the order of entries is the order of calls
    /// within the frame.
    /// </summary>
    private sealed class Stage(List<string> order, string name) : IFrameSystem
    {
        public void Tick(Runtime runtime) => order.Add(name);
    }

    private sealed class Probe : Component
    {
        public List<string>? Order;

        protected override void Update() => Order?.Add("update");

        protected override void LateUpdate() => Order?.Add("lateupdate");
    }
}
