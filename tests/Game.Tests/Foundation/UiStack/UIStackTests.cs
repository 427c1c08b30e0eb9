/*
 * Checks how the screen stack opens, covers, closes and reuses screens. A stack is a list of
 * pages, a page a list of groups, and a group a list of instances: Overlay adds a group to the top
 * page, Cover starts a new page. Most checks compare the layout string and the hook journal from
 * the fixture, and call TakeJournal first to drop the entries made by the setup. The flag on Back,
 * BackTo and Close decides between destroying the instances (true) and parking them for reuse
 * (false). Destruction shows only after the world has stepped a frame.
 */
using Engine;
using Game.Foundation.UiStack;

namespace Game.Tests.Foundation.UiStack;

public sealed class UIStackTests : IDisposable
{
    private readonly StackFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The group below is paused before the new one is spawned. Orders start at the layer's 100 and
    /// grow by 20, so A sits at 100 and B at 120.
    /// </summary>
    [Fact]
    public void Overlay_lays_groups_on_one_page_with_rising_sort_orders()
    {
        var a = _f.Overlay("A");
        var b = _f.Overlay("B");
        Assert.Equal("[A, B]", _f.Layout());
        Assert.Equal("A:Spawned A:Show A:Pause B:Spawned B:Show", _f.TakeJournal());
        Assert.Equal(StackFixture.BASE_ORDER, StackFixture.Order(a));
        Assert.Equal(StackFixture.Order(a) + 20, StackFixture.Order(b));
        Assert.True(a[0].InstanceCanvas!.OverrideSorting);
        Assert.Equal("Group", a.Container!.Name);
        Assert.Same(_f.Stack.GameObject, a.Container.Parent);
        Assert.Same(a.Container, a[0].Instance.Parent);
        Assert.Equal([a, b], _f.Stack.Created);
    }

    /// <summary>
    /// Both groups of the covered page get the cover form of pause and are switched off. Numbering
    /// restarts on the new page: C takes 100 although the hidden B keeps 120.
    /// </summary>
    [Fact]
    public void Cover_pauses_and_hides_the_page_below()
    {
        var a = _f.Overlay("A");
        var b = _f.Overlay("B");
        _f.TakeJournal();
        var c = _f.Cover("C");
        Assert.Equal("[A, B] | [C]", _f.Layout());
        Assert.Equal("A:Pause(cover) B:Pause(cover) C:Spawned C:Show", _f.TakeJournal());
        Assert.False(a[0].Instance.ActiveSelf);
        Assert.False(b[0].Instance.ActiveSelf);
        Assert.Equal(StackFixture.BASE_ORDER, StackFixture.Order(c));
        Assert.Equal(StackFixture.BASE_ORDER + 20, StackFixture.Order(b));
    }

    /// <summary>
    /// The top group is closed and despawned before the page below resumes, and that page resumes
    /// bottom group first.
    /// </summary>
    [Fact]
    public void Back_over_a_cover_uncovers_the_page_below()
    {
        var a = _f.Overlay("A");
        var b = _f.Overlay("B");
        _f.Cover("C");
        _f.TakeJournal();
        _f.Stack.Back(true);
        Assert.Equal("[A, B]", _f.Layout());
        Assert.Equal("C:Close C:Despawn A:Resume(cover) B:Resume(cover)", _f.TakeJournal());
        Assert.True(a[0].Instance.ActiveSelf);
        Assert.True(b[0].Instance.ActiveSelf);
        Assert.Equal(StackFixture.BASE_ORDER + 20, StackFixture.Order(b));
    }

