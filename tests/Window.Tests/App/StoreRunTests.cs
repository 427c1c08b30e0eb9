/*
 * Checks the store runs against three sources: the log for the order of steps and the delivery,
 * the save for the coins, and the screenshots for what was drawn. The StoreRun fixture supplies a
 * run per language. The QR test goes furthest, decoding the house ad's code from the pixels of its
 * screenshot.
 */
using System.Text.RegularExpressions;
using Game.App.Automation;
using Window.Tests.Screens;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Window.Tests.App;

/// <summary>A coin pack bought through the desktop host and the sample house ad, in a real window, in Chinese and in English.</summary>
public sealed partial class StoreRunTests(StoreRun run) : IClassFixture<StoreRun>
{
    private static readonly string[] Steps =
    [
        "the main board", "opening the coin shop's template", "looking at the coin shop",
        "pressing the buy button of Gold375", "the bought coins counted in the bar", "looking at the bought coins in the bar",
        "pressing the coin shop's close button", "opening the house ad of the sample ad service",
        "looking at the house ad", "the house ad's close button", "pressing the house ad's close button",
        "done, the store run is back on the main board",
    ];

    public static TheoryData<string> Languages => new(AutoplayShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_bought_coins_are_delivered_and_saved_and_the_house_ad_is_closed_again(string lang)
    {
        run.AssertStepsInOrder(lang, Steps);
        var result = run[lang].Result;
        // The coin count comes from the run's last step. If that line is missing, the group is
        // empty and int.Parse throws, so the test fails here.
        int logged = int.Parse(CoinsAtEnd().Match(result.Output).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(logged, run[lang].Save()["ModBag"]!["1"]!["Amount"]!.GetValue<int>());
        Assert.Contains("[IAP] delivered 1 goods", result.Output);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_look(string lang) => run.AssertScreenshots(lang);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_qr_code_on_the_screen_reads_back_as_the_ads_link(string lang)
    {
        // Checked before the image is loaded, so a failed run reports its diagnostics and not just
        // a missing file.
        Assert.True(run[lang].Result.ExitCode == 0, run[lang].Diagnostics);
        PngImage img = PngImage.Load(run.Shot(lang, "house-ad"));
        var rgba = new byte[img.Width * img.Height * 4];
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                var (r, g, b, a) = img[x, y];
                // Four bytes for each pixel, row by row: in an image 540 wide, pixel (2, 1) starts
                // at (540 + 2) * 4 = 2168.
                int at = (y * img.Width + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (r, g, b, a);
            }
        var bitmap = new BinaryBitmap(new HybridBinarizer(new RGBLuminanceSource(rgba, img.Width, img.Height, RGBLuminanceSource.BitmapFormat.RGBA32)));
        var hints = new Dictionary<DecodeHintType, object> { [DecodeHintType.TRY_HARDER] = true };
        // The decoder gives null when it finds no code, which then fails the comparison with the
        // link.
        Assert.Equal(SampleAdService.AD_LINK, new QRCodeReader().decode(bitmap, hints)?.Text);
    }

    [GeneratedRegex(@"back on the main board with ([0-9]+) coins")]
    private static partial Regex CoinsAtEnd();
}
