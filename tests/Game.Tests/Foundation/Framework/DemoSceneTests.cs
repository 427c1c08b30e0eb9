/*
 * Runs the framework demos in a headless world and reads their labels to check each one. Show
 * starts a demo by name and steps it until its board is up; the tests then send pointer input and
 * step further frames. The constructor must write the text table first, because the labels are
 * formatted from it.
 */
using System.Numerics;
using Engine.UI;
using Game.Foundation.Framework.Demos;
using Game.Tests.Client;

namespace Game.Tests.Foundation.Framework;

public sealed class DemoSceneTests : IDisposable
{
    /// <summary>
    /// Short texts of the test's own, so the expected labels do not depend on the game's real
    /// wording.
    /// </summary>
    private const string TEXTS = """
        {"DEMO_STATE":"State: {0}","DEMO_ROWS":"Rows fired: {0}","DEMO_LOG":"Log","DEMO_FSM_TITLE":"FSM","DEMO_FSM_HINT":"Tap",
         "DEMO_TYPED_TITLE":"Typed","DEMO_TYPED_HINT":"Tap","DEMO_SIGN_TITLE":"Sign","DEMO_SIGN_LAST":"Last: {0}",
         "DEMO_SIGN_NONE":"First","DEMO_SIGN_TODAY":"Today: {0}"}
        """;

    /// <summary>
    /// A fixed local time makes the date on the sign-in label predictable.
    /// </summary>
    private readonly TestWorld _world = new(localNow: new DateTime(2024, 3, 7, 10, 0, 0));

    public DemoSceneTests()
    {
        Directory.CreateDirectory(Path.Combine(_world.AssetsDir, "en"));
        File.WriteAllText(Path.Combine(_world.AssetsDir, "en", "ScriptText.json"), TEXTS);
    }

    public void Dispose() => _world.Dispose();

    private DemoBoard Show(string demo)
    {
        DemoScene.Start(_world.Runtime, demo, "en");
        // Two frames run before the board is read and its labels are checked.
        _world.Platform.StepFrames(_world.Runtime, 2);
        return DemoScene.Board!;
    }

    private void Step(int frames = 1) => _world.Platform.StepFrames(_world.Runtime, frames);

    [Fact]
    public void The_bullet_demo_starts_in_the_menu_and_fires_rows_once_playing()
    {
        var board = Show(DemoScene.FSM);
        Assert.Equal("State: Menu", board.StateLabel.Text);
        Assert.Equal("Rows fired: 0", board.RowsLabel!.Text);

        _world.Platform.PointerDown(new Vector2(540, 960));
        // The press leads from the menu to play, and four rows are fired within this half second.
        _world.Platform.StepSeconds(_world.Runtime, 0.5);
        Assert.Equal("State: Play", board.StateLabel.Text);
        Assert.Equal("Rows fired: 4", board.RowsLabel.Text);
        // The missing art of this test's assets is warned about after the two lines.
        Assert.StartsWith("Level MenuState..\n进到PlayState...\n", board.LogLabel!.Text);
    }

    [Fact]
    public void The_typed_demo_swings_its_cube_once_playing()
    {
        var board = Show(DemoScene.TYPED_FSM);
        Assert.Equal("State: GameMenuState", board.StateLabel.Text);
        Assert.Equal(0, board.Cube!.LocalPosition.X);
        _world.Platform.Tap(new Vector2(10, 10));
        Step(10);
        Assert.Equal("State: GamePlayState", board.StateLabel.Text);
        Assert.NotEqual(0, board.Cube.LocalPosition.X);
        // The exact position depends on the frame count, so the test asks just for movement within
        // the swing's limits.
        Assert.InRange(board.Cube.LocalPosition.X, -DemoBoard.SWING, DemoBoard.SWING);
    }

    [Fact]
    public void The_sign_in_demo_shows_its_days()
    {
        Show(DemoScene.SIGN_IN);
        var label = DemoScene.Board!.GameObject.GetComponentInChildren<SignInLabel>()!.Label;
        // No earlier sign-in is stored, so the first line is the "First" text. Month and day print
        // without leading zeros.
        Assert.Equal("First\nToday: 2024-3-7", label.Text);
        Assert.IsType<Label>(label);
    }

    [Fact]
    public void An_unknown_demo_is_refused_with_the_names()
    {
        // The demo that fires bullets is named "fsm", so "bullets" is unknown, and the error lists
        // the valid names.
        var e = Assert.Throws<ArgumentException>(() => DemoScene.Start(_world.Runtime, "bullets", "en"));
        Assert.StartsWith("no demo is named \"bullets\"; the demos are fsm, typed-fsm, sign-in", e.Message);
    }
}
