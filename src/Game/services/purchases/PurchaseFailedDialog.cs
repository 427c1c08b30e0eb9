using Game.Screens.Dialogs;

namespace Game.Services.Purchases;

/// <summary>Says that a purchase brought no goods.</summary>
public sealed class PurchaseFailedDialog : UIDialog
{
    /// <summary>Overlays the backdrop and the message.</summary>
    public static void Show() => ShowDialog(nameof(PurchaseFailedDialog));

    /// <inheritdoc />
    public override void Close() => base.Close();
}
