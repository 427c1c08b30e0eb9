/*
 * Checks the mapping between the 1080 by 1920 design canvas, with its origin at the lower left,
 * and window pixels, counted from the top left. ScreenFit.Of gets the canvas and a window size,
 * and the tests compare its scale, offset and conversions with values worked out by hand.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;

namespace Window.Tests;

public sealed class ScreenFitTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the offset is half the leftover in
    /// whole pixels. At 1000 by 960 the scale is 0.5, the canvas 540 wide and the left bar 230; at
    /// 271 by 480 the leftover of 1 gives 0.5, cut to 0.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]       // the default window: exact fit
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(1000, 960, 0.5f, 230, 0)]    // too wide: pillarbox bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]    // too tall: letterbox bars above and below
    [InlineData(1920, 1080, 0.5625f, 656, 0)] // landscape monitor
    [InlineData(271, 480, 0.25f, 0, 0)]      // odd leftover pixel: offset rounded down
    public void The_canvas_is_scaled_uniformly_and_centred(float w, float h, float scale, float offX, float offY)
    {
        ScreenFit fit = ScreenFit.Of(Canvas, new Vector2(w, h));
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(new Vector2(offX, offY), fit.Offset);
    }

    [Theory]
    [InlineData(1000, 960)]
    [InlineData(540, 1200)]
    [InlineData(777, 1333)]
    public void Design_corners_map_to_the_canvas_corners_on_screen_with_y_flipped(float w, float h)
    {
        ScreenFit fit = ScreenFit.Of(Canvas, new Vector2(w, h));
        Rect area = fit.CanvasOnScreen;
        AssertNear(new Vector2(area.X, area.Y + area.Height), fit.ToScreen(Vector2.Zero));       // origin lower-left
        AssertNear(new Vector2(area.X + area.Width, area.Y), fit.ToScreen(Canvas));             // top-right
        // A round trip through both conversions must return the point it began with, whatever the
        // bars.
        AssertNear(new Vector2(540, 960), fit.ToDesign(fit.ToScreen(new Vector2(540, 960))));
    }

    [Fact]
    public void The_pointer_maps_back_to_design_space_with_y_up()
    {
        ScreenFit fit = ScreenFit.Of(Canvas, new Vector2(540, 960));
        AssertNear(new Vector2(0, 1920), fit.ToDesign(new Vector2(0, 0)));
        AssertNear(new Vector2(1080, 0), fit.ToDesign(new Vector2(540, 960)));
        // Pixel (100, 100) is 200 units from the left and 200 below the top at scale 0.5.
        AssertNear(new Vector2(200, 1920 - 200), fit.ToDesign(new Vector2(100, 100)));
    }

    /// <summary>
    /// In this window the canvas lies between x = 230 and x = 770, so the rows test one pixel to
    /// either side of the left edge.
    /// </summary>
    [Theory]
    [InlineData(100, 480, false)]  // on the left bar
    [InlineData(229, 480, false)]
    [InlineData(231, 480, true)]
    [InlineData(500, 480, true)]
    [InlineData(771, 480, false)]  // on the right bar
    public void Points_on_the_bars_are_not_on_the_canvas(float x, float y, bool onCanvas)
    {
        ScreenFit fit = ScreenFit.Of(Canvas, new Vector2(1000, 960));
        Assert.Equal(onCanvas, fit.OnCanvas(new Vector2(x, y)));
    }

    [Fact]
    public void Clip_rectangles_become_whole_pixel_scissors_from_the_top_left()
    {
        // At scale 0.5 the rectangle's top edge, 500 units up, lies 250 pixels above the bottom:
        // 960 - 250 = 710.
        ScreenFit fit = ScreenFit.Of(Canvas, new Vector2(540, 960));
        // A design rectangle 100 units up from the bottom, 200 wide and 400 tall.
        Assert.Equal((50, 710, 100, 200), fit.ToScreenPixels(new Rect(100, 100, 200, 400)));
    }

    [Fact]
    public void A_zero_sized_window_still_gives_a_usable_fit()
    {
        ScreenFit fit = ScreenFit.Of(Canvas, Vector2.Zero);
        // Plain division would give a scale of 0 here, and mapping back to design space divides by
        // it.
        Assert.True(fit.Scale > 0 && float.IsFinite(fit.Scale));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, "expected " + expected + ", got " + actual);
    }
}
