namespace Game.Services.Ads.Quarn;

/// <summary>What a house ad asks of the player.</summary>
public enum QuarnAdType
{
    Install = 1,
    View = 2,
}
