using System.Collections;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Puzzle.Effects;
using Game.Screens.Shop;

namespace Game.Screens.Main;

public sealed partial class MainBoard
{
    /// <summary>Flies the pending rewards home, one kind after another, lowest item kind first.</summary>
    public void OnGetReward(bool waitingAnim) => StartRoutine(FlyRewardsHome(waitingAnim));

    // A kind leaves the pending rewards as its flight lands, so one that lands while the board is covered (and this
    // routine has stopped) does not fly again when the board comes back; the rest fly then.
    private IEnumerator FlyRewardsHome(bool waitingAnim)
    {
        var game = GameMod;
        if (game is null) yield break;
        var rewards = game.RewardList;
        while (rewards.Count > 0)
        {
            hasGolden = rewards.ContainsKey(ItemType.Golden);
            ItemType kind = LowestKind(rewards);
            int amount = rewards[kind];
            if (IsGoldenRewardKind(kind))
            {
                // The golden reward's own action takes over from here.
                FlyProp(kind, trasProp, () => LandGoldenReward(game, kind), true, amount);
                yield break;
            }
            if (kind == ItemType.Gold && waitingAnim) yield return Wait.Seconds(COIN_WAIT);
            waitingAnim = true;
            bool landed = false;
            FlyHome(game, kind, amount, () =>
            {
                rewards.Remove(kind);
                landed = true;
            });
            yield return Wait.Until(() => landed);
        }
        FinishRewards(game);
    }

    private void FlyHome(GameModule game, ItemType kind, int amount, Action landed)
    {
        switch (kind)
        {
            case ItemType.Gold:
                Fly(EffectType.Coin, trasCoin, CoinLabel, amount, landed);
                break;
            case ItemType.Stamina:
                Fly(EffectType.heart, trasHeart, StaminaLabel, amount, landed);
                break;
            case ItemType.Crustal:
                Fly(EffectType.grass, trasGrass, ItemNumLabel, amount, landed);
                break;
            case ItemType.Golden:
                Fly(EffectType.Gold, trasGold, TxtGoldenProgress, amount, landed);
                break;
            case ItemType.Separate or ItemType.Revoke or ItemType.Refresh:
                var playTarget = game.CurPage == PageType.Room ? btnPlayInRoom.Transform : btnPlay.Transform;
                FlyProp(kind, playTarget, landed, false, 0);
                break;
            default:
                // A kind nothing can fly is dropped, so the rest still fly and the play buttons come back.
                Engine.Log.Warn("[MainBoard] pending reward of kind " + (int)kind + " has no flight; dropped");
                landed();
                break;
        }
    }

    private static bool IsGoldenRewardKind(ItemType kind) =>
        kind is ItemType.CrustalReward or ItemType.SeparateReward or ItemType.RevokeReward or ItemType.RefreshReward;

    private void LandGoldenReward(GameModule game, ItemType kind)
    {
        game.RewardList.Remove(kind);
        var reward = game.ActionGoldenReward;
        game.ActionGoldenReward = null;
        reward?.Invoke();
        SetPlayInteractable(true);
    }

    // Once nothing is left: play again, offer the full saving pot once, and the gift package half a second later.
    private void FinishRewards(GameModule game)
    {
        SetPlayInteractable(true);
        if (!hasGolden && game.GoldStoreState == GoldStoreState.Full && !game.isHaveFullProp)
        {
            game.isHaveFullProp = true;
            GoldStoreDialog.Show();
        }
        if (game.canProp && game.GoldStoreState == GoldStoreState.Full && !game.isHaveFullProp)
        {
            game.isHaveFullProp = true;
            game.canProp = false;
            GoldStoreDialog.Show();
        }
        Utility.Ins?.Delay(CheckGiftPackage, 0.5f);
    }

    /// <summary>
    /// The found flag lets the first key win whatever its value, so default is never mistaken for a
    /// pending kind: keys valued 7, 3, 5 give 3. The caller has already ruled out an empty list.
    /// </summary>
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
