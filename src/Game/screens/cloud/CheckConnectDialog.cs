using Game.Client.Modules;
using Game.Screens.Dialogs;
using Game.Screens.Main;

namespace Game.Screens.Cloud;

/// <summary>Says the connection failed; home goes back to the main board's home page. Room items ignore taps meanwhile.</summary>
public sealed class CheckConnectDialog : UIDialog
{
    public const string TEMPLATE = "UI/CheckConnetDialog";

    /// <summary>Overlays the backdrop and the dialog on the main stack.</summary>
    public static void Show() => ShowDialog("CheckConnetDialog");

    protected override void Update()
    {
        if (Client.Client.Ins?.Game?.CurPage == PageType.Room) HomeView.isTouchBtn = true;
    }

    /// <summary>Closes and jumps to the home page.</summary>
    public void ClickBackMain()
    {
        Close();
        GameModule.EventJumpToPage.Trigger(1);
    }
}
