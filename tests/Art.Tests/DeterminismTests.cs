/*
 * Generates a second folder and compares it with the shared one byte for byte, and keeps the total
 * size of the shared one under a limit.
 */
namespace Art.Tests;

/// <summary>Generation gives the same bytes every run.</summary>
[Collection(GeneratedCollection.NAME)]
public sealed class DeterminismTests(GeneratedContent content)
{
    [Fact]
    public void SecondRunWritesIdenticalFiles()
    {
        var again = Path.Combine(Path.GetTempPath(), "art-tests-again-" + Guid.NewGuid().ToString("N"));
        try
        {
            GeneratedContent.Generate(again);
            var first = Files(content.Dir);
            var second = Files(again);
            // Comparing the name lists first means the byte comparison below finds each file in
            // both folders.
            Assert.Equal(first, second);
            var differing = first.Where(f => !File.ReadAllBytes(Path.Combine(content.Dir, f)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(again, f)))).ToList();
            Assert.Empty(differing);
        }
        finally
        {
            Directory.Delete(again, true);
        }
    }

    /// <summary>
    /// Relative paths make two folders comparable, and the ordinal sort removes the file system's
    /// listing order.
    /// </summary>
    private static List<string> Files(string dir) => Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(dir, f)).Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void TotalSizeStaysModest()
    {
        var bytes = Directory.GetFiles(content.Dir, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // The limit is 31,457,280 bytes, and reaching it exactly already fails.
        Assert.True(bytes < 30L * 1024 * 1024, $"{bytes / 1024 / 1024} MB");
    }
}
