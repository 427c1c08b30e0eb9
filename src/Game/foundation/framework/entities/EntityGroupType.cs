namespace Game.Foundation.Framework.Entities;

/// <summary>The kinds of entity groups.</summary>
public enum EntityGroupType
{
    Default = 0,
    Player = 1,
    Monster = 2,
    Weapon = 3,
    Effect = 4,
    Skill = 5,
    Scene = 6,
    Box = 7,
}
