using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Client;

namespace Game.Puzzle.Board;

/// <summary>The icon roll that reveals a pile's top: a strip of icons that runs up and settles on the tile's own.</summary>
public sealed class RollAnim : Component
{
    // Roll template nodes, bound by the template builder.
    public RectTransform TransAnim = null!;
    public Image ImgGoalIcon = null!;
    public Image[] ImgOtherIcon = [];

    private Action? _callback;
    private int _goalIconID;

    /// <summary>Sets the goal icon and fills the strip with other icons.</summary>
    public void SetIcon(int goalID)
    {
        _goalIconID = goalID;
        SetGoalIcon();
        SetOtherIcon();
    }

    /// <summary>The tile's own icon.</summary>
    public void SetGoalIcon() => ImgGoalIcon.Sprite = BlockIcons.Get(_goalIconID);

    /// <summary>Other unlocked icons, drawn at random without repetition.</summary>
    public void SetOtherIcon()
    {
        var unlocked = Client.Client.Ins?.Game.GetUnlockBlockNum() ?? 0;
        var candidates = new List<int>();
        for (var icon = 1; icon <= unlocked; icon++)
            if (icon != _goalIconID) candidates.Add(icon);
        while (candidates.Count < ImgOtherIcon.Length)
            candidates.Add(candidates.Count == 0 ? _goalIconID + 1 : candidates[^1] + 1);
        foreach (var image in ImgOtherIcon)
        {
            var i = PuzzleRandom.Index(candidates.Count);
            image.Sprite = BlockIcons.Get(candidates[i]);
            candidates.RemoveAt(i);
        }
    }

    /// <summary>The action run when the roll ends.</summary>
    public void SetCallbackAfterAnim(Action action) => _callback = action;

    /// <summary>Up 200 in 0.8 s, back down with a quartic ease from 0.5 s, scale to 1 from 1.6 s; 2.1 s in all.</summary>
    public void PlayAnim()
    {
        Tween.Sequence()
            .Insert(0f, TransAnim.MoveLocalTo(new Vector2(0f, 200f), 0.8f))
            .Insert(0.5f, TransAnim.MoveLocalTo(Vector2.Zero, 1.5f, Ease.OutQuart))
            .Insert(1.6f, TransAnim.ScaleTo(1f, 0.5f))
            .OnComplete(() => _callback?.Invoke());
    }
}
