/*
 * JObject and JArray store one when given a null reference, so the member or element still exists,
 * unlike with JNone.
 */
namespace Game.Foundation.Json;

/// <summary>The JSON null.</summary>
public sealed class JNull : JToken
{
    public JNull() : base(JType.Null) { }

    public override JToken Copy() => new JNull { Name = Name };

    public override void Write(JsonWriter writer) => writer.Write((string?)null);

    public override string ToString() => "null";

    public override bool Equals(object? obj) => obj is JNull;

    public override int GetHashCode() => 0;
}
