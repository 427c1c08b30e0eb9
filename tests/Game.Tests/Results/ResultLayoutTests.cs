/*
 * Builds the result screens from their templates and measures the rectangles, with no game
 * running. Child finds a part by name and Bounds turns it into world edges, which the tests
 * compare for overlap, margin and containment. Y grows upward, so a lower button has the smaller
 * Top and Bottom.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Engine.Scene;
using Game.Puzzle.Results;
using Game.Puzzle.Results.Templates;

namespace Game.Tests.Results;

/// <summary>The result screens' buttons keep clear of the canvas edge and of each other, and their contents do not collide.</summary>
public sealed class ResultLayoutTests : IDisposable
{
    private const float BOTTOM_MARGIN = 48;
    private const float LOSE_BUTTON_WIDTH = GameLoseView.BUTTON_WIDTH;

    /// <summary>
    /// Field initializers run in order, so the guard exists before the runtime starts. xUnit
    /// creates a new instance per test case, which gives each case its own pair.
    /// </summary>
    private readonly ErrorGuard _errors = new();
    private readonly Runtime _runtime = new(new HeadlessPlatform(GameIdentity.App), new RuntimeOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "results-layout") });

    [Fact]
    public void Win_board_buttons_stack_without_overlap_above_the_bottom_margin()
    {
        var root = GameWinBoardTemplate.Build();
        // The names are listed from top to bottom, as the loop compares a button with the one
        // before it. Touching edges pass, since Top may equal the previous Bottom.
        var buttons = new[] { "BtnContinue", "BtnRewardVideo", "BtnHome" }.Select(name => Bounds(Child(root, name))).ToArray();
        for (int i = 1; i < buttons.Length; i++) Assert.True(buttons[i].Top <= buttons[i - 1].Bottom, "button " + i + " overlaps the one above it");
        float canvasBottom = Bounds(root.Transform).Bottom;
        Assert.True(buttons[^1].Bottom - canvasBottom >= BOTTOM_MARGIN, "the home button is " + (buttons[^1].Bottom - canvasBottom) + " from the bottom edge");
    }

    [Theory]
    [InlineData("BtnContinue")]
    [InlineData("BtnRewardVideo")]
    public void Win_board_captions_keep_clear_of_their_icons(string name)
    {
        var button = Child(GameWinBoardTemplate.Build(), name);
        var caption = Bounds(button.Find("txt")!);
        var icon = Bounds(button.Find("Icon")!);
        // The icon may stand on either side of the caption, but here touching edges fail.
        Assert.True(caption.Right < icon.Left || icon.Right < caption.Left, name + ": the caption reaches the icon");
    }

    [Fact]
    public void Lose_view_buttons_match_in_size_and_the_price_fits_its_button()
    {
        var root = GameLoseViewTemplate.Build();
        var view = root.GetComponent<GameLoseView>()!;
        var giveUp = view.BtnGiveUp.Transform;
        var go = view.BtnContinue.Transform;
        // Only the width is compared with the constant; the height comes from the continue button,
        // so the two must share it.
        Assert.Equal(new Vector2(LOSE_BUTTON_WIDTH, go.Size.Y), giveUp.Size);

        // The continue button ends at its full width; its contents are laid out for that width.
        go.Size = new Vector2(LOSE_BUTTON_WIDTH, go.Size.Y);
        var outer = Bounds(go);
        // The order is left to right: caption, coin, price. The overlap check below relies on it.
        var parts = new[] { "Content/BtnTxt", "Content/Coin", "Content/CoinNum" }.Select(path => Bounds(go.Find(path)!)).ToArray();
        foreach (var part in parts) Assert.True(part.Left >= outer.Left && part.Right <= outer.Right, "a part of the continue button sticks out");
        for (int i = 1; i < parts.Length; i++) Assert.True(parts[i - 1].Right <= parts[i].Left, "continue parts " + (i - 1) + " and " + i + " overlap");
    }

    private static RectTransform Child(GameObject root, string name) => root.Transform.Find(name) ?? throw new InvalidOperationException(name + " is missing");

    /// <summary>
    /// Corner 0 is the lower left and corner 2 the upper right, so two of the four corners describe
    /// a rectangle that is not rotated.
    /// </summary>
    private static (float Left, float Bottom, float Right, float Top) Bounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.WorldCorners(corners);
        return (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    public void Dispose()
    {
        // Released in reverse order of creation, so the guard still covers the runtime's shutdown.
        _runtime.Dispose();
        _errors.Dispose();
    }
}
