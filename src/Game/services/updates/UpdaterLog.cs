/*
 * Forwards the updater's messages to the engine log at info, warning or error level, putting one
 * shared prefix first so that they can be filtered out together.
 */
using Engine;

namespace Game.Services.Updates;

/// <summary>Log lines of the updater, behind "[UPDATER_LOG] ".</summary>
public static class UpdaterLog
{
    private const string PREFIX = "[UPDATER_LOG] ";

    public static void Log(string text) => Engine.Log.Info(PREFIX + text);

    public static void LogWaring(string text) => Engine.Log.Warn(PREFIX + text);

    public static void LogError(string text) => Engine.Log.Error(PREFIX + text);

    public static void LogException(Exception e) => Engine.Log.Error(PREFIX + "exception", e);
}
