namespace Game.Client.Modules;

/// <summary>The screens the cloud-save button needs: the waiting overlay, the cloud-sync dialog and toasts.</summary>
public interface ICloudSaveView
{
    /// <summary>Opens the waiting overlay; <paramref name="onCancel"/> runs when the player cancels it.</summary>
    void ShowWaiting(Action onCancel);

    /// <summary>Closes the waiting overlay.</summary>
    void CloseWaiting();

    /// <summary>Opens the cloud-sync dialog, where the player chooses between the two copies.</summary>
    void OpenCloudSync();

    /// <summary>Shows the localised text of a key as a toast.</summary>
    void Toast(string key);
}
