/*
 * Exercises two demo state machines inside a FoundationWorld: a component-based one whose play
 * state sprays rows of bullets while a press is held, and a typed one run as modules on a host.
 * Spray builds the scene for the first; Press and Release only feed the pointer, so a test has to
 * step the world before it can see a result. The constructor registers the bullet template before
 * any pool needs it, and Dispose removes it again, since Templates is static and outlives the test
 * instance.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.Framework;
using Game.Foundation.Framework.ComponentFsm;
using Game.Foundation.Framework.Demos;
using Game.Foundation.Framework.Pools;
using Game.Foundation.Framework.StateMachines;

namespace Game.Tests.Foundation.Framework;

public sealed class DemoTests : IDisposable
{
    private const string BULLET = "DemoTest/Bullet";
    private readonly FoundationWorld _world = new();

    public DemoTests() => Templates.Register(BULLET, () => new GameObject("Bullet"));

    public void Dispose()
    {
        Templates.Unregister(BULLET);
        _world.Dispose();
    }

    /// <summary>
    /// Builds the whole scene under one root and returns the parts the tests inspect. The gun
    /// stands at X 100 and bullets are 10 apart, which are the numbers behind the expected
    /// positions.
    /// </summary>
    private (Control Control, MenuState Menu, PlayState Play, ObjectPool Pool, GameObject Gun) Spray(float perSecond)
    {
        var root = new GameObject("Control");
        var control = root.AddComponent<Control>();
        var menu = new GameObject("Menu", root).AddComponent<MenuState>();
        var gun = new GameObject("Gun", root);
        gun.Transform.LocalPosition = new Vector2(100, -50);
        var pool = new ObjectPoolManager().CreatePool("Bullets", "DemoTest");
        // The pool shares the gun's parent and neither the root nor the pool is moved here, so a
        // bullet's local X compares directly with the gun's local X.
        pool.GameObject.SetParent(root);
        var play = new GameObject("Play", root).AddComponent<PlayState>();
        play.GunPort = gun.Transform;
        play.Bullets = pool;
        play.BulletOffset = 10;
        play.BulletCountPerSecond = perSecond;
        new GameObject("Pause", root).AddComponent<PauseState>();
        new GameObject("Over", root).AddComponent<GameOverState>();
        return (control, menu, play, pool, gun);
    }

    private void Press() => _world.Platform.PointerDown(new Vector2(540, 960));

    private void Release() => _world.Platform.PointerUp(new Vector2(540, 960));

    /// <summary>
    /// Inactive children are pooled bullets not in flight, so they are skipped. Sorting makes the
    /// result independent of the order in which bullets were taken from the pool.
    /// </summary>
    private static List<float> Xs(ObjectPool pool)
    {
        var xs = new List<float>();
        for (int i = 0; i < pool.GameObject.ChildCount; i++)
        {
            var bullet = pool.GameObject.GetChild(i);
            if (bullet.ActiveSelf) xs.Add(bullet.Transform.LocalPosition.X);
        }
        xs.Sort();
        return xs;
    }

    /// <summary>
    /// The offset is (perRow - 1) / 2 bullets left of the gun. 50 a second gives 5 per row, so the
    /// row starts at 100 - 2 * 10 = 80; 40 gives 4, starting at 100 - 1.5 * 10 = 85. With 9 there
    /// is no whole bullet per row, and the wave of 0 means no row is fired.
    /// </summary>
    [Theory]
    [InlineData(50, 5, true, 2f, 10f, new[] { 80f, 90, 100, 110, 120 })]
    [InlineData(40, 4, false, 1.5f, 10f, new[] { 85f, 95, 105, 115 })]
    [InlineData(9, 0, false, -0.5f, 0f, new float[0])]
    public void Rows_are_centred_on_the_gun_port(float perSecond, int perRow, bool odd, float offset, float wave, float[] xs)
    {
        var (_, _, play, pool, _) = Spray(perSecond);
        Assert.Equal(perRow, play.CutBulletCountPerRow);
        Assert.Equal(odd, play.Odd);
        Assert.Equal(offset, odd ? play.OffsetCountForOdd : play.OffsetCountForEven);
        Assert.Equal(wave, play.BulletWave);

        Press();
        _world.Step();
        _world.StepSeconds(0.2);
        Assert.Equal(StateID.Play, play.FSM!.CurrentStateID);
        Assert.Equal(wave > 0 ? 1 : 0, play.RowsFired);
        Assert.Equal(xs, Xs(pool));
    }

    [Fact]
    public void A_held_press_fires_ten_rows_a_second_and_a_release_stops_them()
    {
        var (_, _, play, pool, _) = Spray(50);
        Press();
        _world.StepSeconds(1.05);
        // Either count passes, because part of the 1.05 seconds may go by before the first row is
        // fired.
        Assert.InRange(play.RowsFired, 9, 10);
        // Rows in flight together repeat the same five X values, so the check is membership, not
        // an exact list.
        Assert.All(Xs(pool), x => Assert.Contains(x, new[] { 80f, 90, 100, 110, 120 }));
        Release();
        int rows = play.RowsFired;
        _world.StepSeconds(1);
        Assert.Equal(rows, play.RowsFired);
        // The machine starts in the menu without entering it, so only the leaving is logged.
        Assert.Equal(0, _world.Logged("Enter MenuState.."));
        Assert.Equal(1, _world.Logged("Level MenuState.."));
        Assert.Equal(1, _world.Logged("进到PlayState..."));
    }

    [Fact]
    public void A_press_in_a_menu_without_its_transition_is_logged_and_stays()
    {
        var (control, menu, _, _, _) = Spray(50);
        menu.DeleteTransition(Transition.MenuToPlay);
        _world.ExpectError("does not have a target state");
        Press();
        // Two frames run, yet the error below must be logged just once for the single press.
        _world.Step(2);
        Assert.Equal(1, _world.Logged(LogLevel.Error, "FSM ERROR: State Menu does not have a target state  for transition MenuToPlay"));
        Assert.Same(menu, control.Fsm.CurrentState);
    }

    [Fact]
    public void The_typed_demo_makes_its_machine_before_starting_it_and_a_press_goes_to_play()
    {
        var manager = new FsmManager();
        var ctrl = new GameStateCtrl(manager);
        var host = new GameObject("modules").AddComponent<TallowModuleHost>();
        // The controller needs the manager at construction but is added to the host ahead of it,
        // so the order of hosting differs from the order of creation.
        host.Add(ctrl);
        host.Add(manager);
        _world.Step();
        Assert.IsType<GameMenuState>(ctrl.Fsm!.CurrentState);
        Assert.Same(ctrl.Fsm, manager.GetFsm<GameStateCtrl>());
        Assert.Equal(1, _world.Logged("GameMenuState...Enter..."));

        // Idle frames come first to show that the tap, not the passing of time, causes the change
        // to play.
        _world.Step(3);
        Assert.IsType<GameMenuState>(ctrl.Fsm.CurrentState);
        _world.Platform.Tap(new Vector2(10, 10));
        _world.Step(2);
        Assert.IsType<GamePlayState>(ctrl.Fsm.CurrentState);
        Assert.Equal(1, _world.Logged("CubeLeftRightState...Enter"));

        // Destroying the host must shut the machine down too; a step runs before this is checked
        // through the reference the controller still holds.
        GameObject.Destroy(host.GameObject);
        _world.Step();
        Assert.True(ctrl.Fsm.IsDestroyed);
    }
}
