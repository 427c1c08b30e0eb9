/*
 * Builds the reward screen as a node tree and binds its parts to the GameRewardView component on
 * the root. The closed boxes, their opened pictures and the fan's origin share one centre, so a
 * box can change state and throw out its rewards without anything being moved. The opened pictures
 * start hidden; the closed boxes are left active, for the view to choose among.
 */
using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>"UI/GameRewardView": the closed boxes with their shake, the burst pictures, the fan's origin and the Get button.</summary>
public static class GameRewardViewTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GameRewardView));
        var view = root.Add<GameRewardView>();
        // Opaque: the win board's title and counters below would otherwise show through the rewards.
        root.Node("Backdrop").Fill().Image(ScreenArt.Ui("Pixel"), Palette.Backdrop.WithAlpha(1f), raycast: true);
        // A bare anchor for the arc of letters. TitleArc.Play destroys the children of the title
        // it is given, so nothing lasting belongs under this node.
        view.Title = root.Node("Title").At(0, -150, 10, 10).Rect;
        view.lightBG = root.Node("lightBG").At(0, -250, 900, 900).Icon(ScreenArt.Box("Box_LightBG")).GameObject;

        var box = root.Node("Box").At(0, -250, 380, 380);
        var level = box.Node("LevelBox").Fill();
        // The boxes here ask for an end event on their shake, while the win board's boxes pass
        // false.
        view.levelBoxAnimator = ResultParts.ShakingBox(level, "Box_Level_Closed", endEvent: true);
        view.LevelBox = level.GameObject;
        var journey = box.Node("JourneyBox").Fill();
        view.journeyBoxAnimator = ResultParts.ShakingBox(journey, "Box_Journey_Closed", endEvent: true);
        view.JourneyBox = journey.GameObject;
        var roadRiches = box.Node("RoadRichesBox").Fill();
        view.roadRichesBoxAnimator = ResultParts.ShakingBox(roadRiches, "Box_RoadRiches_Closed", endEvent: true);
        view.RoadRichesBox = roadRiches.GameObject;
        view.img_levelBox_halfOpen = Picture(box, "img_levelBox_halfOpen", "Box_Level_HalfOpen", sparkle: false);
        view.img_levelBox_open = Picture(box, "img_levelBox_open", "Box_Level_Open", sparkle: true);
        view.img_journeyBox_halfOpen = Picture(box, "img_journeyBox_halfOpen", "Box_Journey_HalfOpen", sparkle: false);
        view.img_journeyBox_open = Picture(box, "img_journeyBox_open", "Box_Journey_Open", sparkle: true);
        // Road riches has no half-open picture, so this box goes from closed straight to open.
        view.img_roadRichesBox_open = Picture(box, "img_roadRichesBox_open", "Box_RoadRiches_Open", sparkle: true);

        // This has the same centre as Box, since RewardFan starts an item at its parent's zero
        // point. With three items the second has angle 90 and lands 400 above it, at 150 on the
        // root.
        view.RewardContent = root.Node("RewardContent").At(0, -250, 10, 10).Rect;

        var get = root.Node("BtnGet").At(0, -680, 420, 150);
        view.BtnGet = Parts.CaptionButton(get, "Btn_Green", "GameRewardView_BtnGet_Text", Palette.GreenEdge, 58);
        view.GetSparkle = ResultParts.Sparkle(get.Node("Sparkle").Fill());
        get.OnClick(view, nameof(GameRewardView.OnGetReward));
        return root.GameObject;
    }

    /// <summary>
    /// Makes one opened state of a box, filling the box node and inactive until the view shows it.
    /// A sparkle is added for the fully open pictures and left out for the half-open ones.
    /// </summary>
    private static GameObject Picture(UiNode box, string name, string sprite, bool sparkle)
    {
        var node = box.Node(name).Fill();
        if (sparkle) ResultParts.Sparkle(node.Node("Sparkle").Fill(), 24);
        node.Icon(ScreenArt.Box(sprite));
        return node.Active(false).GameObject;
    }
}