    /// <summary>
    /// Closing below the top sends no pause or resume to the groups that stay. A page vanishes with
    /// its last group, which is why closing B leaves only "[C]".
    /// </summary>
    [Fact]
    public void Closing_a_lower_group_leaves_the_groups_above_it_open()
    {
        var a = _f.Overlay("A");
        var b = _f.Overlay("B");
        var c = _f.Cover("C");
        _f.TakeJournal();
        Assert.Same(a, _f.Stack.FindGroup(a[0].Instance));
        Assert.True(_f.Stack.Close(a, true));
        Assert.Equal("[B] | [C]", _f.Layout());
        Assert.Equal("A:Close A:Despawn", _f.TakeJournal());
        Assert.True(_f.Stack.Close(b, true));
        Assert.Equal("[C]", _f.Layout());
        // A second close of the same group returns false instead of throwing, and its instance no
        // longer leads to a group.
        Assert.False(_f.Stack.Close(b, true));
        Assert.Null(_f.Stack.FindGroup(b[0].Instance));
        Assert.True(_f.Stack.CloseGroupOf(c[0].Instance));
        Assert.Equal("", _f.Layout());
    }

    [Fact]
    public void Back_over_an_overlay_resumes_the_group_below()
    {
        _f.Overlay("A");
        _f.Overlay("B");
        _f.TakeJournal();
        _f.Stack.Back(true);
        Assert.Equal("[A]", _f.Layout());
        Assert.Equal("B:Close B:Despawn A:Resume", _f.TakeJournal());
    }

    /// <summary>
    /// Groups close from the top down. A was paused twice, by the overlay B and by the cover C, so
    /// it gets two resumes: first from cover, then the plain one.
    /// </summary>
    [Fact]
    public void BackTo_closes_down_to_the_group_and_resumes_it_from_cover_then_overlay()
    {
        var a = _f.Overlay("A");
        _f.Overlay("B");
        _f.Cover("C");
        _f.Cover("D");
        _f.Overlay("E");
        Assert.Equal("[A, B] | [C] | [D, E]", _f.Layout());
        _f.TakeJournal();
        _f.Stack.BackTo(a, true);
        Assert.Equal("[A]", _f.Layout());
        Assert.Equal("E:Close E:Despawn D:Close D:Despawn C:Close C:Despawn B:Close B:Despawn A:Resume(cover) A:Resume", _f.TakeJournal());
        Assert.True(a[0].Instance.ActiveSelf);
        Assert.Equal(StackFixture.BASE_ORDER, StackFixture.Order(a));
    }

    [Fact]
    public void BackTo_the_top_group_only_reorders()
    {
        _f.Overlay("A");
        var b = _f.Overlay("B");
        _f.TakeJournal();
        // A wrong order is planted so that the reordering can be seen: BackTo must bring it back
        // to 120 without calling a hook.
        b[0].InstanceCanvas!.SortOrder = 5;
        _f.Stack.BackTo(b, true);
        Assert.Equal("", _f.TakeJournal());
        Assert.Equal(StackFixture.BASE_ORDER + 20, StackFixture.Order(b));
    }

    /// <summary>
    /// A group that is not on the stack is never met on the way down, so the whole stack is closed
    /// and nothing resumes.
    /// </summary>
    [Fact]
    public void BackTo_a_group_not_on_the_stack_closes_everything()
    {
        var stray = _f.Overlay("A");
        _f.Stack.Back(true);
        _f.Overlay("B");
        _f.Cover("C");
        _f.TakeJournal();
        _f.Stack.BackTo(stray, true);
        Assert.Empty(_f.Stack.Pages);
        Assert.Equal("C:Close C:Despawn B:Close B:Despawn", _f.TakeJournal());
    }

    /// <summary>
    /// With false the instance is parked: it is switched off and hung directly under the stack's
    /// object instead of its group container.
    /// </summary>
    [Fact]
    public void Closing_the_last_group_leaves_no_page_and_no_reorder()
    {
        var a = _f.Overlay("A");
        _f.Stack.Back(false);
        Assert.Empty(_f.Stack.Pages);
        Assert.False(a[0].Instance.ActiveSelf);
        Assert.Same(_f.Stack.GameObject, a[0].Instance.Parent);
    }

    /// <summary>
    /// Either call on an empty stack logs one error and returns without throwing, even when the
    /// target group is null.
    /// </summary>
    [Fact]
    public void Back_and_BackTo_on_an_empty_stack_only_log()
    {
        _f.World.ExpectError("没有任何界面可以回退");
        _f.World.ExpectError("fail");
        _f.Stack.Back(true);
        _f.Stack.BackTo(null!, true);
        Assert.Equal(1, _f.World.Logged(LogLevel.Error, "没有任何界面可以回退"));
        Assert.Equal(1, _f.World.Logged(LogLevel.Error, "fail"));
    }

