namespace Art.Tests;

/// <summary>The tests that share one generated folder.</summary>
[CollectionDefinition(Name)]
public sealed class GeneratedCollection : ICollectionFixture<GeneratedContent>
{
    public const string Name = "generated content";
}
