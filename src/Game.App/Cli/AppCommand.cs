/*
 * Declares the program's command-line options, refuses bad values and bad combinations with plain
 * messages, and turns an accepted line into an AppOptions record. The constructor wires everything
 * up: custom parsers convert the numbers, a validator on an option checks its own value, and a
 * validator on the root command checks how options go together. Callers run Parse first, look at
 * the result's Errors, and pass only an error-free result to ToOptions, which throws otherwise.
 * The option fields are also the keys by which values are looked up, so parsing and reading must
 * go through the same AppCommand instance.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Game.App.Cli;

/// <summary>The command line: its options, their checks, and the <see cref="AppOptions"/> they make.</summary>
public sealed class AppCommand
{
    /// <summary>The accepted languages.</summary>
    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>
    /// Largest width or height in pixels that Range accepts, itself included; both sides share it,
    /// while each has its own minimum.
    /// </summary>
    private const int MAX_SIDE = 16384;

    private readonly Option<string?> _dataDir = new("--data-dir") { Description = "Folder for the save file, preferences and log" };
    private readonly Option<string?> _lang = new("--lang") { Description = "Language: zh or en" };
    /// <summary>
    /// The 270 is only help text. The limit that is enforced comes from WindowSettings.MIN_WIDTH,
    /// so the two have to be kept in step by hand; the same goes for the 480 of the height.
    /// </summary>
    private readonly Option<int?> _width = new("--width") { Description = "Window width (270 or more)" };
    private readonly Option<int?> _height = new("--height") { Description = "Window height (480 or more)" };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Cover the whole screen" };
    private readonly Option<string?> _font = new("--font") { Description = "Font file (.ttf, .otf, .ttc) for Chinese and English text" };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run without window or sound" };
    /// <summary>
    /// Nullable, so that an option left out (null, no limit) differs from a number that was given
    /// and must pass the check.
    /// </summary>
    private readonly Option<long?> _frames = new("--frames") { Description = "Stop after N frames" };
    private readonly Option<double?> _seconds = new("--seconds") { Description = "Stop after S seconds of game time" };
    /// <summary>
    /// Each value needs its own --screenshot in front of it: a second bare value after one is not
    /// taken as another screenshot.
    /// </summary>
    private readonly Option<string[]> _screenshot = new("--screenshot")
    {
        Description = "Save a PNG at a game time, PATH@SECONDS (repeatable)",
        Arity = ArgumentArity.ZeroOrMore,
        AllowMultipleArgumentsPerToken = false,
    };
    private readonly Option<bool> _dev = new("--dev") { Description = "Developer mode: the switches below that need it; the console shows every log line" };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Show every log line on the console, not only warnings and errors (log.txt always has them all)" };
    private readonly Option<bool> _showcase = new("--showcase") { Description = "Show the drawing showcase instead of the game (window checks)" };
    private readonly Option<int?> _playLevel = new("--play-level") { Description = "With --dev: open the board on level N after start-up" };
    private readonly Option<string?> _playDaily = new("--play-daily") { Description = "With --dev: open the daily level of a date (yyyy-MM-dd) after start-up" };
    private readonly Option<bool> _saveDrill = new("--save-drill") { Description = "With --dev: after start-up add one gold every frame, which saves each time, until stopped (save crash checks)" };
    private readonly Option<string?> _demo = new("--demo") { Description = "With --dev: show one of the library's demos instead of the game (fsm, typed-fsm, sign-in)" };
    /// <summary>
    /// The value may be left out, so a null level does not mean the option is absent. Code that
    /// asks whether the editor was requested has to test GetResult for null, as the root checks and
    /// ToOptions do.
    /// </summary>
    private readonly Option<int?> _levelEditor = new("--level-editor")
    {
        Description = "With --dev: open the level editor instead of the game, from level N of the tables when given",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<bool> _quitWhenReady = new("--quit-when-ready") { Description = "Exit as soon as the game has started (start-up timing)" };
    private readonly Option<string?> _hostFail = new("--host-fail") { Description = "With --dev: the desktop host fails every answer of these kinds, comma-separated (" + string.Join(", ", Game.Host.HostOptions.FailKinds) + "; store-cancel and store-slow: the store cancels, or answers after a wait)" };
    private readonly Option<string?> _autoplay = new("--autoplay") { Description = "With --dev: play a level through the real buttons to a win or a loss (win, lose), or tour the main board's screens (tour) or its collection page (collection), or decorate an item of the current room (room), or win today's daily level from the calendar (daily), or play the sign-in and cloud screens (accounts), or photograph the loading screen, main board, rewards, lose view and give-up dialog (screens), or buy coins through the host's store and show the sample house ad (store), then exit with a status" };

    /// <summary>The accepted ends of an automatic play.</summary>
    public static readonly string[] AutoplayModes = Array.ConvertAll(Enum.GetNames<Automation.AutoplayMode>(), static n => n.ToLowerInvariant());

    /// <summary>The root command with every option and its checks.</summary>
    public RootCommand Root { get; }

    /// <summary>Builds the command.</summary>
    public AppCommand()
    {
        Root = new RootCommand("Tile Trip, a tile-matching puzzle");
        // An option is recognised only if it is in this array. A new one needs its field, a place
        // here and a line in ToOptions.
        foreach (Option o in new Option[] { _dataDir, _lang, _width, _height, _fullscreen, _font, _headless, _frames, _seconds, _screenshot, _verbose, _dev, _playLevel, _playDaily, _autoplay, _saveDrill, _showcase, _levelEditor, _demo, _hostFail, _quitWhenReady })
            Root.Options.Add(o);

        // Numbers are read the same in every culture: "0,5" is refused, not read as 5.
        _width.CustomParser = WholeNumber<int>;
        _height.CustomParser = WholeNumber<int>;
        _playLevel.CustomParser = WholeNumber<int>;
        _levelEditor.CustomParser = WholeNumber<int>;
        _frames.CustomParser = WholeNumber<long>;
        // NumberStyles.Float allows a sign, a decimal point and an exponent but no thousands
        // separator, so "2.5" and "1e2" are read and "0,5" is refused. It also lets "NaN" and
        // "Infinity" through, which the validator of this option then turns down.
        _seconds.CustomParser = r => Number<double>(r, NumberStyles.Float, "a number (like 2.5)");
        _lang.AcceptOnlyFromAmong(Languages);
        // The accepted words are the lower-cased names of the AutoplayMode enum, which is why
        // ToOptions can hand the value to Enum.Parse without a check of its own.
        _autoplay.AcceptOnlyFromAmong(AutoplayModes);
        _demo.AcceptOnlyFromAmong(Game.Foundation.Framework.Demos.DemoScene.Names);
        _width.Validators.Add(r => Range(r, _width, Engine.Raylib.WindowSettings.MIN_WIDTH));
        _height.Validators.Add(r => Range(r, _height, Engine.Raylib.WindowSettings.MIN_HEIGHT));
        _frames.Validators.Add(r =>
        {
            // A null, from a value that did not convert, does not match "< 1", so a bad number
            // gets its conversion error and not a second one here.
            if (Value<long?>(r) is < 1) r.AddError("--frames must be 1 or more");
        });
        _seconds.Validators.Add(r =>
        {
            // The finite test is needed beside the comparison: NaN <= 0 is false, so NaN would
            // otherwise pass, and so would infinity.
            if (Value<double?>(r) is { } s && (!double.IsFinite(s) || s <= 0)) r.AddError("--seconds must be a number above 0");
        });
        _font.Validators.Add(r =>
        {
            string? path = Value<string?>(r);
            // The tests run from cheap to costly and stop at the first that fails, so the font is
            // opened only when the file exists and the user sees one reason.
            if (string.IsNullOrWhiteSpace(path) || !File.Exists(path)) r.AddError("--font file not found: \"" + path + "\"");
            else if (!Engine.Raylib.Fonts.FontFile.IsUsable(path, out string why))
                r.AddError("--font file is not a usable font: \"" + path + "\" (" + why + ")");
        });
        _dataDir.Validators.Add(r =>
        {
            string? path = Value<string?>(r);
            // Order matters: an empty path and a path that names a file get their own messages
            // before the folder is probed for writing.
            if (string.IsNullOrWhiteSpace(path)) r.AddError("--data-dir needs a folder");
            else if (File.Exists(path)) r.AddError("--data-dir is a file, not a folder: \"" + path + "\"");
            else if (!DataFolderProbe.IsWritable(path, out string why))
                r.AddError("--data-dir cannot hold the save: \"" + path + "\" is not writable (" + why + ")");
        });
        _screenshot.Validators.Add(r =>
        {
            // Every value is tried, so several malformed screenshots are all reported in one run.
            // The parsed request is dropped here and made again in ToOptions.
            foreach (string text in Value<string[]>(r) ?? [])
                if (!ScreenshotRequest.TryParse(text, out _, out string error)) r.AddError(error);
        });
        _playLevel.Validators.Add(r =>
        {
            if (Value<int?>(r) is < 1) r.AddError("--play-level must be 1 or more");
        });
        _levelEditor.Validators.Add(r =>
        {
            // The bare option has no level, and null passes this test; only a given level below 1
            // is refused.
            if (Value<int?>(r) is < 1) r.AddError("--level-editor needs a level of 1 or more");
        });
        _hostFail.Validators.Add(r =>
        {
            try
            {
                // The HostOptions object is thrown away; it is made only so that AddFailures
                // judges the list by its own rules. An ArgumentException from it becomes a
                // command-line error, while other exception types would pass through.
                new Game.Host.HostOptions().AddFailures(Value<string?>(r) ?? "");
            }
            catch (ArgumentException e)
            {
                r.AddError("--host-fail: " + e.Message);
            }
        });
        _playDaily.Validators.Add(r =>
        {
            // Uses the same format and culture as the ParseExact in ToOptions, so a date accepted
            // here cannot fail there. Change both together.
            if (!DateTime.TryParseExact(Value<string?>(r), "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture,
                    System.Globalization.DateTimeStyles.None, out _))
                r.AddError("--play-daily needs a date as yyyy-MM-dd");
        });
        // Rules between options live here because an option's own validator runs only for that
        // option. The tests are independent ifs, so one command line can collect several errors.
        Root.Validators.Add(r =>
        {
            // Presence, not the value: a value that does not convert is reported by the option itself.
            bool autoplay = r.GetResult(_autoplay) is not null;
            if ((r.GetResult(_playLevel) is not null || r.GetResult(_playDaily) is not null) && !r.GetValue(_dev))
                r.AddError("--play-level and --play-daily need --dev");
            if (autoplay && !r.GetValue(_dev)) r.AddError("--autoplay needs --dev");
            if (r.GetValue(_saveDrill) && !r.GetValue(_dev)) r.AddError("--save-drill needs --dev");
            if (r.GetResult(_hostFail) is not null && !r.GetValue(_dev)) r.AddError("--host-fail needs --dev");
            if (r.GetResult(_levelEditor) is not null && !r.GetValue(_dev)) r.AddError("--level-editor needs --dev");
            // Tests presence for the options that carry a value and the value itself for the plain
            // switches, since a switch can be written as false.
            if (r.GetResult(_levelEditor) is not null && (autoplay || r.GetValue(_saveDrill) || r.GetValue(_showcase) || r.GetResult(_playLevel) is not null || r.GetResult(_playDaily) is not null))
                r.AddError("--level-editor runs instead of the game; it cannot be combined with --play-level, --play-daily, --autoplay, --save-drill or --showcase");
            if (r.GetValue(_saveDrill) && (autoplay || r.GetValue(_showcase)))
                r.AddError("--save-drill runs the game on its own; it cannot be combined with --autoplay or --showcase");
            if (autoplay && (r.GetResult(_playDaily) is not null || r.GetValue(_showcase)))
                r.AddError("--autoplay plays a normal level; it cannot be combined with --play-daily or --showcase");
            // Only these three modes clash with a start level: "--autoplay win --play-level 3"
            // passes, "--autoplay tour --play-level 3" is refused. The value is lower-cased to
            // match the literals.
            if (autoplay && r.GetResult(_playLevel) is not null && r.GetValue(_autoplay)?.ToLowerInvariant() is "tour" or "collection" or "screens")
                r.AddError("--autoplay " + r.GetValue(_autoplay) + " starts on the main board; it cannot be combined with --play-level");
            DemoChecks(r, autoplay);
            // The length pattern covers both null and an empty array, so no screenshot means no
            // error.
            if (r.GetValue(_headless) && r.GetValue(_screenshot) is { Length: > 0 })
                r.AddError("--screenshot needs a window; it cannot be combined with --headless");
            if (r.GetValue(_headless) && r.GetValue(_fullscreen))
                r.AddError("--fullscreen needs a window; it cannot be combined with --headless");
        });
    }

    /// <summary>Parses arguments; the result's Errors list what was refused.</summary>
    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>The options of an error-free parse result.</summary>
    public AppOptions ToOptions(ParseResult result)
    {
        // Reading values from a result with errors could throw or give half-checked settings, so
        // the caller must deal with Errors first.
        if (result.Errors.Count > 0) throw new ArgumentException("the command line has errors: " + result.Errors[0].Message);
        var shots = new List<ScreenshotRequest>();
        foreach (string text in result.GetValue(_screenshot) ?? [])
            if (ScreenshotRequest.TryParse(text, out ScreenshotRequest shot, out _)) shots.Add(shot);
        // AppOptions promises the screenshots in time order, whatever their order on the command
        // line. The sort is not stable, so two with the same time may change places.
        shots.Sort(static (a, b) => a.Seconds.CompareTo(b.Seconds));
        int? width = result.GetValue(_width), height = result.GetValue(_height);
        // One side given: the other follows the portrait 9:16 shape.
        if (width is { } w && height is null) height = Math.Max(Engine.Raylib.WindowSettings.MIN_HEIGHT, w * 16 / 9);
        // The reverse case, cut to a whole number: height 1280 gives width 720, height 1000 gives
        // 562. At most one of the two rules applies, since each needs its own side to have been
        // given; with neither given both stay null and the default size holds.
        if (height is { } h && width is null) width = Math.Max(Engine.Raylib.WindowSettings.MIN_WIDTH, h * 9 / 16);
        return new AppOptions
        {
            DataDir = result.GetValue(_dataDir),
            Language = result.GetValue(_lang)?.ToLowerInvariant(),
            Width = width,
            Height = height,
            Fullscreen = result.GetValue(_fullscreen),
            FontPath = result.GetValue(_font),
            Headless = result.GetValue(_headless),
            Frames = result.GetValue(_frames),
            Seconds = result.GetValue(_seconds),
            Screenshots = shots,
            Developer = result.GetValue(_dev),
            Verbose = result.GetValue(_verbose),
            Showcase = result.GetValue(_showcase),
            PlayLevel = result.GetValue(_playLevel),
            PlayDaily = result.GetValue(_playDaily) is { } day
                ? DateTime.ParseExact(day, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)
                : null,
            SaveDrill = result.GetValue(_saveDrill),
            HostFailures = result.GetValue(_hostFail) ?? "",
            LevelEditor = result.GetResult(_levelEditor) is not null,
            LevelEditorLevel = result.GetValue(_levelEditor),
            Demo = result.GetValue(_demo),
            QuitWhenReady = result.GetValue(_quitWhenReady),
            Autoplay = result.GetValue(_autoplay) is { } mode
                ? Enum.Parse<Automation.AutoplayMode>(mode, ignoreCase: true)
                : null,
        };
    }

    // A demo replaces the game: nothing that starts or plays the game goes with it, and the demo autoplay needs one.
    private void DemoChecks(CommandResult r, bool autoplay)
    {
        bool demo = r.GetResult(_demo) is not null;
        // The token, not the value: a mode that is not one of the accepted ones has no value to read.
        bool demoAutoplay = r.GetResult(_autoplay) is { Tokens.Count: > 0 } mode
            && string.Equals(mode.Tokens[^1].Value, "demo", StringComparison.OrdinalIgnoreCase);
        if (demo && !r.GetValue(_dev)) r.AddError("--demo needs --dev");
        if (demo && (r.GetValue(_showcase) || r.GetValue(_saveDrill) || r.GetResult(_playLevel) is not null || r.GetResult(_playDaily) is not null))
            r.AddError("--demo shows a library demo instead of the game; it cannot be combined with --showcase, --save-drill, --play-level or --play-daily");
        // This and the next check tie the two together: "--demo fsm" alone passes, "--demo fsm
        // --autoplay win" fails here, and "--autoplay demo" without --demo fails below.
        if (demo && autoplay && !demoAutoplay) r.AddError("--demo goes with --autoplay demo only");
        if (demoAutoplay && !demo) r.AddError("--autoplay demo needs --demo NAME");
    }

    // A value that failed to convert is already reported as a parse error; its checks are skipped.
    private static T? Value<T>(OptionResult r)
    {
        try
        {
            // Throws InvalidOperationException when the text did not convert. Callers ask for
            // nullable or reference types so that the default returned then is null; a plain int
            // would come back as 0 and look like a real value.
            return r.GetValueOrDefault<T>();
        }
        catch (InvalidOperationException)
        {
            return default;
        }
    }

    /// <summary>
    /// Allows only digits and a leading sign, so "5.0", "1,000" and " 5" are refused. "-3" converts
    /// and is left to the range check of its option.
    /// </summary>
    private static T? WholeNumber<T>(ArgumentResult r) where T : struct, INumberBase<T> =>
        Number<T>(r, NumberStyles.AllowLeadingSign, "a whole number");

    private static T? Number<T>(ArgumentResult r, NumberStyles styles, string kind) where T : struct, INumberBase<T>
    {
        // No token is not an error here: it is the bare --level-editor, whose level stays null.
        if (r.Tokens.Count == 0) return null;
        string text = r.Tokens[^1].Value;
        // Also fails on overflow: 3000000000 for an int option is reported as not being a whole
        // number, while --frames, read as a long, takes it.
        if (T.TryParse(text, styles, CultureInfo.InvariantCulture, out T value)) return value;
        string name = r.Parent is OptionResult o ? o.Option.Name : "the value";
        r.AddError(name + " needs " + kind + ", got \"" + text + "\"");
        return null;
    }

    /// <summary>
    /// Both ends are allowed, so the minimum and 16384 pass and one less or one more fails. A null
    /// value is let through.
    /// </summary>
    private static void Range(OptionResult r, Option<int?> option, int min)
    {
        if (Value<int?>(r) is { } v && (v < min || v > MAX_SIDE))
            r.AddError(option.Name + " must be between " + min + " and " + MAX_SIDE + ", got " + v);
    }
}
