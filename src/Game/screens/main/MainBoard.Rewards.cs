using System.Collections;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Puzzle.Effects;

namespace Game.Screens.Main;

public sealed partial class MainBoard
{
    /// <summary>Flies the pending rewards home, one kind per pass, lowest item kind first.</summary>
    public void OnGetReward(bool waitingAnim) => StartRoutine(RewardPass(waitingAnim));

    private IEnumerator RewardPass(bool waitingAnim)
    {
        var game = GameMod;
        if (game is null) yield break;
        var rewards = game.RewardList;
        if (rewards.Count == 0)
        {
            FinishRewards(game);
            yield break;
        }
        hasGolden = rewards.ContainsKey(ItemType.Golden);
        ItemType kind = LowestKind(rewards);
        int amount = rewards[kind];
        void Next()
        {
            game.RewardList.Remove(kind);
            if (!IsDestroyed) OnGetReward(true);
        }
        switch (kind)
        {
            case ItemType.Gold:
                if (waitingAnim) yield return Wait.Seconds(COIN_WAIT);
                Fly(EffectType.Coin, FirstChild(trasCoin), CoinLabel, amount, Next);
                break;
            case ItemType.Stamina:
                Fly(EffectType.heart, trasHeart, StaminaLabel, amount, Next);
                break;
            case ItemType.Crustal:
                Fly(EffectType.grass, FirstChild(trasGrass), ItemNumLabel, amount, Next);
                break;
            case ItemType.Golden:
                Fly(EffectType.Gold, trasGold, trasGold?.Parent?.GameObject.GetComponentInChildren<Label>(), amount, Next);
                break;
            case ItemType.Separate or ItemType.Revoke or ItemType.Refresh:
                var playTarget = game.CurPage == PageType.Room ? btnPlayInRoom?.Transform : btnPlay?.Transform;
                FlyProp(kind, playTarget, Next, false, 0);
                break;
            case ItemType.CrustalReward or ItemType.SeparateReward or ItemType.RevokeReward or ItemType.RefreshReward:
                FlyProp(kind, trasProp, () =>
                {
                    game.RewardList.Remove(kind);
                    var reward = game.ActionGoldenReward;
                    game.ActionGoldenReward = null;
                    reward?.Invoke();
                    SetPlayInteractable(true);
                }, true, amount);
                break;
            default:
                // A kind nothing can fly is dropped, so the rest still fly and the play buttons come back.
                Engine.Log.Warn("[MainBoard] pending reward of kind " + (int)kind + " has no flight; dropped");
                Next();
                break;
        }
    }

    // Once nothing is left: play again, offer the full saving pot once, and the gift package half a second later.
    private void FinishRewards(GameModule game)
    {
        SetPlayInteractable(true);
        if (!hasGolden && game.GoldStoreState == GoldStoreState.Full && !game.isHaveFullProp)
        {
            game.isHaveFullProp = true;
            PendingScreens.Current.ShowGoldStore();
        }
        if (game.canProp && game.GoldStoreState == GoldStoreState.Full && !game.isHaveFullProp)
        {
            game.isHaveFullProp = true;
            game.canProp = false;
            PendingScreens.Current.ShowGoldStore();
        }
        Utility.Ins.Delay(CheckGiftPackage, 0.5f);
    }

    private static ItemType LowestKind(Dictionary<ItemType, int> rewards)
    {
        ItemType lowest = default;
        bool found = false;
        foreach (var kind in rewards.Keys)
        {
            if (found && kind >= lowest) continue;
            lowest = kind;
            found = true;
        }
        return lowest;
    }

    private static RectTransform? FirstChild(RectTransform? rect) => rect is { ChildCount: > 0 } ? rect.GetChild(0) : rect;

    // Without a target the reward lands at once.
    private static void Fly(EffectType type, RectTransform? target, Label? label, int amount, Action done)
    {
        if (target is not null) EffectManager.Ensure().PlayEffect(type, target, label, amount, done);
        else done();
    }

    private static void FlyProp(ItemType kind, RectTransform? target, Action done, bool isReward, int amount)
    {
        if (target is not null) EffectManager.Ensure().PlayEffect(kind, target, done, isReward, amount);
        else done();
    }
}
