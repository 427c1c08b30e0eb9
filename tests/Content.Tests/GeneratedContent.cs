using ContentGen.Tables;

namespace Content.Tests;

/// <summary>The tables family generated once into a temporary folder (with the repository's key asset) for all tests.</summary>
public sealed class GeneratedContent : IDisposable
{
    private readonly TempFolder _folder = new();

    public GeneratedContent()
    {
        File.Copy(Path.Combine(Repo.Assets, "DESKey"), Path.Combine(_folder.Path, "DESKey"));
        Content = TableContent.Build(_folder.Path);
        Content.WriteTo(_folder.Path);
    }

    public string Dir => _folder.Path;
    public TableContent Content { get; }

    public void Dispose() => _folder.Dispose();
}

[CollectionDefinition(NAME)]
public sealed class GeneratedContentCollection : ICollectionFixture<GeneratedContent>
{
    public const string NAME = "generated content";
}
