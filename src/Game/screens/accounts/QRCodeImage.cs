using Engine;
using Engine.UI;
using Game.Services.Ads.Quarn;

namespace Game.Screens.Accounts;

/// <summary>
/// Draws a text as a QR code (error correction level L, 20 pixels a module, dark modules black on white) into a raw
/// image; the texture is made again only when the text changes, and freed with the image.
/// </summary>
public sealed class QRCodeImage
{
    /// <summary>Pixels per module.</summary>
    public const int MODULE_PIXELS = QRGenerator.MODULE_PIXELS;

    private Texture? _texture;
    private string? _text;

    /// <summary>The text shown now, or null.</summary>
    public string? Text => _text;

    /// <summary>The PNG of a text's QR code, drawn by the routine the house ads use; empty when the text does not fit.</summary>
    public static byte[] Png(string text) => QRGenerator.EncodePng(text, Color.Black, Color.White) ?? [];

    /// <summary>Shows <paramref name="text"/> in <paramref name="image"/>; the same text again changes nothing.</summary>
    public void Show(RawImage image, string text)
    {
        if (text == _text && _texture is not null)
        {
            image.Texture = _texture;
            return;
        }

        var assets = Runtime.Current?.Assets;
        if (assets is null) return;
        var made = assets.CreateTexture(Png(text), "QRCode");
        if (made is null) return;
        assets.ReleaseTexture(_texture);
        _texture = made;
        _text = text;
        image.Texture = made;
    }

    /// <summary>Frees the texture.</summary>
    public void Release()
    {
        Runtime.Current?.Assets.ReleaseTexture(_texture);
        _texture = null;
        _text = null;
    }
}
