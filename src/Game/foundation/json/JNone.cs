/*
 * JObject returns one, unstored, for an absent name, and JCollection.Get stops its path walk on
 * it.
 */
namespace Game.Foundation.Json;

/// <summary>Stands for a member that does not exist.</summary>
public sealed class JNone : JToken
{
    public JNone() : base(JType.None) { }

    public override JToken Copy() => new JNone { Name = Name };

    public override void Write(JsonWriter writer) => writer.Write((string?)null);

    public override string ToString() => "null";

    /// <summary>
    /// Names are ignored; a JNull is not equal.
    /// </summary>
    public override bool Equals(object? obj) => obj is JNone;

    public override int GetHashCode() => 0;
}
