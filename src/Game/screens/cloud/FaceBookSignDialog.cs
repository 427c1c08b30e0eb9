namespace Game.Screens.Cloud;

/// <summary>Asks the player to sign in to the social account for cloud save; links to the privacy and terms pages.</summary>
public sealed class FaceBookSignDialog : Dialogs.UIDialog
{
    public const string TEMPLATE = "UI/FaceBookSignDialog";

    /// <summary>Overlays the backdrop and the dialog on the main stack.</summary>
    public static void Show() => ShowDialog(nameof(FaceBookSignDialog));

    /// <summary>Signs in and runs the first sync; the dialog closes once the account is kept.</summary>
    public void OnFacebookSign() => CloudSignIn.Run(() =>
    {
        if (!IsDestroyed && Group is not null) Close();
    });

    /// <summary>The overseas publisher's privacy page.</summary>
    public void OnPrivacy() => PublisherPages.Open(PublisherPages.PRIVACY);

    /// <summary>The overseas publisher's terms page.</summary>
    public void OnTerms() => PublisherPages.Open(PublisherPages.TERMS);
}
