using SkiaSharp;

namespace ContentGen.Art.Core;

/// <summary>The pictures to write: atlases and single textures, by resource path without extension.</summary>
public sealed class ArtPlan
{
    /// <summary>An atlas to write as "&lt;path&gt;.png" and "&lt;path&gt;.atlas.json".</summary>
    public sealed record AtlasJob(string Path, IReadOnlyList<Sprite> Sprites);

    /// <summary>A texture to write as "&lt;path&gt;.png"; <c>Review</c> puts a thumbnail on the contact sheet.</summary>
    public sealed record TextureJob(string Path, int W, int H, Action<SKCanvas> Draw, bool Review);

    private readonly List<AtlasJob> _atlases = [];
    private readonly List<TextureJob> _textures = [];

    public IReadOnlyList<AtlasJob> Atlases => _atlases;
    public IReadOnlyList<TextureJob> Textures => _textures;

    public void Atlas(string path, IEnumerable<Sprite> sprites) => _atlases.Add(new AtlasJob(path, sprites.ToList()));

    public void Texture(string path, int w, int h, Action<SKCanvas> draw, bool review = false) =>
        _textures.Add(new TextureJob(path, w, h, draw, review));
}
