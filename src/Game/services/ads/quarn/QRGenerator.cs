using Engine;
using Engine.Rendering;
using Engine.UI;
using QRCoder;

namespace Game.Services.Ads.Quarn;

/// <summary>Draws QR codes (error correction L, 20 pixels a module, first row at the top, with the standard quiet zone).</summary>
public static class QRGenerator
{
    /// <summary>Pixels per module on each side.</summary>
    public const int MODULE_PIXELS = 20;

    /// <summary>The QR code of <paramref name="text"/> as a square texture; null without a runtime or when the text does not fit.</summary>
    public static Texture? EncodeString(string text, Color dark, Color light)
    {
        byte[]? png = EncodePng(text, dark, light);
        return png is null ? null : Runtime.Current?.Assets.CreateTexture(png, "QR " + text);
    }

    /// <summary>The QR code of <paramref name="text"/> as PNG bytes; null when the text is too long for a QR code.</summary>
    public static byte[]? EncodePng(string text, Color dark, Color light)
    {
        ArgumentNullException.ThrowIfNull(text);
        QRCodeData data;
        try
        {
            using var generator = new QRCodeGenerator();
            data = generator.CreateQrCode(text, QRCodeGenerator.ECCLevel.L);
        }
        catch (QRCoder.Exceptions.DataTooLongException e)
        {
            Log.Error("[QRGenerator] the text does not fit a QR code: " + e.Message);
            return null;
        }

        using (data)
        {
            var rows = data.ModuleMatrix;
            int modules = rows.Count;
            int size = modules * MODULE_PIXELS;
            var rgba = new byte[size * size * 4];
            Span<byte> darkPixel = [ToByte(dark.R), ToByte(dark.G), ToByte(dark.B), ToByte(dark.A)];
            Span<byte> lightPixel = [ToByte(light.R), ToByte(light.G), ToByte(light.B), ToByte(light.A)];
            for (int y = 0; y < size; y++)
            {
                var row = rows[y / MODULE_PIXELS];
                for (int x = 0; x < size; x++)
                {
                    var pixel = row[x / MODULE_PIXELS] ? darkPixel : lightPixel;
                    pixel.CopyTo(rgba.AsSpan((y * size + x) * 4, 4));
                }
            }

            return PngEncoder.Encode(rgba, size, size);
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
