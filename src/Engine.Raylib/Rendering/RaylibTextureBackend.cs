using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Decodes PNG bytes into GPU textures (bilinear filtering, clamped edges) in the texture table. Pictures are decoded
/// by the streaming decoder at their final size where it can (else by Raylib's), and only the box around their visible
/// pixels is kept when that saves a good share; the table records which part of the picture the texture holds.
/// </summary>
public sealed unsafe class RaylibTextureBackend : ITextureBackend
{
    /// <summary>
    /// The native loader reads a C string, so the closing zero must be in the array.
    /// </summary>
    private static readonly sbyte[] PngType = ".png\0"u8.ToArray().Select(b => (sbyte)b).ToArray();

    // Pictures from this side on (full-screen backgrounds, atlases) are kept at the window's detail.
    private const int BIG_PICTURE = 512;

    private readonly TextureTable _table;
    private float _detail = 1f;

    /// <summary>A backend adding to a texture table.</summary>
    public RaylibTextureBackend(TextureTable table) => _table = table;

    /// <summary>The table its textures go into.</summary>
    public TextureTable Table => _table;

    /// <inheritdoc />
    public bool TryCreate(ReadOnlySpan<byte> encoded, out int handle, out int width, out int height)
    {
        handle = width = height = 0;
        if (encoded.IsEmpty) return false;
        if (PngDecoder.TryReadSize(encoded, out width, out height))
        {
            using RgbaPixels? pixels = PngDecoder.Decode(encoded, Scale(width, height));
            if (pixels is not null)
            {
                handle = Upload(pixels);
                return handle != 0;
            }
        }
        return TryCreateThroughRaylib(encoded, out handle, out width, out height);
    }

    private float Scale(int width, int height) => _detail < 1f && Math.Max(width, height) >= BIG_PICTURE ? _detail : 1f;

    private int Upload(RgbaPixels pixels)
    {
        UvWindow window = UvWindow.Whole;
        if (TextureTrim.Find(pixels.Bytes, pixels.Width, pixels.Height) is { } trim)
        {
            pixels.Crop(trim.X, trim.Y, trim.Width, trim.Height);
            window = trim.Window;
        }
        return Register(Rgba(pixels.Pointer, pixels.Width, pixels.Height), window);
    }

    private static Image Rgba(void* pixels, int width, int height) =>
        new() { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    // Uploads an image as a filtered, edge-clamped texture into the table; 0 when the GPU refuses it.
    private int Register(Image image, UvWindow window)
    {
        Texture2D texture = RL.LoadTextureFromImage(image);
        if (texture.Id == 0) return 0;
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return _table.Add(texture, window);
    }

    private bool TryCreateThroughRaylib(ReadOnlySpan<byte> encoded, out int handle, out int width, out int height)
    {
        handle = width = height = 0;
        Image image;
        fixed (byte* data = encoded)
        fixed (sbyte* type = PngType)
            image = RL.LoadImageFromMemory(type, data, encoded.Length);
        if (image.Data is null || image.Width <= 0 || image.Height <= 0) return false;
        try
        {
            width = image.Width;
            height = image.Height;
            (int w, int h) = PngDecoder.ScaledSize(width, height, Scale(width, height));
            if (w != width || h != height) RL.ImageResize(&image, w, h);
            handle = Register(image, UvWindow.Whole);
            return handle != 0;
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
            return Register(Rgba(p, width, height), UvWindow.Whole);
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
