namespace Game.Foundation.Json.Mapper;

/// <summary>Writes a value of a registered type.</summary>
public delegate void ExporterFunc(object obj, JsonWriter writer);
