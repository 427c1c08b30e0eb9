/*
 * Drives one social-connect button: it finds the Button on its own object, sends taps to the
 * host's connect call and tints the graphics beneath it by a stored flag. Awake reads that flag
 * and paints; a successful reply paints again and stores it, so the next Awake starts in colour.
 * The flag's key does not depend on snsName.
 */
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Widgets;
using Game.Screens.Dialogs;
using Game.Services.Prefs;

namespace Game.Screens.Cloud;

#pragma warning disable IDE1006 // the fields keep the names the scene sets
/// <summary>A social-network button: grey until the network was connected once, then in colour for good ("SNS_STATE").</summary>
public sealed class SNSButton : Component
{
    /// <summary>The enciphered preference of the connected state.</summary>
    public const string SNS_STATE = "SNS_STATE";

    public string snsName = "";
    public Button? snsButton;

    /// <summary>Declared by the scene and not used.</summary>
    public string SnsState = "";

    protected override void Awake()
    {
        snsButton = GetComponent<Button>();
        snsButton?.OnClick.AddListener(OnClick);
        Paint(PlayerPrefsAES.GetBool(SNS_STATE, false));
    }

    private void Paint(bool connected)
    {
        // Inactive children are included, so a graphic hidden now has the right tint when it is
        // shown later.
        var graphics = new List<Graphic>();
        GameObject.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics) graphic.SetGreyMaterail(!connected);
    }

    private void OnClick()
    {
        var client = Client.Client.Ins;
        if (client is null) return;
        client.Native.ConnectSNS(snsName, reply =>
        {
            // The reply may come after the button is gone; then nothing is painted, stored or
            // shown.
            if (IsDestroyed) return;
            // A null reply compares as not true and takes the failure branch.
            if (reply?["Status"].OptBool(false) == true)
            {
                Paint(true);
                PlayerPrefsAES.SetBool(SNS_STATE, true);
            }
            else
            {
                CommonTip.Show("Connect Failed");
            }
        });
    }

    protected override void OnDestroy() => snsButton?.OnClick.RemoveAllListeners();
}
#pragma warning restore IDE1006
