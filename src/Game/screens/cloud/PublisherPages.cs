using Engine;

namespace Game.Screens.Cloud;

/// <summary>The overseas publisher's pages, under the setting "PublisherURL"; without it no page opens.</summary>
public static class PublisherPages
{
    public const string PRIVACY = "/privacy";
    public const string TERMS = "/terms";

    /// <summary>Opens a page of the publisher's site in the host's web view.</summary>
    public static void Open(string path)
    {
        var client = Client.Client.Ins;
        string site = client?.Config.PublisherURL.TrimEnd('/') ?? "";
        if (site.Length == 0)
        {
            Log.Warn("[PublisherPages] no publisher site is set; " + path + " is not opened");
            return;
        }

        client!.Native.OpenNativeView(site + path);
    }

    /// <summary>Opens the game-centre feedback page in the host's web view.</summary>
    public static void OpenFeedback()
    {
        var client = Client.Client.Ins;
        string url = client?.Config.FeedbackURL ?? "";
        if (url.Length == 0)
        {
            Log.Warn("[PublisherPages] no feedback page is set (no game-centre address); nothing opens");
            return;
        }

        client!.Native.OpenNativeView(url);
    }
}
