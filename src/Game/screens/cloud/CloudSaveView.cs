using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Screens.Dialogs;

namespace Game.Screens.Cloud;

/// <summary>The screens of the manual cloud save: the waiting overlay, the cloud-sync dialog and toasts.</summary>
public sealed class CloudSaveView : ICloudSaveView
{
    private UIGroup? _wait;

    /// <inheritdoc />
    public void ShowWaiting(Action onCancel)
    {
        CloseWaiting();
        _wait = CloudExchange.ShowWaiting(onCancel);
    }

    /// <inheritdoc />
    public void CloseWaiting()
    {
        var wait = _wait;
        _wait = null;
        CloudExchange.CloseWaiting(wait);
    }

    /// <inheritdoc />
    public void OpenCloudSync() => CloudSyncDialog.Show();

    /// <inheritdoc />
    public void Toast(string key) => CommonTip.Show(LocalizedUtil.T(key));
}
