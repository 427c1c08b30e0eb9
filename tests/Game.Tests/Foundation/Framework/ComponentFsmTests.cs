/*
 * Checks the component-based state machine at three levels: a state's own transition table,
 * FSMSystem, which holds the states and switches between them, and Control, which builds a machine
 * from its children and runs it each frame. The test states write their hook calls to the shared
 * list Heard, so a test can compare the exact order of calls. Refused operations log an error and
 * do not throw, so a test announces the error to the FoundationWorld before provoking it;
 * otherwise the world's guard would fail the test.
 */
using Engine;
using Engine.Scene;
using Game.Foundation.Framework.ComponentFsm;

namespace Game.Tests.Foundation.Framework;

public sealed class ComponentFsmTests : IDisposable
{
    private readonly FoundationWorld _world = new();
    /// <summary>
    /// Static because the states are created by AddComponent and get no reference to the test.
    /// Sharing works since xUnit runs the tests of one class one after another.
    /// </summary>
    private static readonly List<string> Heard = [];

    /// <summary>
    /// Records every hook as "ID.hook", which shows both which state was called and when.
    /// </summary>
    public abstract class Noting : FSMState
    {
        public override void DoBeforeEntering() => Heard.Add(ID + ".enter");

        public override void DoBeforeLeaving() => Heard.Add(ID + ".leave");

        public override void Reason() => Heard.Add(ID + ".reason");

        public override void Act() => Heard.Add(ID + ".act");
    }

    public sealed class Menu : Noting
    {
        public Menu() => ID = StateID.Menu;
    }

    public sealed class Play : Noting
    {
        public Play() => ID = StateID.Play;
    }

    public sealed class Other : Noting
    {
        public Other() => ID = StateID.Pause;
    }

    /// <summary>
    /// The list outlives each test instance, so lines from the previous test have to go first.
    /// </summary>
    public ComponentFsmTests() => Heard.Clear();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gives each state a GameObject of its own, since states are components and cannot stand
    /// alone.
    /// </summary>
    private static T State<T>() where T : FSMState, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// Each action runs on a Menu state that already maps MenuToPlay to Play, which is what makes
    /// the third one a repeat. The messages are matched letter for letter.
    /// </summary>
    public static TheoryData<Action<FSMState>, string> TransitionErrors => new()
    {
        { s => s.AddTransition(Transition.NullTransition, StateID.Play), "FSMState ERROR: NullTransition is not allowed for a real transition" },
        { s => s.AddTransition(Transition.MenuToPlay, StateID.NullStateID), "FSMState ERROR: NullStateID is not allowed for a real ID" },
        { s => s.AddTransition(Transition.MenuToPlay, StateID.Pause), "FSMState ERROR: State Menu already has transition MenuToPlayImpossible to assign to another state" },
        { s => s.DeleteTransition(Transition.NullTransition), "FSMState ERROR: NullTransition is not allowed" },
    };

    [Theory]
    [MemberData(nameof(TransitionErrors))]
    public void A_states_table_refuses_null_and_repeated_transitions(Action<FSMState> act, string message)
    {
        var menu = State<Menu>();
        menu.AddTransition(Transition.MenuToPlay, StateID.Play);
        _world.ExpectError(message);
        act(menu);
        Assert.Equal(1, _world.Logged(LogLevel.Error, message));
        // The refused call leaves the earlier entry in place, so the target is still Play and not
        // Pause.
        Assert.Equal(StateID.Play, menu.GetOutputState(Transition.MenuToPlay));
    }

    [Fact]
    public void Deleting_a_transition_that_is_not_there_is_logged()
    {
        var menu = State<Menu>();
        menu.AddTransition(Transition.MenuToPlay, StateID.Play);
        menu.DeleteTransition(Transition.MenuToPlay);
        // Looking up a transition that is not in the table gives NullStateID and logs nothing; the
        // second delete is what logs.
        Assert.Equal(StateID.NullStateID, menu.GetOutputState(Transition.MenuToPlay));
        const string MESSAGE = "FSMState ERROR: Transition MenuToPlay passed to Menu was not on the state's transition list";
        _world.ExpectError(MESSAGE);
        menu.DeleteTransition(Transition.MenuToPlay);
        Assert.Equal(1, _world.Logged(LogLevel.Error, MESSAGE));
    }

