using ContentGen.Tables;
using ContentGen.Tables.Levels;
using ContentGen.Tables.Validation;

namespace Content.Tests;

[Collection(GeneratedContentCollection.NAME)]
public sealed class GeneratedContentTests(GeneratedContent generated)
{
    [Fact]
    public void GeneratedContentKeepsEveryRule()
    {
        var errors = ContentValidator.Validate(generated.Dir);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void WritesTheAssetsTheGameLoads()
    {
        string[] expected =
        [
            "ClientConfig.bytes", "Data.json", "OfflineIAP.json", "WordFilter.txt",
            "en/QuarnText.json", "en/ScriptText.json", "en/UIPrefabText.json",
            "zh/QuarnText.json", "zh/ScriptText.json", "zh/UIPrefabText.json",
        ];
        Assert.Equal(expected, generated.Content.Files.Keys.Order(StringComparer.Ordinal));
        foreach (var path in expected) Assert.True(File.Exists(Path.Combine(generated.Dir, path)), path);
    }

    [Fact]
    public void RegenerationGivesTheSameBytes()
    {
        using var again = new TempFolder();
        File.Copy(Path.Combine(Repo.Assets, "DESKey"), Path.Combine(again.Path, "DESKey"));
        var second = TableContent.Build(again.Path);
        foreach (var (path, bytes) in generated.Content.Files)
            Assert.True(bytes.AsSpan().SequenceEqual(second.Files[path]), $"{path} differs between two runs");
    }

    [Fact]
    public void CommittedCurveIsTheGeneratedOne()
    {
        var committed = File.ReadAllText(Path.Combine(Repo.Levels, "curve.csv"));
        Assert.Equal(CurveReport.Csv(generated.Content.Levels.Normal), committed);
        Assert.True(new FileInfo(Path.Combine(Repo.Levels, "curve.png")).Length < 100_000);
    }
}
