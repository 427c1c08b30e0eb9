using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Decodes PNG bytes into GPU textures (bilinear filtering, clamped edges) in the texture table.</summary>
public sealed unsafe class RaylibTextureBackend : ITextureBackend
{
    private static readonly sbyte[] PngType = ".png\0"u8.ToArray().Select(b => (sbyte)b).ToArray();

    // Pictures from this side on (full-screen backgrounds, atlases) are kept at the window's detail.
    private const int BIG_PICTURE = 512;

    private readonly TextureTable _table;
    private float _detail = 1f;

    /// <summary>A backend adding to a texture table.</summary>
    public RaylibTextureBackend(TextureTable table) => _table = table;

    /// <inheritdoc />
    public bool TryCreate(ReadOnlySpan<byte> encoded, out int handle, out int width, out int height)
    {
        handle = width = height = 0;
        if (encoded.IsEmpty) return false;
        Image image;
        fixed (byte* data = encoded)
        fixed (sbyte* type = PngType)
            image = RL.LoadImageFromMemory(type, data, encoded.Length);
        if (image.Data is null || image.Width <= 0 || image.Height <= 0) return false;
        try
        {
            width = image.Width;
            height = image.Height;
            if (_detail < 1f && Math.Max(width, height) >= BIG_PICTURE)
                RL.ImageResize(&image, Math.Max(1, (int)MathF.Ceiling(width * _detail)), Math.Max(1, (int)MathF.Ceiling(height * _detail)));
            Texture2D texture = RL.LoadTextureFromImage(image);
            if (texture.Id == 0) return false;
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(texture, TextureWrap.Clamp);
            handle = _table.Add(texture);
            return true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>Makes a texture from raw RGBA pixels (row-major, top row first).</summary>
    public int CreateRgba(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException("pixel data does not match " + width + " x " + height);
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(texture, TextureWrap.Clamp);
            return _table.Add(texture);
        }
    }

    /// <inheritdoc />
    public void Release(int handle) => _table.Remove(handle);

    /// <inheritdoc />
    public int Generation { get; private set; }

    /// <summary>
    /// The share of a big picture's pixels kept on its side: the window's pixels per design unit, in quarters, at most
    /// 1. A picture drawn at its design size shows no more pixels than that, and a small window needs a quarter of the
    /// memory at half the detail. A change makes <see cref="Generation"/> step on.
    /// </summary>
    public void SetDetail(float pixelsPerDesignUnit)
    {
        float detail = Math.Clamp(MathF.Ceiling(pixelsPerDesignUnit * 4f) / 4f, 0.25f, 1f);
        if (detail == _detail) return;
        _detail = detail;
        Generation++;
    }
}
