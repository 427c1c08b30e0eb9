using Engine;
using Engine.UI;
using Game.Foundation.Json;
using Game.Services.Updates;

namespace Game.Services.Ads.Quarn;

/// <summary>One house ad: its link, its picture (kept in the download cache) and the QR code of its link.</summary>
public sealed class QuarnAdInfo
{
    /// <summary>The cache prefix of ad pictures: the data folder and the ad's id.</summary>
    public const string TEXTURE_PATH = "{0}/ADImages/{1}";

    private readonly QuarnAds _owner;

    /// <summary>Reads the ad object of the service.</summary>
    /// <exception cref="JsonException">"id", "type", "url" or "img" is missing or of another kind.</exception>
    public QuarnAdInfo(JObject ad, QuarnAds owner)
    {
        ArgumentNullException.ThrowIfNull(ad);
        _owner = owner;
        ID = ad["id"].AsInt();
        ADType = ad["type"].AsEnum<QuarnAdType>();
        if (!Enum.IsDefined(ADType)) throw new JsonException("unknown ad type " + (int)ADType);
        ADUrl = ad["url"].AsString();
        ImageUrl = ad["img"].AsString();
        IsRewarded = ad["rewarded"].OptBool(false);
        texturePath = string.Format(System.Globalization.CultureInfo.InvariantCulture, TEXTURE_PATH, Runtime.Current?.DataDir ?? "", ID);
    }

    public int ID { get; }
    public QuarnAdType ADType { get; }

    /// <summary>The ad's link, drawn as the QR code.</summary>
    public string ADUrl { get; }

    /// <summary>The picture's address.</summary>
    public string ImageUrl { get; }

    /// <summary>The reward of this ad was paid.</summary>
    public bool IsRewarded { get; set; }

    /// <summary>The ad picture, none until loaded.</summary>
    public Texture? ADTexture { get; private set; }

    /// <summary>The QR code of <see cref="ADUrl"/>, drawn once the picture is in.</summary>
    public Texture? QRCodeTexture { get; private set; }

#pragma warning disable IDE1006 // the cache prefix, named as the ad service's client names it
    /// <summary>The download-cache prefix of this ad's picture.</summary>
    public string texturePath { get; }
#pragma warning restore IDE1006

    /// <summary>The five members of the service's ad object.</summary>
    public JObject ToJson()
    {
        var json = new JObject();
        json["id"] = ID;
        json["type"] = (int)ADType;
        json["url"] = ADUrl;
        json["img"] = ImageUrl;
        json["rewarded"] = IsRewarded;
        return json;
    }

    /// <summary>Loads the picture (from the cache, else from its address) on the main thread, then runs <paramref name="onDone"/>.</summary>
    public void LoadADTextureAysnc(Action? onDone)
    {
        if (ADTexture is not null || ImageUrl.Length == 0)
        {
            onDone?.Invoke();
            return;
        }

        UResources.LoadAssetAsync(texturePath, ImageUrl, read =>
        {
            SetPic(read);
            onDone?.Invoke();
        });
    }

    /// <summary>As <see cref="LoadADTextureAysnc"/>, waiting for the read.</summary>
    public void LoadADTexture()
    {
        if (ADTexture is null && ImageUrl.Length > 0) SetPic(UResources.LoadAsset(texturePath, ImageUrl));
    }

    /// <summary>Takes a read picture: keeps it, draws the QR code and caches the bytes; a failed read changes nothing.</summary>
    public void SetPic(byte[]? read)
    {
        var texture = read is null ? null : Runtime.Current?.Assets.CreateTexture(read, "ad " + ID);
        if (texture is null)
        {
            Log.Warn("Download Texture Fail! Error:" + (read is null ? "no picture at " + ImageUrl : "not a picture"));
            return;
        }

        ADTexture = texture;
        MergeQRCode();
        UResources.SaveAsset(texturePath, ImageUrl, read!);
    }

    /// <summary>Draws the QR code of the link once the picture is in.</summary>
    public void MergeQRCode()
    {
        if (ADUrl.Length == 0 || ADTexture is null) return;
        Runtime.Current?.Assets.ReleaseTexture(QRCodeTexture);
        QRCodeTexture = QRGenerator.EncodeString(ADUrl, Color.Black, Color.White);
    }

    /// <summary>Frees the picture and the QR code (the ad is replaced by the next one).</summary>
    public void Release()
    {
        var assets = Runtime.Current?.Assets;
        assets?.ReleaseTexture(ADTexture);
        assets?.ReleaseTexture(QRCodeTexture);
        ADTexture = null;
        QRCodeTexture = null;
    }

    /// <summary>Claims the reward: <paramref name="onDone"/> gets the service's answer, false on any failure (shown as a toast).</summary>
    public void GetReward(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var form = new List<KeyValuePair<string, string>> { new("adv_id", ID.ToString(System.Globalization.CultureInfo.InvariantCulture)) };
        _owner.RequestAPI(form, QuarnAds.REWARD_PATH, (ok, data, error) =>
        {
            bool reward = false;
            if (ok)
            {
                IsRewarded = true;
                reward = data?["reward"] is JBool paid && paid.OptBool(false);
            }
            else
            {
                Screens.Dialogs.CommonTip.Show(error);
            }

            onDone(reward);
        });
    }
}
