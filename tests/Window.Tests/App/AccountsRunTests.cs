/*
 * Checks a scripted tour of the sign-in, upload, cloud-sync and QR code screens from what the
 * finished run left behind: exit code, output, logged steps and PNG files. The AccountsRun fixture
 * is shared by the tests of the class, and its results are looked up by language. One test matches
 * the step log and ties each screenshot's time to the step it should show; the other samples
 * pixels of the QR code picture.
 */
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>Sign-in, the first cloud upload, the cloud-sync dialog and a QR code in a real window, in both languages.</summary>
public sealed class AccountsRunTests : IClassFixture<AccountsRun>
{
    /// <summary>
    /// Prefixes of the logged steps, in the order they must come; the matching below never goes
    /// back, so moving an entry changes what passes.
    /// </summary>
    private static readonly string[] RunSteps =
    [
        "the main board", "opening the account screen", "looking at the sign-in panel", "pressing the register button",
        "looking at the register panel", "pressing the account screen's close button", "pressing the settings button",
        "pressing the options dialog's sign-in button", "looking at the options dialog after the first upload",
        "opening the cloud-sync dialog", "looking at the cloud-sync dialog", "pressing the cloud-sync dialog's upload button",
        "opening the QR code dialog", "looking at the QR code dialog", "pressing the QR code dialog's close button",
        "done, signed in, uploaded and back on the main board,",
    ];

    private readonly AccountsRun _run;

    public AccountsRunTests(AccountsRun run) => _run = run;

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_account_and_cloud_screens_are_played_through_with_the_mouse_and_photographed(string lang)
    {
        var result = _run.Results[lang];
        string diagnostics = "exit " + result.ExitCode + "\n" + result.Output + "\n" + result.Errors;
        Assert.True(result.ExitCode == 0, diagnostics);
        Assert.DoesNotContain("ERROR", result.Output + result.Errors);
        int next = 0;
        // Other steps may come between the expected ones. A logged step moves the search on by one
        // entry at most, so next stays at the first entry that did not come.
        foreach (var (step, _) in _run.Steps[lang])
            if (next < RunSteps.Length && step.StartsWith(RunSteps[next], StringComparison.Ordinal)) next++;
        // The message is built even when the check passes, so the index is guarded for next equal
        // to the length.
        Assert.True(next == RunSteps.Length, "the step \"" + (next < RunSteps.Length ? RunSteps[next] : "") + "\" did not come\n" + diagnostics);

        foreach (var (name, seconds, look) in AccountsRun.Shots)
        {
            string path = _run.Shot(lang, name);
            Assert.True(File.Exists(path), name + " screenshot missing");
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: AccountsRun.WIDTH, Height: AccountsRun.HEIGHT), (img.Width, img.Height));
            double from = _run.At(lang, "looking at " + look);
            // The end is exclusive: a shot taken exactly TOUR_LOOK seconds after the look began
            // fails.
            Assert.True(seconds >= from && seconds < from + Game.App.Automation.Autoplayer.TOUR_LOOK, lang + " " + name + " at " + seconds + " s is outside the look from " + from + " s");
        }
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_QR_code_is_black_modules_on_white(string lang)
    {
        PngImage img = PngImage.Load(_run.Shot(lang, "qr-code"));
        int black = 0, white = 0;
        // Every second pixel both ways gives 80 rows of 90 samples, 7200 in all. Greys and colours
        // between the two limits count for neither side.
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
