using Game.Screens.Cloud;

namespace Game.Puzzle.Results;

public sealed partial class GameOptionDialog
{
    /// <summary>Saves, then signs in (or, already signed in, runs the manual cloud save) and uploads when the cloud has no copy.</summary>
    public void OnFacebookSignClick()
    {
        var client = Client.Client.Ins;
        if (client is null) return;
        client.Save();
        var player = client.Player;
        if (client.Config.IsConnectSNS && player.UID.Length > 0)
        {
            player.OnUpdateArchive();
            return;
        }

        CloudSignIn.Run(() =>
        {
            if (!IsDestroyed) RefreshSignMark();
        });
    }

    /// <summary>The privacy page.</summary>
    public void OnPrivacy() => PublisherPages.Open(PublisherPages.PRIVACY);

    /// <summary>The terms page.</summary>
    public void OnTerms() => PublisherPages.Open(PublisherPages.TERMS);

    /// <summary>The feedback page of the game-centre service.</summary>
    public void OnFeedBack() => PublisherPages.OpenFeedback();
}
