/*
 * Checks that the text keys named inside the result templates exist in the source text tables. The
 * one test first collects the keys from two TSV files found from the repository root, then
 * registers the templates, loads each one and looks up the key of every TextHelper it finds there.
 * A Runtime on the headless platform serves the loading, and Dispose tears it down ahead of the
 * error guard.
 */
using Engine;
using Engine.Headless;
using Game.Foundation.Localization;
using Game.Puzzle.Results.Templates;

namespace Game.Tests.Results;

/// <summary>Every result template names only text keys the text tables have.</summary>
public sealed class ResultTemplateTests : IDisposable
{
    private readonly ErrorGuard _errors = new();
    private readonly Runtime _runtime = new(new HeadlessPlatform(GameIdentity.App), new RuntimeOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "results-templates") });

    [Fact]
    public void Every_text_key_of_the_templates_is_in_the_text_tables()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var table in new[] { "UIPrefabText.tsv", "ScriptText.tsv" })
        {
            foreach (var line in File.ReadLines(Path.Combine(RepoRoot(), "tools", "ContentGen", "Sources", "Texts", table)))
            {
                // A key is the text before the first tab; empty lines and lines starting with #
                // hold none.
                if (line.StartsWith('#') || line.Length == 0) continue;
                keys.Add(line.Split('\t')[0]);
            }
        }

        ResultsTemplates.RegisterAll();
        foreach (var (path, _) in ResultsTemplates.All)
        {
            var helpers = new List<TextHelper>();
            _runtime.Assets.LoadTemplate(path)!.GetComponentsInChildren(helpers, true);
            foreach (var helper in helpers) Assert.True(keys.Contains(helper.Key ?? ""), path + " names the missing text key " + helper.Key);
        }
    }

    /// <summary>The repository root, three folders above this source file.</summary>
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", ".."));

    public void Dispose()
    {
        _runtime.Dispose();
        _errors.Dispose();
    }
}
