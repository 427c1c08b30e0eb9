using Game.Foundation.UiStack;

namespace Game.Tests;

/// <summary>What the scenario worlds ask of a screen stack.</summary>
public static class StackQueries
{
    /// <summary>The open, shown screen component of a type on the stack, or null.</summary>
    public static T? Screen<T>(this UIStack stack) where T : class
    {
        foreach (var page in stack.Pages)
        foreach (var group in page)
        foreach (var item in group)
        {
            if (item.IsLive && item.Instance.ActiveInHierarchy && item.Instance.GetComponent<T>() is { } found) return found;
        }

        return null;
    }

    /// <summary>How many live screens on the stack carry a component of a type, shown or covered.</summary>
    public static int Count<T>(this UIStack stack) where T : class
    {
        int n = 0;
        foreach (var page in stack.Pages)
        foreach (var group in page)
        foreach (var item in group)
        {
            if (item.IsLive && item.Instance.GetComponent<T>() is not null) n++;
        }

        return n;
    }
}