    /// <summary>
    /// A parked instance is handed out again as the same object, yet gets Spawned and Show like a
    /// new one. After Back(true) and a frame, a different object has to be built.
    /// </summary>
    [Fact]
    public void A_parked_instance_comes_back_and_is_spawned_again()
    {
        var first = _f.Overlay("A")[0].Instance;
        _f.Stack.Back(false);
        _f.TakeJournal();
        var again = _f.Overlay("A")[0].Instance;
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal("A:Spawned A:Show", _f.TakeJournal());

        _f.Stack.Back(true);
        _f.World.Step();
        Assert.NotSame(first, _f.Overlay("A")[0].Instance);
    }

    /// <summary>
    /// The pool still holds the destroyed object when A is opened again. It is passed over with one
    /// logged error, and a fresh instance is built.
    /// </summary>
    [Fact]
    public void A_parked_instance_destroyed_behind_the_pool_is_skipped_with_a_log_line()
    {
        _f.World.ExpectError("生成物体:A时出错");
        var first = _f.Overlay("A")[0].Instance;
        _f.Stack.Back(false);
        Engine.Scene.GameObject.Destroy(first);
        _f.World.Step();
        var fresh = _f.Overlay("A")[0].Instance;
        Assert.NotSame(first, fresh);
        Assert.Equal(1, _f.World.Logged(LogLevel.Error, "生成物体:A时出错"));
    }

    /// <summary>
    /// The step of 20 is counted per instance, not per group: three screens in one group take 100,
    /// 120 and 140 in the order their names were given.
    /// </summary>
    [Fact]
    public void A_group_holds_its_instances_in_template_order()
    {
        var group = _f.Overlay("B", "A", "C");
        Assert.Equal("[B+A+C]", _f.Layout());
        Assert.Equal([StackFixture.BASE_ORDER, StackFixture.BASE_ORDER + 20, StackFixture.BASE_ORDER + 40],
            group.Select(i => i.InstanceCanvas!.SortOrder));
    }

    [Fact]
    public void Show_arguments_reach_OnUIShow_and_OnUIShowArgs()
    {
        var called = 0;
        Action callback = () => called++;
        var group = _f.Stack.Overlay(StackFixture.Paths(["Args"]), callback, true);
        var screen = group[0].Instance.GetComponent<ArgsScreen>()!;
        Assert.True(screen.Flag);
        screen.Callback!();
        Assert.Equal(1, called);
        Assert.Equal("Args:Show Args:ShowArgs", _f.TakeJournal());
        // Null is accepted for the callback parameter, whereas a lone 1 does not match the two
        // parameters and throws ArgumentException.
        _f.Stack.Overlay(StackFixture.Paths(["Args"]), null, false);
        Assert.Throws<ArgumentException>(() => _f.Stack.Overlay(StackFixture.Paths(["Args"]), 1));
        // The failed call must leave the stack usable, so another screen is opened after it.
        _f.Overlay("A");
        Assert.Contains("A:Show", _f.TakeJournal());
    }

    [Fact]
    public void Recorder_screens_without_OnUIShowArgs_only_get_OnUIShow()
    {
        _f.Stack.Overlay(StackFixture.Paths(["A"]), 7, "x");
        Assert.Equal("A:Spawned A:Show(7,x)", _f.TakeJournal());
    }

    /// <summary>
    /// Ins points to the screen opened last. Closing that one sets it to null; it does not fall
    /// back to the first screen, which is still open.
    /// </summary>
    [Fact]
    public void Single_screen_instance_follows_the_open_screen()
    {
        var first = _f.Overlay("Single");
        var second = _f.Overlay("Single");
        Assert.Same(second[0].Instance.GetComponent<SingleScreen>(), SingleScreen.Ins);
        _f.Stack.BackTo(first, true);
        Assert.Null(SingleScreen.Ins);
    }

