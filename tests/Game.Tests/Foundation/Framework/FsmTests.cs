/*
 * Specifies the typed state machine, its variables and the manager that updates several machines.
 * Recording states write each callback to the log of the machine's owner, so one list shows the
 * order and the arguments across states. A machine initialises its states on construction, then
 * has to be started before updates, events or changes of state have an effect, and is finally shut
 * down. Misuse must raise a TallowException with an exact message, and the case tables hold
 * delegates so that the failing call runs inside the test.
 */
using Game.Foundation.Framework;
using Game.Foundation.Framework.StateMachines;

namespace Game.Tests.Foundation.Framework;

public class FsmTests
{
    public sealed class Owner
    {
        public List<string> Log { get; } = [];
    }

    /// <summary>
    /// Keeps no log itself but writes to the owner it gets through the machine, so states of one
    /// machine, or of several with one owner, share a single sequence.
    /// </summary>
    public abstract class Recording : FsmState<Owner>
    {
        /// <summary>
        /// The runtime type's name, so Idle and Run are told apart without overriding anything.
        /// </summary>
        private string Tag => GetType().Name;

        protected override void OnInit(IFsm<Owner> fsm) => fsm.Owner.Log.Add(Tag + ".init");

        protected override void OnEnter(IFsm<Owner> fsm) => fsm.Owner.Log.Add(Tag + ".enter");

        protected override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds) =>
            fsm.Owner.Log.Add(Tag + ".update " + elapseSeconds + "/" + realElapseSeconds);

        protected override void OnLeave(IFsm<Owner> fsm, bool isShutdown) => fsm.Owner.Log.Add(Tag + ".leave " + isShutdown);

        protected override void OnDestroy(IFsm<Owner> fsm)
        {
            fsm.Owner.Log.Add(Tag + ".destroy");
            // The one override here that calls its base, so the base class still does its own part
            // of the destruction after the entry is logged.
            base.OnDestroy(fsm);
        }

        /// <summary>
        /// This and the methods below open the state's own event and change calls to the tests,
        /// which act from outside the state.
        /// </summary>
        public void Subscribe(int id, FsmEventHandler<Owner> handler) => SubscribeEvent(id, handler);

        public void Unsubscribe(int id, FsmEventHandler<Owner> handler) => UnsubscribeEvent(id, handler);

        public void Go<TState>(IFsm<Owner> fsm) where TState : FsmState<Owner> => ChangeState<TState>(fsm);

