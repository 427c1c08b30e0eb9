namespace Game.Foundation.Json.Mapper;

/// <summary>How the mapper fills a type from a JSON array.</summary>
/// <param name="ElementType">The element type of the public indexer taking one int, or null when there is none.</param>
/// <param name="IsArray">The type is a fixed-size array.</param>
/// <param name="IsList">The type implements the general list interface.</param>
public readonly record struct ArrayMetadata(Type? ElementType, bool IsArray, bool IsList);