    [Fact]
    public void Single_screen_closed_first_leaves_the_second_in_place()
    {
        _f.Overlay("Single");
        var second = _f.Overlay("Single")[0].Instance.GetComponent<SingleScreen>();
        var firstScreen = _f.Stack.Pages[0][0][0].Instance.GetComponent<SingleScreen>()!;
        // The hook is called directly, without the stack. A screen may clear Ins only when Ins is
        // that screen, so the second one stays.
        firstScreen.OnUIClose();
        Assert.Same(second, SingleScreen.Ins);
    }

    [Fact]
    public void Stack_instance_is_set_while_the_stack_lives()
    {
        Assert.Same(_f.Stack, TestMod.Ins);
        Engine.Scene.GameObject.Destroy(_f.Stack.GameObject);
        _f.World.Step();
        Assert.Null(TestMod.Ins);
    }

    /// <summary>
    /// Spawn takes the instance from the same templates but leaves the pages alone. An unknown name
    /// gives null here, while Overlay throws for it.
    /// </summary>
    [Fact]
    public void Spawn_by_name_puts_the_instance_on_no_page()
    {
        var tip = _f.Stack.Spawn("T/A");
        Assert.NotNull(tip);
        Assert.Empty(_f.Stack.Pages);
        Assert.True(_f.Stack.IsSpawned(tip!));
        Assert.Null(_f.Stack.Spawn("T/Nothing"));
        Assert.Throws<ArgumentException>(() => _f.Stack.Overlay(["T/Nothing"]));
    }

    [Fact]
    public void Without_canvases_per_object_no_layer_is_added()
    {
        // Both switches are turned off before the first group is opened, so the screen gets no
        // layer and hangs directly under the stack's object.
        _f.Stack.CreateCanvasPerObject = false;
        _f.Stack.CreateGroupObject = false;
        var group = _f.Overlay("A");
        Assert.Null(group[0].InstanceCanvas);
        Assert.Null(group.Container);
        Assert.Null(group[0].Instance.GetComponent<Engine.UI.DrawLayer>());
        Assert.Same(_f.Stack.GameObject, group[0].Instance.Parent);
    }

    /// <summary>
    /// The screen is still open when Clean(true) runs, so instances in use are destroyed along with
    /// the pool, not just parked ones.
    /// </summary>
    [Fact]
    public void Clean_empties_the_pool()
    {
        var a = _f.Overlay("A")[0].Instance;
        _f.Stack.Clean(true);
        _f.World.Step();
        Assert.True(a.IsDestroyed);
        Assert.False(_f.Stack.IsSpawned(a));
    }

    /// <summary>
    /// Here the object is destroyed without being closed through the stack, and Ins must still be
    /// cleared.
    /// </summary>
    [Fact]
    public void A_destroyed_single_screen_is_no_longer_the_open_one()
    {
        var screen = _f.Overlay("Single")[0].Instance.GetComponent<SingleScreen>()!;
        Assert.Same(screen, SingleScreen.Ins);
        Engine.Scene.GameObject.Destroy(screen.GameObject);
        _f.World.Step();
        Assert.Null(SingleScreen.Ins);
    }

    [Fact]
    public void TweenOnUIShow_restarts_the_tween_animations_when_shown()
    {
        var go = new Engine.Scene.GameObject("Tweened");
        var tween = go.AddComponent<Engine.Animation.TweenAnimation>();
        // With PlayOnEnable off, only OnUIShow can start the tween, which the check after the
        // first frame confirms.
        tween.PlayOnEnable = false;
        tween.Property = Engine.Animation.TweenProperty.Scale;
        tween.To = new System.Numerics.Vector4(2, 2, 0, 0);
        tween.Duration = 0.5f;
        var show = go.AddComponent<Game.Foundation.Widgets.TweenOnUIShow>();
        _f.World.Step();
        Assert.False(tween.IsPlaying);
        show.OnUIShow([]);
        Assert.True(tween.IsPlaying);
        // 0.6 s runs past the 0.5 s duration, so the scale has reached its target of 2, compared
        // to two decimals.
        _f.World.StepSeconds(0.6);
        Assert.Equal(2, go.Transform.LocalScale.X, 2);
    }
}
