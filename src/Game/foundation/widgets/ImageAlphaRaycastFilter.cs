using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Widgets;

/// <summary>
/// Lets the pointer hit the raw image beside it only where its picture's alpha reaches
/// <see cref="alphaHitTestMinimumThreshold"/> (0 or less: everywhere; above 1: nowhere).
/// </summary>
public sealed class ImageAlphaRaycastFilter : Component, IRaycastFilter
{
    private static readonly ConditionalWeakTable<Texture, object> AlphaCache = [];

    /// <summary>Reads a texture's alpha; by default the PNG file the texture was loaded from. Throws when it cannot.</summary>
    public static Func<Texture, TextureAlpha> PixelSource { get; set; } = ReadFromAssets;

#pragma warning disable IDE1006 // template field names
    public RawImage? m_rawImage;
    public float alphaHitTestMinimumThreshold = 1.0f;
#pragma warning restore IDE1006

    protected override void Awake() => m_rawImage ??= GetComponent<RawImage>();

    public bool IsRaycastLocationValid(Vector2 canvasPoint)
    {
        if (alphaHitTestMinimumThreshold <= 0) return true;
        if (alphaHitTestMinimumThreshold > 1) return false;
        var rect = Transform.Rect;
        var local = Transform.WorldToLocal(canvasPoint);
        if (!rect.Contains(local)) return false;
        var u = (local.X - rect.X) / rect.Width;
        var v = (local.Y - rect.Y) / rect.Height;
        try
        {
            var texture = (m_rawImage ??= GetComponent<RawImage>())?.Texture ?? throw new InvalidOperationException("the raw image has no texture");
            return AlphaOf(texture).Sample(u, v) >= alphaHitTestMinimumThreshold;
        }
        catch (Exception e)
        {
            Log.Error("Using alphaHitTestMinimumThreshold greater than 0 on Graphic whose sprite texture cannot be read. " + e.Message + " Also make sure to disable sprite packing for this sprite.");
            return true;
        }
    }

    private static TextureAlpha AlphaOf(Texture texture)
    {
        if (AlphaCache.TryGetValue(texture, out var kept)) return kept as TextureAlpha ?? throw (Exception)kept;
        try
        {
            var alpha = PixelSource(texture);
            AlphaCache.AddOrUpdate(texture, alpha);
            return alpha;
        }
        catch (Exception e)
        {
            AlphaCache.AddOrUpdate(texture, e);
            throw;
        }
    }

    /// <summary>The alpha of the PNG file in the assets folder that the texture was loaded from.</summary>
    public static TextureAlpha ReadFromAssets(Texture texture)
    {
        var file = Runtime.Current?.Assets.ResolveFile(texture.Name, [".png"]) ?? throw new InvalidOperationException("texture \"" + texture.Name + "\" has no picture file");
        return TextureAlpha.FromPng(File.ReadAllBytes(file));
    }
}
