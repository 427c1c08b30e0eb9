using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Puzzle.Results;

namespace Game.Meta.RoadRiches;

/// <summary>
/// The win board's road-riches bar: counts the won level into the streak, pays the box of a completed set at once,
/// then grows the bar to the new station and fills its point; a completed set's box opens in the reward view, and
/// the win board goes on only once that box is collected.
/// </summary>
public sealed class RoadRichesItem : Component
{
    public const float BAR_HEIGHT = 23.2f;
    public const float START_DELAY = 0.5f;
    public const float GROW_SECONDS = 0.3f;
    public const float POINT_SECONDS = 0.2f;
    public const float BOX_DELAY = 0.5f;

    public Image[] CompletedPoints = [];
    public Label[] ProgressNumArr = [];
    public Image progressImg = null!;
    public GameObject BoxOpen = null!;
    public GameObject BoxClose = null!;
    public readonly float[] progressWidth = [0.01f, 155f, 297f, 444f];
    public float curProgressWidth;
    public readonly List<RewardBoxType> boxTypes = new();

    /// <summary>Counts this win and plays the step; <paramref name="ac"/> runs at its end (after the box is collected, when one is due).</summary>
    public void Set(Action? ac)
    {
        BoxClose.SetActive(true);
        BoxOpen.SetActive(false);
        if (Client.Client.Ins?.RoadRiches is not { } module)
        {
            ac?.Invoke();
            return;
        }

        curProgressWidth = RoadRichesDisplay.Draw(module.Progress, module.GetCurIndex(), ProgressNumArr, CompletedPoints, progressImg, progressWidth, BAR_HEIGHT);
        module.Progress++;
        if (module.GetCurIndex() == 3) SaveReward(module);
        StartRoutine(Play(module, ac));
    }

    /// <summary>Pays the completed set's box into the bag before anything shows it, so quitting now loses nothing.</summary>
    private static void SaveReward(RoadRichesModule module)
    {
        var client = Client.Client.Ins;
        if (client?.Game is not { } game || module.GetRoadRichesBoxData() is not { } row) return;
        WinRewards.PayItems(game, client.Player, WinRewards.Pairs(row.RewardItems, row.RewardNums));
    }

    private IEnumerator Play(RoadRichesModule module, Action? ac)
    {
        yield return Wait.Seconds(START_DELAY);
        int c = module.GetCurIndex();
        var point = CompletedPoints[c - 1];
        point.GameObject.SetActive(true);
        point.FillAmount = 0.01f;
        curProgressWidth = progressWidth[c];
        yield return progressImg.Transform.SizeTo(new Vector2(curProgressWidth, BAR_HEIGHT), GROW_SECONDS);
        yield return Tween.Value(point.FillAmount, 1f, POINT_SECONDS, v => point.FillAmount = v);
        if (c != 3)
        {
            ac?.Invoke();
            yield break;
        }

        module.RoadRichesBoxClosedCallBack = ac;
        boxTypes.Add(RewardBoxType.roadRiches);
        StatEvent.Fortune_Path_Reward.Trigger("rcounts", module.Progress.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Seconds(BOX_DELAY);
        GameRewardView.Show(boxTypes, null);
        boxTypes.RemoveAt(0);
        BoxOpen.SetActive(true);
        BoxClose.SetActive(false);
    }
}
