/*
 * Checks names.txt against the generated folder: each line names a kind, a resource path and, for
 * a sprite, the sprite's name. Lines parses the list and also feeds EngineLoaderTests, so a change
 * to its format affects both.
 */
namespace Art.Tests;

/// <summary>Every picture and sound listed in names.txt exists in the agreed format after generation.</summary>
[Collection(GeneratedCollection.NAME)]
public sealed class NamesTests(GeneratedContent content)
{
    /// <summary>
    /// Blank lines and those starting with # are skipped. Splitting into at most three parts keeps
    /// spaces in the last: "sprite Atlas/A b c" names the sprite "b c".
    /// </summary>
    public static IEnumerable<string[]> Lines() =>
        File.ReadAllLines(Path.Combine(GeneratedContent.RepoRoot(), "tools", "ContentGen", "Art", "names.txt"))
            .Select(l => l.Trim())
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split(' ', 3));

    [Fact]
    public void EveryListedNameExists()
    {
        var manifests = new Dictionary<string, HashSet<string>>();
        var missing = new List<string>();
        foreach (var parts in Lines())
        {
            switch (parts[0])
            {
                case "atlas":
                case "sprite":
                    var png = content.File(parts[1], ".png");
                    // An atlas needs both picture and manifest; leaving the case here avoids
                    // loading a manifest that is not there.
                    if (!File.Exists(png) || !File.Exists(content.File(parts[1], ".atlas.json"))) { missing.Add(string.Join(' ', parts)); break; }
                    // Many sprite lines share an atlas, so its names are read once and kept by
                    // path.
                    if (!manifests.TryGetValue(parts[1], out var names))
                        manifests[parts[1]] = names = AtlasManifest.Load(png).Sprites.Select(s => s.Name).ToHashSet();
                    if (parts[0] == "sprite" && !names.Contains(parts[2])) missing.Add(string.Join(' ', parts));
                    break;
                case "texture":
                    var file = content.File(parts[1], ".png");
                    // The size read from an existing texture is not compared with anything; only
                    // an exception from PngSize would fail the test.
                    if (!File.Exists(file)) missing.Add(parts[1]);
                    else AtlasManifest.PngSize(File.ReadAllBytes(file));
                    break;
                case "clip":
                    if (!File.Exists(content.File(parts[1], ".wav"))) missing.Add(parts[1]);
                    break;
                default:
                    // A mistyped kind stops the test instead of leaving its line unchecked.
                    throw new InvalidDataException($"names.txt: unknown kind '{parts[0]}'");
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Guards the list itself, since a line deleted from names.txt would otherwise just go
    /// unchecked. The numbers are minimums, 60 for both atlases.
    /// </summary>
    [Theory]
    [InlineData("Atlas/BlockIcon", 60)]
    [InlineData("Atlas/Plants", 12 * 5)]
    public void ListIncludesTheSpriteFamilies(string atlas, int atLeast) =>
        Assert.True(Lines().Count(p => p[0] == "sprite" && p[1] == atlas) >= atLeast);
}
