/*
 * Checks the component singleton, the module controller and the state machine module inside a
 * small running world. The controller collects the IMod components on its object and its children,
 * loads them on the first frame, and saves them on pause and on destruction. The Noting modules
 * write these calls to the static Heard list, which the constructor empties because it outlives
 * the single test.
 */
using Engine;
using Engine.Scene;
using Game.Foundation.Framework.StateMachines;
using Game.Foundation.Util.ModCtrl;

namespace Game.Tests.Foundation.Util;

public sealed class ModControllerTests : IDisposable
{
    private readonly FoundationWorld _world = new();
    private static readonly List<string> Heard = [];

    public ModControllerTests() => Heard.Clear();

    public void Dispose() => _world.Dispose();

    private sealed class First : Game.Foundation.Util.Core.Singleton<First>;

    [Fact]
    public void The_first_core_singleton_wins_and_is_gone_once_destroyed()
    {
        Assert.Null(First.Instance);
        // The second singleton loses: its whole GameObject is destroyed by the next frame. Once
        // the first is gone the place is free, and a new one takes it without waiting for a frame.
        var a = new GameObject("a").AddComponent<First>();
        var b = new GameObject("b").AddComponent<First>();
        _world.Step();
        Assert.Same(a, First.Instance);
        Assert.True(b.GameObject.IsDestroyed);

        GameObject.Destroy(a.GameObject);
        _world.Step();
        Assert.Null(First.Instance);
        var c = new GameObject("c").AddComponent<First>();
        Assert.Same(c, First.Instance);
    }

    public sealed class Noting : Component, IMod
    {
        public void Load() => Heard.Add(Name + ".load");

        public void Save() => Heard.Add(Name + ".save");
    }

    /// <summary>
    /// The modules are added before the controller, which counts them as soon as it is added, ahead
    /// of the first frame.
    /// </summary>
    private static ModController Controller()
    {
        var root = new GameObject("mods");
        root.AddComponent<Noting>();
        new GameObject("child", root).AddComponent<Noting>();
        return root.AddComponent<ModController>();
    }

    [Fact]
    public void The_controller_loads_its_modules_at_start_and_saves_them_on_the_way_out()
    {
        var controller = Controller();
        Assert.Same(controller, ModController.Ins);
        Assert.Equal(2, controller.ModCount);
        Assert.Empty(Heard);

        _world.Step();
        Assert.Equal(["mods.load", "child.load"], Heard);
        Assert.Equal(1, _world.Logged("ModLoad_Finish"));

        // Only going into pause saves; coming back adds nothing. Destruction then saves both
        // modules again, which makes 4 + 2 = 6 entries.
        _world.Runtime.Pause(true);
        _world.Runtime.Pause(false);
        Assert.Equal(["mods.load", "child.load", "mods.save", "child.save"], Heard);

        GameObject.Destroy(controller.GameObject);
        _world.Step();
        Assert.Equal(6, Heard.Count);
        Assert.Null(ModController.Ins);
    }

    [Fact]
    public void Nothing_is_saved_before_the_modules_were_loaded()
    {
        var controller = Controller();
        // Switching the object off before any frame has run keeps the modules from loading, so
        // destroying it must not save them.
        controller.GameObject.SetActive(false);
        GameObject.Destroy(controller.GameObject);
        _world.Step();
        Assert.Empty(Heard);
    }

    [Fact]
    public void The_state_machine_module_makes_and_updates_the_shared_manager()
    {
        var root = new GameObject("mods");
        root.AddComponent<ModFsm>();
        root.AddComponent<ModController>();
        _world.Step();
        var manager = ModFsm.FsmManager!;
        var owner = new Owner();
        manager.CreateFsm(owner, new Counting()).Start<Counting>();
        _world.StepSeconds(0.5);
        // Half a second at 60 frames per second is about 30 updates; the range allows one frame
        // either way.
        Assert.InRange(owner.Updates, 29, 31);

        _world.Runtime.Quit();
        _world.Step();
        Assert.Equal(0, manager.Count);
    }

    public sealed class Owner
    {
        public int Updates { get; set; }
    }

    public sealed class Counting : FsmState<Owner>
    {
        protected override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds) => fsm.Owner.Updates++;
    }
}
