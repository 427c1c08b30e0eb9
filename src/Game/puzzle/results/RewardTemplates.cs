namespace Game.Puzzle.Results;

/// <summary>The reward item templates, loaded as "RewardPrefabs/" + the member name; counted items share their item kind's value.</summary>
public enum RewardTemplates
{
    Reward_Item_Coin = 1,
    Reward_Item_Stamina = 2,
    Reward_Item_Crustal = 3,
    Reward_Item_Separate = 4,
    Reward_Item_Revoke = 5,
    Reward_Item_Refresh = 6,
    Reward_Item_Block = 7,
    Reward_Item_BG = 8,
}
