/*
 * Starts a headless runtime on the generated folder and loads each entry of names.txt through the
 * engine's asset loaders. The entries come from NamesTests.Lines, whose first word selects the
 * loader. Failures are collected by name and asserted once at the end.
 */
using System.Numerics;
using Engine;
using Engine.Headless;

namespace Art.Tests;

/// <summary>The engine's own loaders read every listed atlas, texture and clip from the generated folder.</summary>
[Collection(GeneratedCollection.NAME)]
public sealed class EngineLoaderTests(GeneratedContent content)
{
    private static readonly AppIdentity ArtIdentity = new("ArtTests", "Art tests", new Vector2(1080, 1920));

    [Fact]
    public void EngineLoadsEveryListedAsset()
    {
        using var runtime = new Runtime(new HeadlessPlatform(ArtIdentity), new RuntimeOptions { AssetsDir = content.Dir, LogToFile = false });
        var failed = new List<string>();
        foreach (var parts in NamesTests.Lines())
        {
            // Kinds without a case are passed over here; NamesTests is the one that throws on
            // them.
            switch (parts[0])
            {
                case "atlas":
                    var atlas = runtime.Assets.LoadAtlas(parts[1]);
                    var manifest = AtlasManifest.Load(content.File(parts[1], ".png"));
                    // Comparing with the manifest's count catches an atlas that loads but loses or
                    // gains sprites.
                    if (atlas is null || atlas.Count != manifest.Sprites.Count) failed.Add(parts[1]);
                    break;
                case "sprite":
                    var sprite = runtime.Assets.LoadSprite(parts[1], parts[2]);
                    // X and Z of the border together must fit the sprite's width; equal is
                    // allowed.
                    if (sprite is null || sprite.Size.X <= 0 || sprite.Border.X + sprite.Border.Z > sprite.Size.X) failed.Add(string.Join(' ', parts));
                    break;
                case "texture":
                    var texture = runtime.Assets.LoadTexture(parts[1]);
                    if (texture is null || texture.Width <= 0) failed.Add(parts[1]);
                    break;
                case "clip":
                    // The second argument is true only for paths under "Music/", matched with
                    // exact case.
                    var clip = runtime.Assets.LoadClip(parts[1], parts[1].StartsWith("Music/", StringComparison.Ordinal));
                    if (clip is null || clip.Length <= 0) failed.Add(parts[1]);
                    break;
            }
        }
        Assert.Empty(failed);
    }
}
