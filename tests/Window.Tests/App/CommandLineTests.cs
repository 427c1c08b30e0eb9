/*
 * Pins down how command-line arguments become AppOptions and how bad ones are refused. Tests go
 * through two helpers: Options demands a parse without errors and returns the options, while
 * Refusal demands at least one error and returns the messages joined by line breaks. Tests that
 * need files make them in the temp folder and delete them in a finally block.
 */
using Game.App.Cli;

namespace Window.Tests.App;

public sealed class CommandLineTests
{
    /// <summary>
    /// Errors are checked before ToOptions, so an unexpected refusal shows up as a failed assertion
    /// listing the errors.
    /// </summary>
    private static AppOptions Options(params string[] args)
    {
        var command = new AppCommand();
        var result = command.Parse(args);
        Assert.Empty(result.Errors);
        return command.ToOptions(result);
    }

    private static string Refusal(params string[] args)
    {
        var result = new AppCommand().Parse(args);
        Assert.NotEmpty(result.Errors);
        return string.Join("\n", result.Errors.Select(e => e.Message));
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        AppOptions o = Options();
        // Screenshots is set to an empty collection for the comparison and checked separately,
        // because equality of collections often goes by reference and not by content.
        Assert.Equal(new AppOptions(), o with { Screenshots = [] });
        Assert.Empty(o.Screenshots);
    }

