using Engine;

namespace Game.Screens.Dialogs;

/// <summary>Asks whether to leave the game; opened by the back key where the host does not quit by itself.</summary>
public sealed class ExitDialog : UIDialog
{
    /// <summary>The open exit dialog, or null.</summary>
    public static ExitDialog? Open { get; private set; }

    /// <summary>Overlays the backdrop and the exit dialog.</summary>
    public static void Show() => ShowDialog(nameof(ExitDialog));

    /// <summary>The back key: opens the dialog, or closes it when it is already open.</summary>
    public static void Toggle()
    {
        if (Open is { IsDestroyed: false } open) open.Close();
        else Show();
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Open = this;
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        if (ReferenceEquals(Open, this)) Open = null;
    }

    /// <summary>Leaves the game.</summary>
    public void OnClickConfirm()
    {
        Log.Info("[ExitDialog] quit");
        Runtime.Current?.Quit();
    }

    /// <inheritdoc />
    public override void Close() => base.Close();
}
