namespace Game.Client.Modules;

/// <summary>Item kinds; the item table gives them as numbers. "Crustal" is the crystal (the name the tables and saves use).</summary>
public enum ItemType
{
    Null = 0,
    Gold = 1,
    Stamina = 2,
    Crustal = 3,
    Separate = 4,
    Revoke = 5,
    Refresh = 6,
    Golden = 7,
    CrustalReward = 8,
    SeparateReward = 9,
    RevokeReward = 10,
    RefreshReward = 11,
}
