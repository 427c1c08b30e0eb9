/*
 * Swaps both cultures in the constructor and puts the earlier ones back in Dispose, so a using
 * declaration limits the change to one test and nested scopes unwind in reverse order.
 */
using System.Globalization;

namespace Game.Tests.Foundation.Json;

/// <summary>Runs a test block under a given current culture and UI culture.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the caller's cultures.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}
