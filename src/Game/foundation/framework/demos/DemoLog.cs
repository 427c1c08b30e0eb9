using Engine;

namespace Game.Foundation.Framework.Demos;

/// <summary>The demos' log lines: logged as usual, and told to the demo screen that shows them.</summary>
public static class DemoLog
{
    /// <summary>Each line the demos write.</summary>
    public static event Action<string>? Written;

    public static void Info(string line)
    {
        Log.Info(line);
        Written?.Invoke(line);
    }
}
