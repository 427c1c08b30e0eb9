using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Screens.Main.Templates;

/// <summary>
/// "UI/TopPanel": the stamina counter with its clock and the coin counter with the shop entry, along the top where
/// the main board has its own counters, so the bar sits over them.
/// </summary>
public static class TopPanelTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(TopPanel));
        var bar = root.Add<TopPanel>();
        var top = root.Node("Bar").Band(Pin.Top, 160, 40);

        var stamina = MainBoardTemplate.Pill(top, "Stamina", -340, "Icon_Heart", out bar.TransStamina, out bar.TxtStamina);
        bar.TxtStaminaLeftTime = stamina.Node("StaminaLeftTime").Pin(Pin.Bottom, 30, -34, 240, 52)
            .Text("", StaminaReadout.LARGE_FONT, Palette.Counter);

        var coins = MainBoardTemplate.Pill(top, "Coin", 0, "Icon_Coin", out bar.TransGold, out bar.TxtGold);
        var shop = coins.Node("TransShop").Pin(Pin.Right, -8, 0, 60, 68);
        shop.Icon(ScreenArt.Ui("Btn_Add"));
        bar.TransShop = shop.Rect;
        return root.GameObject;
    }
}
