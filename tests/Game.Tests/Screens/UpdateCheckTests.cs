/*
 * Checks when the main menu asks for an update and what its back button closes. The update test
 * puts a recording transport on the shared UpdateManager, so a request is counted and not sent.
 */
using Engine.Widgets;
using Game.Screens.Boot;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Services.Updates;

namespace Game.Tests.Screens;

public class UpdateCheckTests
{
    private sealed class RecordingTransport : IUpdateTransport
    {
        public List<string> Posts { get; } = [];

        /// <summary>
        /// Keeps the posted value and never calls onDone, so the check stays unanswered and the
        /// count shows what was sent.
        /// </summary>
        public void PostForm(string url, string field, string value, Action<string?, string?> onDone) => Posts.Add(value);

        public void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone) => onDone("not asked here", null);

        public void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone) { }
    }

    /// <summary>
    /// Three hours are 10,800 s and the limit itself is still too early: 10,800 sends nothing and
    /// 10,801 sends. 0 stands for no passed check at all.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10_799, false)]
    [InlineData(10_800, false)]
    [InlineData(10_801, true)]
    public void A_check_goes_out_only_when_the_last_passed_one_is_over_three_hours_old(long ago, bool sent)
    {
        using var world = new ScreenWorld();
        var transport = new RecordingTransport();
        // The transport and the enabled flag must be set before CheckUpdateIfNeed, which does its
        // work through this manager.
        UpdateManager.Ins.Transport = transport;
        UpdateManager.Ins.isEnable = true;
        ModMenu.passUpdateTime = ago == 0 ? 0 : TimeUtil.Timestamp - ago;
        world.Menu.CheckUpdateIfNeed();
        Assert.Equal(sent ? 1 : 0, transport.Posts.Count);
        if (sent) Assert.Contains("\"appId\"", transport.Posts[0]);
    }

    [Fact]
    public void The_back_button_closes_the_top_group_of_the_main_stack()
    {
        using var world = new ScreenWorld();
        CheckItemsDialog.Show();
        world.Step();
        // A button made for the test, with MenuBackBtn on the same node, so that invoking its
        // click runs the back action.
        var node = new Engine.Scene.GameObject("Back", world.Menu.GameObject);
        var button = node.AddComponent<Button>();
        node.AddComponent<MenuBackBtn>();
        button.OnClick.Invoke();
        world.Step();
        Assert.Equal(["MainBoard"], world.Groups());
    }
}
