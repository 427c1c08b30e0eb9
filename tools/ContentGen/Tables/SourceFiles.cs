/*
 * Finds source files under the program's own folder, not the working directory, and reads them as
 * text or lenient JSON.
 */
using System.Text.Json;

namespace ContentGen.Tables;

/// <summary>The readable source files copied beside the tool under Sources/.</summary>
public static class SourceFiles
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static string Root => Path.Combine(AppContext.BaseDirectory, "Sources");

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static string ReadText(string relative)
    {
        var path = PathOf(relative);
        // Checked first so that the error names the source by its relative path.
        if (!File.Exists(path)) throw new FileNotFoundException($"content source {relative} is missing beside the tool", path);
        return File.ReadAllText(path);
    }

    /// <summary>A JSON source (comments and trailing commas allowed).</summary>
    public static JsonElement ReadJson(string relative)
    {
        using var doc = JsonDocument.Parse(ReadText(relative), Options);
        // The document is disposed on return, and only a cloned element stays readable after that.
        return doc.RootElement.Clone();
    }
}
