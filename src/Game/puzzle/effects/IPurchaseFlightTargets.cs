using Engine.Scene;
using Engine.UI;

namespace Game.Puzzle.Effects;

/// <summary>Where bought goods fly: the currency bar's icons and counters (its top panel provides them).</summary>
public interface IPurchaseFlightTargets
{
    RectTransform? GoldIcon { get; }
    Label? GoldText { get; }
    RectTransform? ShopIcon { get; }
    RectTransform? StaminaIcon { get; }
    Label? StaminaText { get; }
}