    [Fact]
    public void Every_option_is_read()
    {
        string font = Path.Combine(Path.GetTempPath(), "cli-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        // The file must hold a real font, since --font refuses a missing file and one that is not
        // a font.
        File.WriteAllBytes(font, Window.Tests.Fonts.SyntheticFont.Single("Cli"));
        try
        {
            Every_option_is_read_with(font);
        }
        finally
        {
            File.Delete(font);
        }
    }

    private static void Every_option_is_read_with(string font)
    {
        // Headless is left out because it is refused together with --screenshot and --fullscreen.
        AppOptions o = Options("--data-dir", "/tmp/tt", "--lang", "en", "--width", "600", "--height", "1000", "--fullscreen",
            "--font", font, "--frames", "120", "--seconds", "2.5", "--screenshot", "b.png@2", "--screenshot", "a@x.png@0.5", "--dev", "--showcase");
        Assert.Equal("/tmp/tt", o.DataDir);
        Assert.Equal("en", o.Language);
        Assert.Equal((600, 1000), (o.Width, o.Height));
        Assert.True(o.Fullscreen);
        Assert.Equal(font, o.FontPath);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal([new ScreenshotRequest("a@x.png", 0.5), new ScreenshotRequest("b.png", 2)], o.Screenshots);
        Assert.True(o.Developer);
        Assert.True(o.Showcase);
        Assert.False(o.Headless);
    }

    /// <summary>
    /// The shape is 9 to 16: 540 x 16 / 9 is 960, 1280 x 9 / 16 is 720, and 300 x 16 / 9 is 533.3,
    /// which becomes 533.
    /// </summary>
    [Theory]
    [InlineData("--width", "540", 540, 960)]
    [InlineData("--height", "1280", 720, 1280)]
    [InlineData("--width", "300", 300, 533)]
    public void One_side_given_the_other_follows_the_portrait_shape(string option, string value, int width, int height)
    {
        AppOptions o = Options(option, value);
        Assert.Equal((width, height), (o.Width, o.Height));
    }

    /// <summary>
    /// The first string is a fragment of the expected message, the rest are the arguments. Number
    /// cases cover both out-of-range values and text that does not read as a number, such as a
    /// decimal comma, an exponent or a thousands separator. The /proc paths stand for folders that
    /// cannot hold a save on Linux.
    /// </summary>
    [Theory]
    [InlineData("--width must be between 270", "--width", "100")]
    [InlineData("--height must be between 480", "--height", "0")]
    [InlineData("--width must be between", "--width", "99999")]
    [InlineData("--frames must be 1 or more", "--frames", "0")]
    [InlineData("--seconds must be a number above 0", "--seconds", "-1")]
    [InlineData("--seconds must be a number above 0", "--seconds", "NaN")]
    [InlineData("fr", "--lang", "fr")]
    [InlineData("PATH@SECONDS", "--screenshot", "shot.png")]
    [InlineData("must be a number of seconds", "--screenshot", "shot.png@soon")]
    [InlineData("must be a number of seconds", "--screenshot", "shot.png@-2")]
    [InlineData("must end in .png", "--screenshot", "shot.jpg@1")]
    [InlineData("--font file not found", "--font", "/no/such/font.ttf")]
    [InlineData("--data-dir cannot hold the save: \"/proc/self\"", "--data-dir", "/proc/self")]
    [InlineData("--data-dir cannot hold the save", "--data-dir", "/proc/self/new/folder")]
    [InlineData("--seconds needs a number (like 2.5), got \"0,5\"", "--seconds", "0,5")]
    [InlineData("--width needs a whole number, got \"wide\"", "--width", "wide")]
    [InlineData("--height needs a whole number, got \"1e3\"", "--height", "1e3")]
    [InlineData("--frames needs a whole number, got \"1,000\"", "--frames", "1,000")]
    [InlineData("--play-level needs a whole number, got \"2.5\"", "--dev", "--play-level", "2.5")]
    [InlineData("--bogus", "--bogus")]
    public void Bad_values_are_refused_with_a_message_naming_the_problem(string expected, params string[] args) =>
        Assert.Contains(expected, Refusal(args));

    [Theory]
    [InlineData("--width", "wide")]
    [InlineData("--frames", "many")]
    [InlineData("--seconds", "soon")]
    public void Number_refusals_do_not_name_dotnet_types(params string[] args) =>
        Assert.DoesNotContain("System.", Refusal(args));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void Numbers_read_the_same_in_every_culture(string culture)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma and groups digits with a point, so parsing by the current
        // culture would accept "0,5" and misread "0.5".
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(0.5, Options("--seconds", "0.5").Seconds);
            Assert.Contains("--seconds needs a number", Refusal("--seconds", "0,5"));
            Assert.Equal(1000, Options("--frames", "1000").Frames);
        }
        finally
        {
            // Put back even after a failed assertion, so the changed culture does not reach other
            // code on this thread.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_font_option_naming_a_file_that_is_not_a_font_is_refused()
    {
        // GetTempFileName also creates the file, so the refusal is about its content and not about
        // a missing file.
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "not a font");
            Assert.Contains("--font file is not a usable font: \"" + file + "\"", Refusal("--font", file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_data_dir_still_to_be_made_is_accepted_and_not_made()
    {
        // Two levels are missing, the unique folder and "save" inside it. Finding the outer one
        // absent afterwards proves that neither was made by parsing.
        string folder = Path.Combine(Path.GetTempPath(), "cli-data-" + Guid.NewGuid().ToString("N"), "save");
        Assert.Equal(folder, Options("--data-dir", folder).DataDir);
        Assert.False(Directory.Exists(Path.GetDirectoryName(folder)));
    }

    [Fact]
    public void A_data_dir_that_is_a_file_is_refused()
    {
        string file = Path.GetTempFileName();
        try
        {
            // The path exists as an empty file, which tells this refusal apart from that of a
            // folder still to be made.
            Assert.Contains("is a file", Refusal("--data-dir", file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "a.png@1")]
    [InlineData("--fullscreen needs a window", "--headless", "--fullscreen")]
    public void Window_options_cannot_be_combined_with_headless(string expected, params string[] args) =>
        Assert.Contains(expected, Refusal(args));

    [Fact]
    public void Several_refusals_are_all_reported()
    {
        // Both values are below their minimum, 270 for the width and 1 for the frames; the first
        // refusal must not hide the second.
        string message = Refusal("--width", "1", "--frames", "-5");
        Assert.Contains("--width", message);
        Assert.Contains("--frames", message);
    }
}
