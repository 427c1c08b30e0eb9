namespace Game.Foundation.Json;

/// <summary>A record that can turn itself into a document token.</summary>
public interface IToJson
{
    /// <summary>The token that represents this record.</summary>
    JToken ToJson();
}