    [Fact]
    public void The_first_state_is_current_and_a_repeated_id_is_refused()
    {
        var fsm = new FSMSystem();
        var menu = State<Menu>();
        fsm.AddState(menu);
        fsm.AddState(State<Play>());
        // This one fragment covers the four errors that follow; their exact texts are checked one
        // by one below.
        _world.ExpectError("FSM ERROR");
        fsm.AddState(State<Menu>());
        fsm.AddState(null);
        fsm.DeleteState(StateID.NullStateID);
        fsm.DeleteState(StateID.GameOver);

        Assert.Same(menu, fsm.CurrentState);
        Assert.Equal(StateID.Menu, fsm.CurrentStateID);
        // Menu and Play remain: the second Menu is a different object, but its ID is already
        // taken.
        Assert.Equal(2, fsm.StateCount);
        Assert.Same(fsm, menu.FSM);
        Assert.Equal(1, _world.Logged(LogLevel.Error, "FSM ERROR: Impossible to add state Menu because state has already been added"));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "FSM ERROR: Null reference is not allowed"));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "FSM ERROR: NullStateID is not allowed for a real state"));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "FSM ERROR: Impossible to delete state GameOver. It was not on the list of states"));

        fsm.DeleteState(StateID.Play);
        Assert.Equal(1, fsm.StateCount);
    }

    [Fact]
    public void A_transition_leaves_the_old_state_and_enters_the_target()
    {
        var fsm = new FSMSystem();
        var menu = State<Menu>();
        var play = State<Play>();
        fsm.AddState(menu);
        fsm.AddState(play);

        const string MISSING = "FSM ERROR: State Menu does not have a target state  for transition MenuToPlay";
        _world.ExpectError("FSM ERROR");
        // Menu has no entry for this transition yet, so the machine stays where it is. Neither
        // failed attempt calls a hook, as the final list shows.
        fsm.PerformTransition(Transition.MenuToPlay);
        fsm.PerformTransition(Transition.NullTransition);
        Assert.Same(menu, fsm.CurrentState);
        Assert.Equal(1, _world.Logged(LogLevel.Error, MISSING));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "FSM ERROR: NullTransition is not allowed for a real transition"));

        menu.AddTransition(Transition.MenuToPlay, StateID.Play);
        fsm.PerformTransition(Transition.MenuToPlay);
        Assert.Same(play, fsm.CurrentState);
        Assert.Equal(StateID.Play, fsm.CurrentStateID);
        // The old state leaves before the new one enters. There is no "Menu.enter", because
        // becoming current through AddState does not call the entering hook.
        Assert.Equal(["Menu.leave", "Play.enter"], Heard);
    }

    [Fact]
    public void Control_makes_its_machine_at_start_in_the_menu_state_and_runs_it_every_frame()
    {
        var root = new GameObject("Control");
        var control = root.AddComponent<Control>();
        // The states are added after Control and still found, because the machine is built on the
        // first frame. Play is the first child, yet Menu becomes current, so child order does not
        // decide the start state.
        new GameObject("play", root).AddComponent<Play>();
        var menu = new GameObject("menu", root).AddComponent<Menu>();
        menu.AddTransition(Transition.MenuToPlay, StateID.Play);

        _world.Step();
        Assert.Same(menu, control.Fsm.CurrentState);
        Assert.Equal(2, control.Fsm.StateCount);
        Assert.Equal(["Menu.reason", "Menu.act"], Heard);

        control.SetTransition(Transition.MenuToPlay);
        // From this frame on just Play gets Reason and Act, with the leave and enter hooks called
        // before them.
        _world.Step();
        Assert.Equal(["Menu.reason", "Menu.act", "Menu.leave", "Play.enter", "Play.reason", "Play.act"], Heard);
    }
}
