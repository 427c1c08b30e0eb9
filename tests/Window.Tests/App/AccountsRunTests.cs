using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>Sign-in, the first cloud upload, the cloud-sync dialog and a QR code in a real window, in both languages.</summary>
public sealed class AccountsRunTests(AccountsRun run) : IClassFixture<AccountsRun>
{
    private static readonly string[] RunSteps =
    [
        "the main board", "opening the account screen", "looking at the sign-in panel", "pressing the register button",
        "looking at the register panel", "pressing the account screen's close button", "pressing the settings button",
        "pressing the options dialog's sign-in button", "looking at the options dialog after the first upload",
        "opening the cloud-sync dialog", "looking at the cloud-sync dialog", "pressing the cloud-sync dialog's upload button",
        "opening the QR code dialog", "looking at the QR code dialog", "pressing the QR code dialog's close button",
        "done, signed in, uploaded and back on the main board,",
    ];

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_account_and_cloud_screens_are_played_through_with_the_mouse_and_photographed(string lang)
    {
        run.AssertStepsInOrder(lang, RunSteps);
        run.AssertScreenshots(lang);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_QR_code_is_black_modules_on_white(string lang)
    {
        PngImage img = PngImage.Load(run.Shot(lang, "qr-code"));
        int black = 0, white = 0;
        for (int y = HEIGHT_TOP; y < HEIGHT_BOTTOM; y += 2)
            for (int x = 180; x < 360; x += 2)
            {
                var (r, g, b, _) = img[x, y];
                if (r < 40 && g < 40 && b < 40) black++;
                else if (r > 230 && g > 230 && b > 230) white++;
            }
        Assert.True(black > 500 && white > 500, lang + ": " + black + " black and " + white + " white samples in the code's square");
    }

    private const int HEIGHT_TOP = 380, HEIGHT_BOTTOM = 540;
}
