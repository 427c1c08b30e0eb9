/*
 * Plays the coin reward in two timed phases: coins burst out one at a time, then leave for the
 * counter in the same order. The routine's waits set the pace while tween callbacks handle each
 * landing, and the arrived flag they share lets only the first landing start the label's count.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;

namespace Game.Puzzle.Effects;

public sealed partial class EffectManager
{
    public const int COIN_COUNT = 8;

    /// <summary>Eight coins burst out, then stream into the counter one by one while its label counts up.</summary>
    private IEnumerator PlayCoinEffect(RectTransform target, Label? text, int addCount, Action? action)
    {
        if (Missing(TemplateCoin, "Prefabs/Coin", action)) yield break;
        var coins = new List<GameObject>(COIN_COUNT);
        for (int i = 0; i < COIN_COUNT; i++)
        {
            var coin = GenerateEffect(target, TemplateCoin!);
            AudioManager.PlaySfx(static a => a.GenerateGold);
            Burst(coin);
            coins.Add(coin);
            // Shown with the fifth coin, about 0.4 s in; a COIN_COUNT below five would never reach
            // this index.
            if (i == 4) ShowAddNumber(addCount);
            yield return Wait.Seconds(0.1f);
        }

        var glow = PlaceGlow(TemplateCoinEffect, target);
        bool arrived = false;
        foreach (var coin in coins)
        {
            var flying = coin;
            flying.Transform.MoveLocalTo(target.LocalPosition, 0.3f, Ease.OutSine).OnComplete(() =>
            {
                AudioManager.PlaySfx(static a => a.GetGold);
                PlayParticles(glow);
                Pulse(target.Parent, 1.25f, 0.1f);
                Return(flying);
                if (arrived || text is null) return;
                arrived = true;
                int gold = Client.Client.Ins?.Bag?.AcquireItemInfo(ItemType.Gold)?.Amount ?? 0;
                // The bag must already hold the reward: with 1200 in it and 50 added, the count is
                // set up as 1150 to 1200. The first amount only picks the number format, since the
                // roll starts from what the label reads.
                CoinRollUp.CoinNumberRollUpAnim(text, gold - addCount, gold);
            });
            yield return Wait.Seconds(0.1f);
        }

        // The last coin leaves 0.1 s before the loop ends and flies for 0.3 s, so this wait lets
        // it land before the glow goes back and the action runs.
        yield return Wait.Seconds(0.2f);
        Return(glow);
        action?.Invoke();
        coins.Clear();
    }

    /// <summary>"+n" beside the burst: fades in, rises by 50 and fades out.</summary>
    private void ShowAddNumber(int addCount)
    {
        if (TemplateAddNumber is null) return;
        var number = GenerateEffect(Transform, TemplateAddNumber);
        number.Transform.LocalPosition = number.Transform.LocalPosition + new Vector2(150, -150);
        var label = number.GetComponentInChildren<Label>();
        if (label is null) return;
        label.Text = "+" + addCount.ToString(CultureInfo.InvariantCulture);
        label.Color = label.Color.WithAlpha(0);
        var rect = number.Transform;
        label.FadeTo(1, 0.2f);
        rect.MoveLocalTo(rect.LocalPosition + new Vector2(0, 50), 0.5f);
        // The fade-out waits for the 0.5 s rise to finish, so the number is returned after about
        // 0.7 s.
        label.FadeTo(0, 0.2f).SetDelay(0.5f).OnComplete(() => Return(number));
    }
}
