namespace Game.Foundation.Tables.Samples;

/// <summary>One level's cost and value of a sample table.</summary>
public sealed record ComponentData<T>(int Level, double Cost, T Value);
