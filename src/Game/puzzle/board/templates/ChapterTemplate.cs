using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Puzzle.Board.Templates;

/// <summary>
/// The part indicator template: two dots and the mark that travels between them, animated by the states
/// "Part1" and "Part2" and the triggers "Play" (to the second part) and "Reset" (back to the first).
/// </summary>
internal static class ChapterTemplate
{
    /// <summary>Trigger that moves the mark to the second part.</summary>
    public const string PLAY = "Play";

    /// <summary>Trigger that puts the mark back on the first part.</summary>
    public const string RESET = "Reset";

    private const float STEP_X = 46f;
    private const float MOVE_TIME = 0.5f;

    /// <summary>Builds the (inactive) indicator at (<paramref name="x"/>, <paramref name="y"/>) under the top bar.</summary>
    public static GameObject Build(UiNode top, float x, float y)
    {
        var node = top.Node("ObjChapter").At(x, y, 160, 44).Active(false);
        node.Node("Back").At(0, 0, 160, 44).Image(ScreenArt.Board("PartIndicator"));
        node.Node("Step1").At(-STEP_X, 0, 28, 28).Image(ScreenArt.Board("PartDot_Off"));
        node.Node("Step2").At(STEP_X, 0, 28, 28).Image(ScreenArt.Board("PartDot_Off"));
        node.Node("Mark").At(-STEP_X, 0, 36, 36).Image(ScreenArt.Board("PartDot_On"));

        var first = new KeyframeClip("Part1")
            .Track("Mark", ClipProperty.PositionX, new Keyframe(0f, -STEP_X))
            .Track("Mark", ClipProperty.Scale, new Keyframe(0f, 1f));
        var second = new KeyframeClip("Part2")
            .Track("Mark", ClipProperty.PositionX, new Keyframe(0f, -STEP_X), new Keyframe(MOVE_TIME, STEP_X, Ease.InOutSine))
            .Track("Mark", ClipProperty.Scale, new Keyframe(0f, 1f), new Keyframe(MOVE_TIME, 1f),
                new Keyframe(MOVE_TIME * 1.5f, 1.35f, Ease.OutQuad), new Keyframe(MOVE_TIME * 2f, 1f, Ease.InQuad));
        var animator = node.Add<ClipAnimator>();
        animator.AddState("Part1", first).AddState("Part2", second);
        animator.AddTransition(PLAY, "Part2").AddTransition(RESET, "Part1");
        animator.DefaultState = "Part1";
        return node.GameObject;
    }
}
