/*
 * Checks the small UI components one by one: the black fade overlay, timed hiding and destroying,
 * press fading, greying, player settings, the atlas, toggles, reflection-driven visibility and the
 * transform shortcuts. Each test gets a new FoundationWorld, builds its objects by hand and moves
 * time with Step or StepSeconds. Components that read their fields on activation are added to an
 * inactive object, filled in and only then switched on. State kept in statics, such as the time
 * scale, must be put back by the test that changes it.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.UiStack;
using Game.Foundation.Widgets;

namespace Game.Tests.Foundation.Widgets;

public sealed class WidgetTests : IDisposable
{
    private readonly FoundationWorld _world = new();

    public void Dispose() => _world.Dispose();

    private (Black Black, Group Group) MakeBlack()
    {
        var go = new GameObject("Black");
        var group = go.AddComponent<Group>();
        var black = go.AddComponent<Black>();
        // AddComponent has already returned here, so anything Black does while being added runs
        // without a FadeGroup.
        black.FadeGroup = group;
        return (black, group);
    }

    [Fact]
    public void Black_hides_itself_at_creation_and_fades_out_after_FadeIn()
    {
        var (black, group) = MakeBlack();
        Assert.Same(black, Black.Ins);
        Assert.False(black.GameObject.ActiveSelf);
        var done = 0;
        // FadeIn is named after the scene, not the overlay: black starts at full alpha and clears
        // to 0, then switches its object off and calls back.
        Black.FadeIn(0.5f, () => done++);
        Assert.True(black.GameObject.ActiveSelf);
        Assert.Equal(1f, group.Alpha);
        _world.StepSeconds(0.25);
        // Half of the 0.5 seconds has passed; the wide range leaves room for easing and frame
        // steps.
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        _world.StepSeconds(0.35);
        Assert.False(black.GameObject.ActiveSelf);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_second_fade_kills_the_first_and_only_its_callbacks_run()
    {
        var (black, _) = MakeBlack();
        var first = 0;
        var second = 0;
        Black.FadeIn(0.5f, () => first++);
        _world.StepSeconds(0.2);
        Black.FadeIn(0.5f, () => second++);
        _world.StepSeconds(0.4);
        // 0.6 seconds after the first fade began, it would be over if it were still running; the
        // second is only 0.4 seconds into its 0.5, so the overlay has to be visible.
        Assert.True(black.GameObject.ActiveSelf);
        _world.StepSeconds(0.2);
        Assert.False(black.GameObject.ActiveSelf);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void FadeOutIn_darkens_calls_back_in_the_middle_and_clears()
    {
        var (black, group) = MakeBlack();
        var calls = new List<string>();
        // The time covers both halves, since 1.1 seconds complete the whole run. The invariant
        // culture keeps the decimal point in "1.0" on machines that would write a comma.
        Black.FadeOutIn(1f, () => calls.Add("out:" + group.Alpha.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)), () => calls.Add("in"));
        Assert.Equal(0f, group.Alpha);
        _world.StepSeconds(1.1);
        Assert.Equal(["out:1.0", "in"], calls);
        Assert.False(black.GameObject.ActiveSelf);
    }

    [Fact]
    public void Black_without_an_instance_does_nothing()
    {
        var called = 0;
        // With no instance the call returns without a tween, and the callbacks are dropped rather
        // than run at once. Code that continues from a callback therefore does not continue here.
        Black.FadeIn(0.5f, () => called++);
        Black.FadeOutIn(0.5f, () => called++, () => called++);
        Assert.Null(Black.Ins);
        Assert.Equal(0, _world.Runtime.Tweens.Count);
        _world.StepSeconds(1);
        Assert.Equal(0, called);
    }

    [Fact]
    public void UIFadeIn_fades_on_show_and_on_return_from_a_cover_only()
    {
        var (black, _) = MakeBlack();
        var screen = new GameObject("Screen").AddComponent<UIFadeIn>();
        screen.OnUIShow([]);
        Assert.True(black.GameObject.ActiveSelf);
        // Long enough for the fade begun by OnUIShow to end and switch the overlay off, so the
        // later checks start from a hidden one.
        _world.StepSeconds(0.6);
        screen.onlyOnResume = true;
        screen.OnUIShow([]);
        // With onlyOnResume set, neither showing the screen nor a resume passing false starts a
        // fade; only the resume passing true does.
        screen.OnUIResume(false);
        Assert.False(black.GameObject.ActiveSelf);
        screen.OnUIResume(true);
        Assert.True(black.GameObject.ActiveSelf);
    }

    [Fact]
    public void AutoHide_hides_sixty_seconds_after_each_activation()
    {
        var go = new GameObject("Tip");
        go.AddComponent<AutoHide>();
        _world.StepSeconds(50);
        // Switching off and on starts the count again. At the next check 100 seconds have passed
        // since creation but only 50 since this point, so the tip is still shown; 10.1 more take
        // it past 60.
        go.SetActive(false);
        go.SetActive(true);
        _world.StepSeconds(50);
        Assert.True(go.ActiveSelf);
        _world.StepSeconds(10.1);
        Assert.False(go.ActiveSelf);
    }

    /// <summary>
    /// survivesWhenPaused is the state after the wait has run out at time scale 0: a game-time
    /// delay has not advanced, a real-time one has already destroyed the object.
    /// </summary>
    [Theory]
    [InlineData(false, 2.0, true)]
    [InlineData(true, 2.0, false)]
    public void AutoDestroy_waits_game_or_real_time(bool ignoreTimeScale, double seconds, bool survivesWhenPaused)
    {
        var go = new GameObject("Effect");
        var auto = go.AddComponent<AutoDestroy>();
        auto.delay = (float)seconds;
        auto.ignoreTimeScale = ignoreTimeScale;
        // The scale is static, so the finally block resets it even when an assertion fails;
        // otherwise later tests would run with time stopped.
        GameTime.TimeScale = 0;
        try
        {
            _world.StepSeconds(seconds + 0.2);
            Assert.Equal(survivesWhenPaused, !go.IsDestroyed);
            GameTime.TimeScale = 1;
            // The full delay is stepped again because none of the paused time counted for the
            // game-time row.
            _world.StepSeconds(seconds + 0.2);
            Assert.True(go.IsDestroyed);
        }
        finally
        {
            GameTime.TimeScale = 1;
        }
    }

    [Fact]
    public void ButtonListener_fades_the_group_while_pressed()
    {
        var root = new GameObject("Root");
        root.AddComponent<DrawLayer>();
        var go = new GameObject("Touch", root);
        go.Transform.Size = new Vector2(300, 300);
        go.AddComponent<Image>();
        var group = go.AddComponent<Group>();
        go.AddComponent<ButtonListener>();
        _world.Step();
        _world.Platform.PointerDown(go.Transform.Position);
        // The checks cover only the ends of both fades: fully transparent within 0.8 seconds of
        // holding, fully opaque again within 0.4 seconds of release.
        _world.StepSeconds(0.8);
        Assert.Equal(0f, group.Alpha, 2);
        _world.Platform.PointerUp(go.Transform.Position);
        _world.StepSeconds(0.4);
        Assert.Equal(1f, group.Alpha, 2);
    }

    [Fact]
    public void UiGrey_greys_a_button_and_its_children_and_restores_them()
    {
        var go = new GameObject("Button");
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var label = new GameObject("Label", go).AddComponent<Label>();
        // The argument says whether the button is enabled, the reverse of what the method name
        // suggests: false disables and greys, true restores. The grey reaches the graphics of
        // child objects too, here the label.
        button.SetBtnDisableGrey(false);
        Assert.False(button.Interactable);
        Assert.True(image.IsGrey());
        Assert.True(label.IsGrey());
        Assert.Equal("UI/Default-Grey", UiGrey.UI_Default_Grey_Mat!.ShaderName);
        Assert.Equal(1f, UiGrey.UI_Default_Grey_Mat.GetFloat("_GrayValue"));
        button.SetBtnDisableGrey(true);
        Assert.True(button.Interactable);
        Assert.False(image.IsGrey());
        Assert.Null(label.Material);
        var own = new Material("Custom");
        // With grey off, the material passed in is applied, so a graphic with its own material can
        // get it back instead of the default null.
        image.SetGreyMaterail(false, own);
        Assert.Same(own, image.Material);
    }

    [Fact]
    public void UiGrey_logs_a_missing_shader_and_carries_on()
    {
        UiGrey.Init(_world.Platform);
        // The shader is present at this point, which shows that the error counted below comes from
        // its removal.
        Assert.Equal(0, _world.Logged(LogLevel.Error, "没有找到UI/Default-Grey"));

        _world.ExpectError("没有找到UI/Default-Grey");
        _world.Platform.Shaders.Remove(UiGrey.SHADER_NAME);
        UiGrey.Init(_world.Platform);
        Assert.Equal(1, _world.Logged(LogLevel.Error, "没有找到UI/Default-Grey，你是否移除了它?"));
        var go = new GameObject("Button");
        var image = go.AddComponent<Image>();
        go.AddComponent<Button>().SetBtnDisableGrey(false);
        // A missing shader costs an error line, not the material: one still exists and is
        // assigned, so callers need no null check for this case.
        Assert.NotNull(UiGrey.UI_Default_Grey_Mat);
        Assert.Same(UiGrey.UI_Default_Grey_Mat, image.Material);
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(30, false)]
    public void CommonPlayerSetting_asks_for_its_frame_rate_and_an_awake_screen_when_created(int rate, bool neverSleep)
    {
        var go = new GameObject("Settings");
        // While the object is inactive, creation work waits, so both fields can be set before they
        // are read. The platform's rate is still 0 until the object is switched on.
        go.SetActive(false);
        var setting = go.AddComponent<CommonPlayerSetting>();
        setting.targetFrameRate = rate;
        setting.neverSleep = neverSleep;
        Assert.Equal(0, _world.Platform.TargetFrameRate);
        go.SetActive(true);
        Assert.Equal(rate, _world.Platform.TargetFrameRate);
        Assert.Equal(neverSleep, _world.Platform.ScreenKeptAwake);
    }

    [Fact]
    public void Atlas_keeps_the_first_sprite_of_a_name_and_skips_missing_ones()
    {
        _world.ExpectError("null sprite for 2");
        var texture = new Texture(1, 64, 64, "t");
        var a = new Sprite(texture, new Rect(0, 0, 8, 8), "a");
        var b = new Sprite(texture, new Rect(8, 0, 8, 8), "a2");
        // Names and sprites are paired by index. "1" occurs at 0 and 2 and keeps the sprite at 0;
        // "2" is paired with null, which is logged once and then looks up as null like an unknown
        // name.
        var atlas = new Game.Foundation.Widgets.Atlas { Sprites = [a, null, b], SpriteNames = ["1", "2", "1"] };
        Assert.Same(a, atlas.GetSprite("1"));
        Assert.Null(atlas.GetSprite("2"));
        Assert.Null(atlas.GetSprite("3"));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "null sprite for 2"));
        // An atlas with neither list set answers null instead of throwing.
        Assert.Null(new Game.Foundation.Widgets.Atlas().GetSprite("1"));
    }

    [Fact]
    public void DisableAllChild_switches_its_objects()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var d = new GameObject("holder").AddComponent<DisableAllChild>();
        // The objects switched are those in this list; here neither is a child of the holder,
        // despite the component's name.
        d.HideObjects = [a, b];
        d.HideAllObjects();
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        d.ShowAllObjects();
        Assert.True(a.ActiveSelf && b.ActiveSelf);
    }

    [Fact]
    public void SettingToggle_shows_the_on_node_while_on_after_a_change()
    {
        var go = new GameObject("Toggle");
        var toggle = go.AddComponent<Toggle>();
        var on = new GameObject("On");
        var setting = go.AddComponent<SettingToggle>();
        setting.onNode = on;
        on.SetActive(false);
        // The toggle is flipped twice so that both states are checked whatever its starting value
        // is. The node follows changes, hence no check before the first flip.
        toggle.IsOn = !toggle.IsOn;
        Assert.Equal(toggle.IsOn, on.ActiveSelf);
        toggle.IsOn = !toggle.IsOn;
        Assert.Equal(toggle.IsOn, on.ActiveSelf);
    }

    /// <summary>
    /// Target for the reflection tests: a private method proves that non-public ones are found, and
    /// one returning int triggers the return type error.
    /// </summary>
    private sealed class Oracle : Component
    {
        public bool Answer;

        private bool IsOpen() => Answer;

        public int Number() => 1;
    }

    /// <summary>
    /// A target is active when the answer equals Show, so an answer of false with Show false
    /// displays it.
    /// </summary>
    [Theory]
    [InlineData("IsOpen", true, true, true)]
    [InlineData("IsOpen", false, true, false)]
    [InlineData("IsOpen", false, false, true)]
    public void ShowByFunc_shows_targets_by_the_answer(string method, bool answer, bool show, bool active)
    {
        var oracle = new GameObject("Oracle").AddComponent<Oracle>();
        oracle.Answer = answer;
        var target = new GameObject("Target");
        var holder = new GameObject("Holder", null);
        // The function is asked on activation, so the holder stays inactive until target, name and
        // list are filled in.
        holder.SetActive(false);
        var by = holder.AddComponent<ShowByFunc>();
        by.InvokeTarget = oracle;
        by.FuncName = method;
        by.Show = show;
        by.Targets = [target];
        holder.SetActive(true);
        Assert.Equal(active, target.ActiveSelf);
    }

    [Theory]
    [InlineData("Missing", "ShowByFunc: Oracle.Missing not found!")]
    [InlineData("Number", "ShowByFunc: Oracle.Number should return bool!")]
    public void ShowByFunc_logs_bad_methods(string method, string message)
    {
        _world.ExpectError(message);
        var oracle = new GameObject("Oracle").AddComponent<Oracle>();
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var by = holder.AddComponent<ShowByFunc>();
        by.InvokeTarget = oracle;
        by.FuncName = method;
        holder.SetActive(true);
        Assert.Equal(1, _world.Logged(LogLevel.Error, message));
        // A wrong name or return type is only logged; the activation completes and the holder
        // stays on.
        Assert.True(holder.ActiveSelf);
    }

    [Fact]
    public void Transform_shortcuts_replace_one_component()
    {
        var parent = new GameObject("P");
        // The parent is rotated so that world and local values differ; without it the world
        // setters could pass while writing local ones.
        parent.Transform.LocalRotation = 30;
        var child = new GameObject("C", parent);
        child.Transform.LocalPosition = new Vector2(5, 6);
        child.Transform.SetLocalPositionY(9);
        Assert.Equal(new Vector2(5, 9), child.Transform.LocalPosition);
        var x = child.Transform.Position.X;
        child.Transform.SetPositionY(100);
        Assert.Equal(100, child.Transform.Position.Y, 3);
        // Holding world X still under a rotated parent means both local coordinates change.
        Assert.Equal(x, child.Transform.Position.X, 3);
        child.Transform.SetEulerAngleZ(90);
        Assert.Equal(90, child.Transform.WorldRotation, 3);
        // The angle is set in world space: 90 minus the parent's 30 leaves 60 locally.
        Assert.Equal(60, child.Transform.LocalRotation, 3);
        new GameObject("D", child);
        Assert.Same(child.Transform.GetChild(0), parent.Transform.FindInAllChild("D"));
        // Missing nodes along the path are created and the last one is returned; a second call
        // finds the same node instead of adding another.
        var made = parent.Transform.FindOrCreate("x/y");
        Assert.Equal("y", made.GameObject.Name);
        Assert.Same(made, parent.Transform.FindOrCreate("x/y"));
        parent.Transform.DestroyAllChildren();
        // The child count is read after a frame has passed since the destroy call.
        _world.Step();
        Assert.Equal(0, parent.ChildCount);
    }
}
