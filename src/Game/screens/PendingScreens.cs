using Engine;

namespace Game.Screens;

/// <summary>
/// The screens and features that the board, the result screens and the main board open but that are not built yet.
/// Each link waits for its screen: once the screen exists, its callers call it directly and the link goes. A link that
/// is not set opens nothing and logs that once. The links belong to the runtime (<see cref="Runtime.Services"/>), so a
/// test sets its stand-ins on its own world and nothing is left over for the next one.
/// </summary>
public sealed class PendingScreens
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The links of the running runtime.</summary>
    public static PendingScreens Current => Runtime.Current?.Services.GetOrAdd<PendingScreens>() ?? new PendingScreens();

    /// <summary>The daily win dialog, <c>GameDailyWinDialog.Show()</c>.</summary>
    public Action? DailyWin { get; set; }

    /// <summary>Opens the daily win dialog.</summary>
    public void ShowDailyWin() => Open(DailyWin, "daily win dialog");

    private bool Open(Action? link, string name)
    {
        if (link is null) return Missing(name);
        link();
        return true;
    }

    private bool Missing(string name)
    {
        if (_reported.Add(name)) Log.Info("[PendingScreens] the " + name + " is not built yet; nothing opens");
        return false;
    }
}
