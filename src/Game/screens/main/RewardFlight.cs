namespace Game.Screens.Main;

/// <summary>The counter flights the main board asks for, numbered as the effect service numbers them.</summary>
public enum RewardFlight
{
    Coin = 1,
    Heart = 2,
    Crystal = 3,
    GoldTile = 4,
}
