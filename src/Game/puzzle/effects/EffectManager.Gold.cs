using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Templates;
using Game.Puzzle.Results;

namespace Game.Puzzle.Effects;

public sealed partial class EffectManager
{
    /// <summary>The collected gold tiles pop up as one piece, fly to the golden progress and fill its bar.</summary>
    private IEnumerator PlayGoldEffect(RectTransform target, int addCount, Action? action)
    {
        if (Missing(TemplateGold, "Prefabs/Gold", action)) yield break;
        var piece = GenerateEffect(target, TemplateGold!);
        var glow = PlaceGlow(TemplateGoldEffect, target);
        // The flight's target is the golden bar's icon; the bar's template names its count and fill.
        var progress = target.GameObject.Parent?.GetComponent<ProgressBar>();
        var progressText = progress?.Count;
        var progressFill = progress?.Fill;
        var count = piece.GetComponentInChildren<Label>();
        if (count is not null) count.Text = addCount.ToString(CultureInfo.InvariantCulture);

        PopAndFly(piece.Transform, target).AppendCallback(() =>
        {
            PlayParticles(glow);
            Return(piece);
            action?.Invoke();
            if (progressText is null || progressFill is null) return;
            if (GoldenProgress.GoldenLevelUpAnim(addCount, progressText, progressFill) && Client.Client.Ins?.Game is { } game)
                game.isLevelUp = true;
        });
        yield return Wait.Seconds(1.5f);
        Return(glow);
    }

    /// <summary>The fill of the golden progress; see <see cref="GoldenProgress.GoldenLevelUpAnim"/>.</summary>
    public bool GoldenLevelUpAnim(int addNumb, Label textSlider, Image imgSlider) =>
        GoldenProgress.GoldenLevelUpAnim(addNumb, textSlider, imgSlider);

    /// <summary>A prop pops up, flies to the play button or the golden reward icon, and the target answers.</summary>
    private IEnumerator PlayPropEffect(ItemType itemType, RectTransform target, Action? action, bool isReward, int addCount)
    {
        if (Missing(TemplateProp, "Prefabs/Prop", action)) yield break;
        AudioManager.PlaySfx(static a => a.GetOhters);
        var prop = GenerateEffect(target, TemplateProp!);
        prop.GetComponent<UpdatePropUI>()?.Init(itemType, isReward, addCount);
        var glow = PlaceGlow(TemplateGoldEffect, target);
        PopAndFly(prop.Transform, target).AppendCallback(() =>
        {
            PlayParticles(glow);
            if (!isReward) Pulse(target, 1.2f, 0.05f);
            Return(prop);
            if (isReward) GameModule.EventRefreshGoldRewardIcon.Trigger();
            action?.Invoke();
        });
        yield return Wait.Seconds(1.5f);
        Return(glow);
    }
}
