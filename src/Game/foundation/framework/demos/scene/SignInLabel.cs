/*
 * Polls each frame until the sign-in module exists and has a date for today, then writes the last
 * and current sign-in days once.
 */
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Localization;

namespace Game.Foundation.Framework.Demos;

/// <summary>Shows the sign-in sample's days once it has loaded.</summary>
public sealed class SignInLabel : Component
{
    private bool _shown;

    public Label Label { get; set; } = null!;

    protected override void Update()
    {
        // A default Today counts as not loaded yet; after the first write, later changes to the
        // module are not shown.
        if (_shown || ModSign.Ins is not { } sign || sign.Today == default) return;
        _shown = true;
        string last = sign.LastSignIn is { } day ? LocalizedUtil.T("DEMO_SIGN_LAST", day.ToString(ModSign.FORMAT, System.Globalization.CultureInfo.InvariantCulture))
            : LocalizedUtil.T("DEMO_SIGN_NONE");
        Label.Text = last + "\n" + LocalizedUtil.T("DEMO_SIGN_TODAY", sign.Today.ToString(ModSign.FORMAT, System.Globalization.CultureInfo.InvariantCulture));
    }
}
