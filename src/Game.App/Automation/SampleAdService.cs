using System.Globalization;
using Engine;
using Game.Services.Ads.Quarn;
using Game.Services.Updates;

namespace Game.App.Automation;

/// <summary>
/// The house-ad service of a developer start: answers the ad request with one sample ad whose picture it has put in
/// the download cache beforehand (from the packaged "Texture/HouseAd/SampleAd"), and pays every reward claim.
/// Nothing leaves the machine.
/// </summary>
public sealed class SampleAdService : IUpdateTransport
{
    public const int AD_ID = 1;
    public const string SERVICE_URL = "https://example.com/tile-trip/tv";
    public const string AD_LINK = "https://example.com/tile-trip/tv";
    public const string PICTURE_URL = "https://example.com/tile-trip/tv/ad.png";
    public const string PICTURE = "Texture/HouseAd/SampleAd";

    private readonly Runtime _runtime;

    public SampleAdService(Runtime runtime) => _runtime = runtime;

    /// <inheritdoc />
    public void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone)
    {
        if (url.EndsWith(QuarnAds.REWARD_PATH, StringComparison.Ordinal))
        {
            onDone(null, "{\"code\":1,\"data\":{\"reward\":true}}");
            return;
        }

        CachePicture();
        onDone(null, "{\"code\":1,\"data\":{\"id\":" + AD_ID + ",\"type\":1,\"url\":\"" + AD_LINK + "\",\"img\":\"" + PICTURE_URL + "\"}}");
    }

    /// <inheritdoc />
    public void PostForm(string url, string field, string value, Action<string?, string?> onDone) => onDone("the sample ad service has no " + url, null);

    /// <inheritdoc />
    public void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone) => onDone("the sample ad service has no " + url, null);

    private void CachePicture()
    {
        string? file = _runtime.Assets.ResolveFile(PICTURE, [".png"]);
        if (file is null)
        {
            Log.Warn("[SampleAdService] the sample ad picture " + PICTURE + " is missing");
            return;
        }

        string prefix = string.Format(CultureInfo.InvariantCulture, QuarnAdInfo.TEXTURE_PATH, _runtime.DataDir, AD_ID);
        UResources.SaveAsset(prefix, PICTURE_URL, File.ReadAllBytes(file));
    }
}
