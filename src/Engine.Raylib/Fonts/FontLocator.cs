/*
 * Turns an optional requested path into a FontChoice, reaching the system only through IFontProbe.
 * Locate runs the steps in order and stops at the first hit; a step that finds nothing returns
 * null, which passes control to the next. Choices from fontconfig carry the face index it printed,
 * while requested and well-known paths carry null in that place. The probe is the only state held,
 * so each call looks everything up afresh.
 */
using System.Globalization;

namespace Engine.Raylib.Fonts;

/// <summary>
/// Finds the font to draw Chinese and English with: the given file first, then fontconfig's Chinese
/// sans-serif, then the well-known Chinese fonts of the system, then a Latin font (logged once as a
/// warning, since Chinese text will show empty boxes).
/// </summary>
public sealed class FontLocator
{
    /// <summary>
    /// Order is priority, because FromPaths returns the first path that exists.
    /// </summary>
    private static readonly string[] LinuxChinese =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
    ];

    /// <summary>
    /// Bare file names, unlike the full paths of the other systems; InWindowsFonts puts the fonts
    /// folder in front.
    /// </summary>
    private static readonly string[] WindowsChinese = ["msyh.ttc", "msyh.ttf", "simhei.ttf", "simsun.ttc", "msjh.ttc"];

    private static readonly string[] MacChinese =
    [
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    private static readonly string[] LinuxLatin =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];

    private static readonly string[] WindowsLatin = ["segoeui.ttf", "arial.ttf", "tahoma.ttf"];

    private static readonly string[] MacLatin =
    [
        "/System/Library/Fonts/Helvetica.ttc",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private readonly IFontProbe _probe;

    /// <summary>A locator asking the given system.</summary>
    public FontLocator(IFontProbe probe) => _probe = probe;

    /// <summary>
    /// The font to use, or null when the system has none at all. <paramref name="requested"/> (--font)
    /// wins when the file exists; a missing requested file is logged and the lookup goes on.
    /// </summary>
    public FontChoice? Locate(string? requested)
    {
        if (!string.IsNullOrWhiteSpace(requested))
        {
            // The true flag marks the file as the Chinese choice, so a requested font ends the
            // lookup without the Latin warning.
            if (_probe.FileExists(requested)) return new FontChoice(requested, null, true, "--font");
            Log.Warn("font " + requested + " not found; looking for a system font");
        }
        // The path scan runs only when fontconfig yields null, since ?? evaluates its right side
        // on demand.
        FontChoice? chinese = FromFontconfig() ?? FromPaths(ChinesePaths(), true);
        if (chinese is not null) return chinese;
        FontChoice? latin = LatinFromFontconfig() ?? FromPaths(LatinPaths(), false);
        // When no Latin font exists either, null is returned without this warning, so the caller
        // has to handle that case.
        if (latin is not null)
            Log.Warn("no Chinese font found (install fonts-noto-cjk or pass --font); Chinese text will not show. Using " + latin.Path);
        return latin;
    }

    private FontChoice? FromFontconfig()
    {
        // Other systems go straight to the well-known paths without starting a process.
        if (_probe.System != FontSystem.Linux && _probe.System != FontSystem.MacOS) return null;
        string? match = _probe.Fontconfig("fc-match", "-f", "%{file}\t%{index}\t%{lang}", "sans-serif:lang=zh-cn");
        // fc-match answers with the nearest font even when none covers the language asked for, so
        // its language list is checked before the match is accepted.
        if (match is not null && ParseLine(match, out string file, out int index, out string langs)
            && CoversChinese(langs) && _probe.FileExists(file))
            return new FontChoice(file, index, true, "fontconfig");

        // The :lang=zh pattern already limits this list to Chinese fonts, so the third field can
        // carry the style instead of the languages.
        string? list = _probe.Fontconfig("fc-list", "-f", "%{file}\t%{index}\t%{style}\n", ":lang=zh");
        if (list is null) return null;
        // Holds the first existing font as a fallback while the loop looks for a regular
        // sans-serif one.
        FontChoice? any = null;
        foreach (string line in list.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!ParseLine(line, out file, out index, out string style) || !_probe.FileExists(file)) continue;
            var choice = new FontChoice(file, index, true, "fontconfig list");
            bool regular = style.Contains("Regular", StringComparison.OrdinalIgnoreCase);
            // Judged by the path text: "wqy-microhei.ttc" passes through "hei", while
            // "/usr/share/fonts/truetype/arphic/uming.ttc" matches neither word and can only
            // become the fallback.
            bool sans = file.Contains("Sans", StringComparison.OrdinalIgnoreCase) || file.Contains("hei", StringComparison.OrdinalIgnoreCase);
            if (regular && sans) return choice;
            any ??= choice;
        }
        return any;
    }

    private FontChoice? LatinFromFontconfig()
    {
        if (_probe.System != FontSystem.Linux) return null;
        // The literal "-" fills the third field, keeping the three-part shape that ParseLine
        // splits; its value is discarded.
        string? match = _probe.Fontconfig("fc-match", "-f", "%{file}\t%{index}\t-", "sans-serif");
        if (match is null || !ParseLine(match, out string file, out int index, out _) || !_probe.FileExists(file)) return null;
        return new FontChoice(file, index, false, "fontconfig");
    }

    /// <summary>
    /// The chinese flag is copied into the result as the caller gives it; only the file's existence
    /// is tested.
    /// </summary>
    private FontChoice? FromPaths(IEnumerable<string> paths, bool chinese)
    {
        foreach (string path in paths)
            if (_probe.FileExists(path)) return new FontChoice(path, null, chinese, "well-known path");
        return null;
    }

    private IEnumerable<string> ChinesePaths() => _probe.System switch
    {
        FontSystem.Windows => InWindowsFonts(WindowsChinese),
        FontSystem.MacOS => MacChinese,
        _ => LinuxChinese,
    };

    private IEnumerable<string> LatinPaths() => _probe.System switch
    {
        FontSystem.Windows => InWindowsFonts(WindowsLatin),
        FontSystem.MacOS => MacLatin,
        _ => LinuxLatin,
    };

    private IEnumerable<string> InWindowsFonts(string[] names)
    {
        // Trimming the trailing backslash keeps the join single: both "C:\Windows" and
        // "C:\Windows\" give "C:\Windows\Fonts\msyh.ttc".
        string windows = _probe.Environment("WINDIR") ?? @"C:\Windows";
        foreach (string name in names) yield return windows.TrimEnd('\\') + @"\Fonts\" + name;
    }

    /// <summary>
    /// Compares whole entries of the "|" separated list: "en|zh-cn|ja" passes, "ja|zh-tw" does not.
    /// </summary>
    private static bool CoversChinese(string langs)
    {
        foreach (string lang in langs.Split('|'))
            if (lang is "zh-cn" or "zh-sg") return true;
        return false;
    }

    /// <summary>
    /// Splits one tab-separated record: "/a/b.ttc", "2", "Regular" gives that file, index 2 and
    /// rest "Regular". Only an empty file name makes it fail.
    /// </summary>
    private static bool ParseLine(string line, out string file, out int index, out string rest)
    {
        string[] parts = line.Trim().Split('\t');
        file = parts[0];
        index = 0;
        rest = parts.Length > 2 ? parts[2] : "";
        if (file.Length == 0) return false;
        // TryParse leaves 0 in index when the text is not a number, so such a line still counts,
        // with index 0.
        if (parts.Length > 1) int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out index);
        return true;
    }
}
