namespace Game.Foundation.Json;

/// <summary>What a writer call requires of the current context.</summary>
public enum Condition
{
    InArray = 0,
    InObject = 1,
    NotAProperty = 2,
    Property = 3,
    Value = 4,
}
