namespace Game.Foundation.Json.Mapper;

/// <summary>Writes a value of type <typeparamref name="T"/>.</summary>
public delegate void ExporterFunc<in T>(T obj, JsonWriter writer);
