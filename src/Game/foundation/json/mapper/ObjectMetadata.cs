namespace Game.Foundation.Json.Mapper;

/// <summary>How the mapper fills a type from a JSON object.</summary>
/// <param name="ElementType">The element type of a public indexer taking one parameter (a dictionary's value type), or null.</param>
/// <param name="IsDictionary">The type implements the general dictionary interface.</param>
/// <param name="Properties">The readable and writable members by name.</param>
public readonly record struct ObjectMetadata(Type? ElementType, bool IsDictionary, IReadOnlyDictionary<string, PropertyMetadata> Properties);
