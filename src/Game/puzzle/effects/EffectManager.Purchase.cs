using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scene;
using Game.Client.Modules;

namespace Game.Puzzle.Effects;

public sealed partial class EffectManager
{
    public const int IAP_GOLD = 1000;
    public const int IAP_PROP_REFRESH = 2000;
    public const int IAP_PROP_REVOKE = 2001;
    public const int IAP_PROP_SEPARATE = 2002;
    public const int IAP_UNLIMITED_STAMINA = 5000;

    /// <summary>
    /// Flies bought goods ([kind, amount] in order) to the currency bar of <paramref name="target"/>: coins (then 3 s),
    /// props to the shop icon (0.4 s apart, overlapping), unlimited stamina as one heart (then 1 s). Action 0 runs when the
    /// coins start and when they land; action 1 after the last entry.
    /// </summary>
    public void PlayPaySuccessfulEffect(GameObject target, IReadOnlyList<(int Kind, int Amount)>? goods, IReadOnlyList<Action?>? actions)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (goods is null || goods.Count == 0) return;
        var bar = target.GetComponentInChildren<IPurchaseFlightTargets>(true) ?? target.GetComponentInParent<IPurchaseFlightTargets>();
        StartRoutine(PlayPurchase(bar, new List<(int, int)>(goods), actions is null ? [] : new List<Action?>(actions)));
    }

    private IEnumerator PlayPurchase(IPurchaseFlightTargets? bar, List<(int Kind, int Amount)> goods, List<Action?> actions)
    {
        void Invoke(int i)
        {
            if (i < actions.Count) actions[i]?.Invoke();
        }

        if (bar is null) Log.Warn("[EffectManager] no currency bar to fly the purchase to");
        foreach (var (kind, amount) in goods)
        {
            switch (kind)
            {
                case IAP_GOLD:
                    if (bar?.GoldIcon is { } gold) PlayEffect(EffectType.Coin, gold, bar.GoldText, amount, () => Invoke(0));
                    Invoke(0);
                    yield return Wait.Seconds(3f);
                    break;
                case IAP_PROP_REFRESH:
                case IAP_PROP_REVOKE:
                case IAP_PROP_SEPARATE:
                    var prop = kind == IAP_PROP_REFRESH ? ItemType.Refresh : kind == IAP_PROP_REVOKE ? ItemType.Revoke : ItemType.Separate;
                    if (bar?.ShopIcon is { } shop) PlayEffect(prop, shop, null, false, 0);
                    yield return Wait.Seconds(0.4f);
                    break;
                case IAP_UNLIMITED_STAMINA:
                    if (bar?.StaminaIcon is { } heart) PlayEffect(EffectType.heart, heart, bar.StaminaText, 1, null);
                    yield return Wait.Seconds(1f);
                    break;
            }
        }

        Invoke(1);
    }
}
