namespace Game.Foundation.Json.Mapper;

/// <summary>Keeps a property or field out of <see cref="JsonMapper"/>: it is never read, written or described.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class JsonIgnoreAttribute : Attribute
{
}
