namespace Game.Foundation.Json.Mapper;

/// <summary>Converts a JSON value into a value of a registered target type.</summary>
public delegate object ImporterFunc(object input);
