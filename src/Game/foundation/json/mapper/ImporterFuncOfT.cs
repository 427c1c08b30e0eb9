namespace Game.Foundation.Json.Mapper;

/// <summary>Converts a JSON value of type <typeparamref name="TJson"/> into a <typeparamref name="TValue"/>.</summary>
public delegate TValue ImporterFunc<in TJson, out TValue>(TJson input);
