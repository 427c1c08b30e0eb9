namespace Window.Tests.App;

/// <summary>The account and cloud screens (--autoplay accounts): the sign-in and register panels, the first upload, the cloud-sync dialog, a QR code.</summary>
public sealed class AccountsRun() : AutoplayShots("accounts", Shots, static _ => { })
{
    private static readonly AutoplayShot[] Shots =
    [
        new("signin", 7.6, "looking at the sign-in panel"), new("register", 9.1, "looking at the register panel"),
        new("options", 11.3, "looking at the options dialog after the first upload"), new("cloud-sync", 13.7, "looking at the cloud-sync dialog"),
        new("qr-code", 16.1, "looking at the QR code dialog"),
    ];
}
