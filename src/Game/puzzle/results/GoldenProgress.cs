using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Client.Modules;
using Game.Screens.Shop;

namespace Game.Puzzle.Results;

/// <summary>The golden-tile progress bar filling when collected tiles arrive; a full bar opens the reward dialog.</summary>
public static class GoldenProgress
{
    public const float FILL_SECONDS = 0.5f;

    /// <summary>
    /// Adds <paramref name="addNumb"/> tiles to the bar whose text reads "cur/max" and whose fill is
    /// <paramref name="imgSlider"/> (its parent is the full width). Returns whether the bar fills up; then the reward
    /// dialog opens at the end of the fill and, when it is done, the rest of the tiles go on filling the next step.
    /// </summary>
    public static bool GoldenLevelUpAnim(int addNumb, Label textSlider, Image imgSlider)
    {
        ArgumentNullException.ThrowIfNull(textSlider);
        ArgumentNullException.ThrowIfNull(imgSlider);
        if (addNumb == 0) return false;
        if (!TryRead(textSlider.Text, out int cur, out int max))
        {
            Log.Warn("[GoldenProgress] the progress text \"" + textSlider.Text + "\" is not cur/max; the bar is left");
            return false;
        }

        var fill = imgSlider.Transform;
        float full = fill.Parent?.Size.X ?? fill.Size.X;
        bool levelUp = cur + addNumb >= max;
        int end = levelUp ? max : cur + addNumb;
        float width = levelUp ? full : full * (cur + addNumb) / max;
        int rest = levelUp ? addNumb - (max - cur) : 0;

        fill.SizeTo(new Vector2(width, fill.Size.Y), FILL_SECONDS);
        Tween.Value((float)cur, end, FILL_SECONDS, x => textSlider.Text = Format((int)MathF.Floor(x), max))
            .LinkTo(textSlider.GameObject)
            .OnComplete(() => Finish(levelUp, rest, textSlider, imgSlider));
        return levelUp;
    }

    private static void Finish(bool levelUp, int rest, Label textSlider, Image imgSlider)
    {
        var game = Client.Client.Ins?.Game;
        if (game is null) return;
        if (!levelUp)
        {
            if (game.GoldStoreState != GoldStoreState.Full || game.isHaveFullProp) return;
            game.isHaveFullProp = true;
            GoldStoreDialog.Show();
            return;
        }

        var shown = GoldenReward.PeekShownStep(game);
        var next = shown is null ? null : GoldenReward.NextStep(game, shown.ID);
        int nextMax = next?.MaxNum ?? game.GoldenBlockRewardDatas.GetValueOrDefault(game.CurGoldenRewardLevel)?.MaxNum ?? 0;
        textSlider.Text = Format(0, nextMax);
        var fill = imgSlider.Transform;
        fill.Size = new Vector2(0, fill.Size.Y);
        GameModule.EventHideGoldRewardIcon.Trigger();
        GoldenRewardDialog.Show(() =>
        {
            if (GoldenLevelUpAnim(rest, textSlider, imgSlider) && Client.Client.Ins?.Game is { } g) g.isLevelUp = true;
        });
    }

    private static bool TryRead(string text, out int cur, out int max)
    {
        cur = max = 0;
        var parts = text.Split('/');
        return parts.Length == 2
            && int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out cur)
            && int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out max)
            && max > 0;
    }

    private static string Format(int cur, int max) =>
        cur.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
}
