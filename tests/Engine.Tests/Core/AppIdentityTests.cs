/*
 * Checks that an application identity with an unusable name, title or canvas size is refused, and
 * that the canvas size of a valid one reaches both layout and drawing in the runtime.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.Core;

public sealed class AppIdentityTests
{
    /// <summary>
    /// Each row spoils a single value and keeps the others valid, so a refusal can only come from
    /// that value.
    /// </summary>
    public static TheoryData<string, string, float, float> Refused => new()
    {
        { "", "Title", 100, 100 },
        { "a/b", "Title", 100, 100 },
        { "a\\b", "Title", 100, 100 },
        { "..", "Title", 100, 100 },
        { " Padded", "Title", 100, 100 },
        { "Name", " ", 100, 100 },
        { "Name", "Title", 0, 100 },
        { "Name", "Title", 100, -1 },
        { "Name", "Title", float.NaN, 100 },
        { "Name", "Title", 100, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_name_that_is_no_plain_folder_a_blank_title_or_an_empty_or_endless_canvas_is_refused(string name, string title, float width, float height)
    {
        Assert.Throws<ArgumentException>(() => new AppIdentity(name, title, new Vector2(width, height)));
    }

    [Fact]
    public void The_runtime_lays_out_and_draws_on_the_canvas_its_platform_was_given()
    {
        using var e = new EngineFixture(identity: new AppIdentity("EngineTests", "Engine tests", new Vector2(800, 600)));
        var root = new GameObject("root");
        root.Transform.Stretch();
        root.AddComponent<DrawLayer>();
        var full = new GameObject("full", root);
        full.Transform.Stretch();
        full.AddComponent<Image>();
        // Layout and the draw list are read after a frame has been run. The image, stretched over
        // the root, supplies the first quad, whose P2 is its corner at the full canvas size.
        e.Frame();

        Assert.Equal(new Vector2(800, 600), root.Transform.Size);
        Assert.Equal(new Vector2(800, 600), e.Runtime.DrawList.CanvasSize);
        Assert.Equal(new Vector2(800, 600), e.Runtime.DrawList.Quads[0].P2);
    }
}
