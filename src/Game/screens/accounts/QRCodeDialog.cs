using Engine.UI;
using Game.Screens.Boot;
using Game.Screens.Dialogs;

namespace Game.Screens.Accounts;

/// <summary>A QR code of an address, for the player to open it on a phone.</summary>
public sealed class QRCodeDialog : UIDialog
{
    public const string TEMPLATE = "UI/QRCodeDialog";

    /// <summary>The backdrop of this dialog.</summary>
    public const string ALPHA_BG = "UI/AlphaBg";

    public RawImage imgQRCode = null!;

    private readonly QRCodeImage _code = new();

    /// <summary>The text shown now.</summary>
    public string? Text => _code.Text;

    /// <summary>Overlays the backdrop and the dialog with a QR code of <paramref name="text"/>.</summary>
    public static void Show(string text)
    {
        if (ModMenu.Ins is not { } stack)
        {
            Engine.Log.Warn("[QRCodeDialog] no main stack; the QR code is not shown");
            return;
        }

        stack.Overlay([ALPHA_BG, TEMPLATE], text);
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        if (args.Length > 0 && args[0] is string text) _code.Show(imgQRCode, text);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _code.Release();
    }
}