        public void Go(IFsm<Owner> fsm, Type type) => ChangeState(fsm, type);
    }

    public sealed class Idle : Recording;

    public sealed class Run : Recording;

    /// <summary>
    /// A valid state type that Machine never includes, used to ask for a state the machine does not
    /// have.
    /// </summary>
    public sealed class Stray : Recording;

    /// <summary>
    /// Full type names as the error messages print them; the plus sign is how .NET separates a
    /// nested type from its outer one.
    /// </summary>
    private const string OWNER = "Game.Tests.Foundation.Framework.FsmTests+Owner";
    private const string IDLE = "Game.Tests.Foundation.Framework.FsmTests+Idle";
    private const string STRAY = "Game.Tests.Foundation.Framework.FsmTests+Stray";

    /// <summary>
    /// Returns a machine that holds Idle and Run in that order, initialised but not started.
    /// </summary>
    private static Fsm<Owner> Machine(Owner owner, string name = "") => new(name, owner, new Idle(), new Run());

    /// <summary>
    /// A bare null for the states is a null array, while the fourth case is an array with a null
    /// element; both are refused alike. Duplicates are judged by type, so two separate Idle objects
    /// collide. The messages add the name after a dot, and leave out the dot when the name is null.
    /// </summary>
    public static TheoryData<Func<Fsm<Owner>>, string> ConstructionErrors => new()
    {
        { () => new Fsm<Owner>("", null!, new Idle()), "FSM owner is invalid." },
        { () => new Fsm<Owner>("", new Owner(), null), "FSM states is invalid." },
        { () => new Fsm<Owner>("", new Owner()), "FSM states is invalid." },
        { () => new Fsm<Owner>("", new Owner(), new Idle(), null), "FSM states is invalid." },
        { () => new Fsm<Owner>("m", new Owner(), new Idle(), new Idle()), $"FSM '{OWNER}.m' state '{IDLE}' is already exist." },
        { () => new Fsm<Owner>(null, new Owner(), new Idle(), new Idle()), $"FSM '{OWNER}' state '{IDLE}' is already exist." },
    };

    [Theory]
    [MemberData(nameof(ConstructionErrors))]
    public void Construction_refuses_bad_owners_and_state_lists(Func<Fsm<Owner>> make, string message) =>
        Assert.Equal(message, Assert.Throws<TallowException>(() => make()).Message);

    [Fact]
    public void States_are_initialised_in_order_and_the_machine_waits_for_start()
    {
        var owner = new Owner();
        // A null name is accepted and reads back as an empty string.
        var fsm = Machine(owner, null!);
        Assert.Equal(["Idle.init", "Run.init"], owner.Log);
        Assert.Equal("", fsm.Name);
        Assert.False(fsm.IsRunning);
        Assert.Null(fsm.CurrentStateName);
        Assert.Equal(2, fsm.FsmStateCount);
        Assert.Equal([typeof(Idle), typeof(Run)], Array.ConvertAll(fsm.GetAllStates(), s => s.GetType()));
    }

    /// <summary>
    /// These run on a machine named "m" that has not been started, which is why firing an event or
    /// changing to Run finds no current state. A null or unsuitable type in Go is reported as such
    /// even so, which means the type is checked before the current state. A string is no state type
    /// at all, whereas Stray is one that the machine lacks.
    /// </summary>
    public static TheoryData<Action<Fsm<Owner>>, string> MisuseCases => new()
    {
        { f => f.FireEvent(new object(), 1), "Current state is invalid." },
        { f => f.Start(null!), "State type is invalid." },
        { f => f.Start(typeof(string)), "State type 'System.String' is invalid." },
        { f => f.Start(typeof(Stray)), $"FSM '{OWNER}.m' can not start state '{STRAY}' which is not exist." },
        { f => f.Start<Stray>(), $"FSM '{OWNER}.m' can not start state '{STRAY}' which is not exist." },
        { f => f.HasState(typeof(int)), "State type 'System.Int32' is invalid." },
        { f => f.GetState(null!), "State type is invalid." },
        { f => f.HasData(""), "Data name is invalid." },
        { f => f.SetData(null!, new Variable<int>()), "Data name is invalid." },
        { f => f.RemoveData(""), "Data name is invalid." },
        { f => f.GetData(null!), "Data name is invalid." },
        { f => f.GetState<Idle>()!.Subscribe(1, null!), "Event handler is invalid." },
        { f => f.GetState<Idle>()!.Go<Run>(f), "Current state is invalid." },
        { f => f.GetState<Idle>()!.Go<Run>(null!), "FSM is invalid." },
        { f => f.GetState<Idle>()!.Go(f, null!), "State type is invalid." },
        { f => f.GetState<Idle>()!.Go(f, typeof(Owner)), $"State type '{OWNER}' is invalid." },
    };

    [Theory]
    [MemberData(nameof(MisuseCases))]
    public void Misuse_is_refused_and_changes_nothing(Action<Fsm<Owner>> act, string message)
    {
        var owner = new Owner();
        var fsm = Machine(owner, "m");
        Assert.Equal(message, Assert.Throws<TallowException>(() => act(fsm)).Message);
        // The refused call must leave no trace: the machine is still stopped and no callback has
        // been added to the log.
        Assert.False(fsm.IsRunning);
        Assert.Equal(["Idle.init", "Run.init"], owner.Log);
    }

    [Fact]
    public void Starting_twice_is_refused_and_keeps_the_first_state()
    {
        var fsm = Machine(new Owner());
        fsm.Start<Idle>();
        // Run is a state the machine does hold, so the refusal comes only from its already
        // running.
        Assert.Equal("FSM is running, can not start again.", Assert.Throws<TallowException>(() => fsm.Start(typeof(Run))).Message);
        Assert.Equal(IDLE, fsm.CurrentStateName);
    }

    [Fact]
    public void Updates_count_state_time_and_a_change_starts_it_again()
    {
        var owner = new Owner();
        var fsm = Machine(owner);
        // An update before the start is ignored: it adds neither a log entry nor state time.
        fsm.Update(1f, 1f);
        fsm.Start(typeof(Idle));
        fsm.Update(0.5f, 0.25f);
        fsm.Update(0.5f, 0.25f);
        // State time sums the first argument, 0.5 + 0.5 = 1, and not the real time, which would
        // give 0.5.
        Assert.Equal(1f, fsm.CurrentStateTime);

        fsm.GetState<Idle>()!.Go<Run>(fsm);
        Assert.Equal(0f, fsm.CurrentStateTime);
        Assert.IsType<Run>(fsm.CurrentState);
        // The target is looked up before the current state is left, so a failed change keeps Run
        // current and logs no leave.
        var e = Assert.Throws<TallowException>(() => fsm.GetState<Run>()!.Go<Stray>(fsm));
        Assert.Equal($"FSM '{OWNER}' can not change state to '{STRAY}' which is not exist.", e.Message);
        Assert.IsType<Run>(fsm.CurrentState);

        fsm.Shutdown();
        // The flag on leave separates a change of state (False) from a shutdown (True). Only the
        // current state is left at shutdown, but both states are destroyed, in the order they were
        // given.
        Assert.Equal(
            ["Idle.init", "Run.init", "Idle.enter", "Idle.update 0.5/0.25", "Idle.update 0.5/0.25", "Idle.leave False", "Run.enter",
             "Run.leave True", "Idle.destroy", "Run.destroy"],
            owner.Log);
        Assert.True(fsm.IsDestroyed);
        Assert.False(fsm.IsRunning);
        Assert.Equal(0, fsm.FsmStateCount);
    }

    [Fact]
    public void Events_reach_the_current_states_chain_in_order()
    {
        var fsm = Machine(new Owner());
        var heard = new List<string>();
        FsmEventHandler<Owner> first = (_, sender, data) => heard.Add("first " + sender + " " + (data ?? "none"));
        FsmEventHandler<Owner> second = (f, _, _) => heard.Add("second " + f.CurrentState!.GetType().Name);
        var idle = fsm.GetState<Idle>()!;
        idle.Subscribe(1, first);
        idle.Subscribe(1, second);
        // This handler must stay silent, because Run is never the current state in this test.
        fsm.GetState<Run>()!.Subscribe(1, (_, _, _) => heard.Add("run"));
        fsm.Start<Idle>();

        fsm.FireEvent("me", 1);
        fsm.FireEvent("me", 1, 42);
        // An event nobody subscribed to passes without an error.
        fsm.FireEvent("me", 2);
        idle.Unsubscribe(1, first);
        // Id 7 was never subscribed; removing a handler from it does nothing.
        idle.Unsubscribe(7, first);
        fsm.FireEvent("me", 1);
        Assert.Equal(["first me none", "second Idle", "first me 42", "second Idle", "second Idle"], heard);

        fsm.Shutdown();
        // Unsubscribing must still be harmless after the shutdown has destroyed the states.
        idle.Unsubscribe(1, second);
    }

    [Fact]
    public void Data_are_named_variables()
    {
        var fsm = Machine(new Owner());
        fsm.SetData("hp", new Variable<int>(3));
        fsm.SetData<Variable<string>>("who", new Variable<string>("a"));
        Assert.True(fsm.HasData("hp"));
        Assert.Equal(3, fsm.GetData<Variable<int>>("hp")!.Value);
        // Asking for the wrong variable type throws instead of returning null, which is kept for
        // names that hold no data.
        Assert.Throws<InvalidCastException>(() => fsm.GetData<Variable<string>>("hp"));
        // Setting an existing name replaces the variable.
        fsm.SetData("hp", new Variable<int>(4));
        Assert.Equal("4", fsm.GetData("hp")!.ToString());
        Assert.True(fsm.RemoveData("hp"));
        Assert.False(fsm.RemoveData("hp"));
        Assert.Null(fsm.GetData("hp"));
    }

    [Fact]
    public void Variables_hold_typed_values()
    {
        var text = new Variable<string>();
        Assert.Equal("<Null>", text.ToString());
        Assert.Equal(typeof(string), text.Type);
        text.SetValue("x");
        Assert.Equal("x", text.GetValue());
        // A value of the wrong type is refused before it is stored, so "x" remains.
        Assert.Throws<InvalidCastException>(() => text.SetValue(5));
        Assert.Equal("x", text.Value);

        var number = new Variable<int>(5);
        // Null stands for the default of the type, which is 0 for an int.
        number.SetValue(null);
        Assert.Equal(0, number.Value);
        number.Value = 9;
        number.Reset();
        Assert.Equal("0", number.ToString());
    }

    /// <summary>
    /// Changes the manager's set of machines from inside the manager's own update, to test the
    /// walk.
    /// </summary>
    private sealed class Killer : FsmState<Owner>
    {
        public FsmManager? Manager { get; set; }

        protected override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds)
        {
            fsm.Owner.Log.Add("killer " + fsm.Name);
            Manager?.DestroyFsm<Owner>("victim");
            Manager?.CreateFsm("late", fsm.Owner, new Idle());
            // Makes the change happen once; on a second update, creating "late" again would be
            // refused as a duplicate.
            Manager = null;
        }
    }

    [Fact]
    public void The_manager_walks_backwards_and_skips_machines_destroyed_in_the_walk()
    {
        var manager = new FsmManager();
        var owner = new Owner();
        manager.CreateFsm("victim", owner, new Idle()).Start<Idle>();
        // The killer has to be created after the victim: the walk runs from the newest machine to
        // the oldest, so the victim is destroyed before its own turn comes.
        manager.CreateFsm("killer", owner, new Killer { Manager = manager }).Start<Killer>();
        owner.Log.Clear();

        manager.OnUpdate(0.1f, 0.2f);
        // The victim is shut down (leave, destroy) and the late machine made (init), but neither is updated.
        Assert.Equal(["killer killer", "Idle.leave True", "Idle.destroy", "Idle.init"], owner.Log);
        Assert.False(manager.HasFsm<Owner>("victim"));
        Assert.True(manager.HasFsm(typeof(Owner), "late"));

        manager.GetFsm<Owner>("late")!.Start<Idle>();
        owner.Log.Clear();
        manager.OnUpdate(0.1f, 0.2f);
        // Sorted, so the test does not depend on which of the two machines is updated first.
        Assert.Equal(["Idle.update 0.1/0.2", "killer killer"], owner.Log.Order());
        Assert.Equal(60, manager.Priority);
    }

    /// <summary>
    /// A machine is identified by owner type and name, so a different Owner instance still
    /// collides. The casts on null only select the overload under test.
    /// </summary>
    public static TheoryData<Action<FsmManager>, string> ManagerErrors => new()
    {
        { m => m.CreateFsm(new Owner(), new Idle()), $"Already exist FSM '{OWNER}'." },
        { m => m.CreateFsm("x", new Owner(), new Idle()), $"Already exist FSM '{OWNER}.x'." },
        { m => m.HasFsm(null!), "Owner type is invalid." },
        { m => m.GetFsm(null!, "x"), "Owner type is invalid." },
        { m => m.DestroyFsm((Type)null!), "Owner type is invalid." },
        { m => m.DestroyFsm((FsmBase)null!), "FSM is invalid." },
        { m => m.DestroyFsm<Owner>((IFsm<Owner>)null!), "FSM is invalid." },
    };

    [Theory]
    [MemberData(nameof(ManagerErrors))]
    public void The_manager_refuses_duplicates_and_missing_arguments(Action<FsmManager> act, string message)
    {
        var manager = new FsmManager();
        manager.CreateFsm(new Owner(), new Idle());
        manager.CreateFsm("x", new Owner(), new Idle());
        Assert.Equal(message, Assert.Throws<TallowException>(() => act(manager)).Message);
        // Neither a refused creation nor a refused removal may change the two machines already
        // held.
        Assert.Equal(2, manager.Count);
    }

    [Fact]
    public void The_manager_finds_destroys_and_shuts_down_machines()
    {
        var manager = new FsmManager();
        var owner = new Owner();
        var plain = manager.CreateFsm(owner, new Idle());
        // One owner may have several machines as long as their names differ.
        var named = manager.CreateFsm("b", owner, new Run());
        plain.Start<Idle>();
        Assert.Same(plain, manager.GetFsm<Owner>());
        Assert.Same(named, manager.GetFsm(typeof(Owner), "b"));
        Assert.Null(manager.GetFsm<Owner>("c"));
        Assert.Equal(2, manager.GetAllFsms().Length);

        Assert.True(manager.DestroyFsm(named));
        Assert.True(named.IsDestroyed);
        // A machine that is already gone gives false, not an exception.
        Assert.False(manager.DestroyFsm<Owner>(named));

        owner.Log.Clear();
        manager.Shutdown();
        // Only the started machine appears here, since the named one was destroyed before the log
        // was cleared.
        Assert.Equal(["Idle.leave True", "Idle.destroy"], owner.Log);
        Assert.Equal(0, manager.Count);
        Assert.True(plain.IsDestroyed);
        var init = manager.OnInit();
        Assert.True(init.MoveNext());
        Assert.False(init.MoveNext());
    }
}
