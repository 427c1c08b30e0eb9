namespace Art.Tests;

/// <summary>The tests that share one generated folder.</summary>
[CollectionDefinition(NAME)]
public sealed class GeneratedCollection : ICollectionFixture<GeneratedContent>
{
    public const string NAME = "generated content";
}
