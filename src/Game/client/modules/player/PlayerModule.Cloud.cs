using Engine;
using Game.Foundation.Json;

namespace Game.Client.Modules;

public sealed partial class PlayerModule
{
    /// <summary>The screens of the cloud-save button; null until the screens exist (toasts are then only logged).</summary>
    public static ICloudSaveView? CloudView { get; set; }

    /// <summary>A reply that reports a failed check or upload: an object with an "Error" member.</summary>
    public static bool IsFailure(JObject? reply) => reply is not null && reply["Error"].IsValid;

    private static string SavePath => CacheFile.FullPath(Client.SAVE_FILE);

    /// <summary>
    /// With automatic upload on: uploads the save when the cloud copy is not newer than the last upload; a newer cloud
    /// copy turns the automatic upload off. A failed check or no cloud copy uploads nothing.
    /// </summary>
    public void AutoCloudSave()
    {
        if (!IsAutoUpload) return;
        var native = Client.Ins?.Native;
        if (native is null) return;
        native.CheckCloudArchive(SavePath, reply =>
        {
            if (reply is null) return;
            if (IsFailure(reply))
            {
                Log.Warn("[PlayerModule] cloud check failed; nothing uploaded: " + reply["Error"].OptString(""));
                return;
            }

            if (reply["UpdatedTime"].OptLong(0) <= LastUploadTime)
            {
                native.UploadCloudArchive(SavePath, upload =>
                {
                    if (upload is not null && !IsFailure(upload) && upload["UpdatedTime"].IsValid) LastUploadTime = upload["UpdatedTime"].OptLong(0);
                });
            }
            else
            {
                IsAutoUpload = false;
                IsUpLoadSuccess = false;
            }
        });
    }

    /// <summary>The cloud-save button: compares with the cloud copy, then uploads or lets the player choose.</summary>
    public void OnUpdateArchive()
    {
        var native = Client.Ins?.Native;
        if (native is null) return;
        bool cancelled = false;
        var view = CloudView;
        view?.ShowWaiting(() =>
        {
            cancelled = true;
            view.CloseWaiting();
            IsUpLoadSuccess = false;
            Toast("UI_FACEBOOK_UPLOAD_FAIL");
        });

        void Close()
        {
            if (!cancelled) view?.CloseWaiting();
        }

        void ToastUnlessCancelled(string key)
        {
            if (!cancelled) Toast(key);
        }

        void Upload(bool setBothFlags)
        {
            native.UploadCloudArchive(SavePath, upload =>
            {
                if (upload is not null && !IsFailure(upload) && upload["UpdatedTime"].IsValid)
                {
                    LastUploadTime = upload["UpdatedTime"].OptLong(0);
                    IsUpLoadSuccess = true;
                    if (setBothFlags) IsAutoUpload = true;
                    ToastUnlessCancelled("UI_FACEBOOK_UPLOAD_SUCCESS");
                }
                else
                {
                    IsUpLoadSuccess = false;
                    ToastUnlessCancelled("UI_FACEBOOK_UPLOAD_FAIL");
                }

                Close();
            });
        }

        native.CheckCloudArchive(SavePath, reply =>
        {
            if (IsFailure(reply))
            {
                Log.Warn("[PlayerModule] cloud check failed; nothing uploaded: " + reply!["Error"].OptString(""));
                IsUpLoadSuccess = false;
                ToastUnlessCancelled("UI_FACEBOOK_UPLOAD_FAIL");
                Close();
                return;
            }

            if (reply is null)
            {
                Upload(setBothFlags: true);
                return;
            }

            if (reply["UpdatedTime"].OptLong(0) > LastUploadTime)
            {
                IsAutoUpload = false;
                IsUpLoadSuccess = false;
                Close();
                if (!cancelled) view?.OpenCloudSync();
                return;
            }

            if (IsAutoUpload)
            {
                Upload(setBothFlags: false);
                return;
            }

            Close();
            if (!cancelled) view?.OpenCloudSync();
        });
    }

    private static void Toast(string key)
    {
        if (CloudView is { } view) view.Toast(key);
        else Log.Info("[PlayerModule] " + key);
    }
}
