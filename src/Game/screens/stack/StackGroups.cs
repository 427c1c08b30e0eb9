using Engine.Scene;
using Game.Foundation.UiStack;

namespace Game.Screens.Stack;

/// <summary>
/// Finding and closing one particular group of a stack. A screen that closes itself closes its own group, so a
/// screen opened above it in the meantime is never closed in its place.
/// </summary>
public static class StackGroups
{
    /// <summary>The group holding <paramref name="instance"/>, or null when it is on no page of the stack.</summary>
    public static UIGroup? Find(UIStack stack, GameObject instance)
    {
        var pages = stack.Pages;
        for (int p = pages.Count - 1; p >= 0; p--)
        {
            var page = pages[p];
            for (int g = page.Count - 1; g >= 0; g--)
            {
                foreach (var item in page[g])
                    if (ReferenceEquals(item.Instance, instance)) return page[g];
            }
        }
        return null;
    }

    /// <summary>Whether the group is on a page of the stack.</summary>
    public static bool Contains(UIStack stack, UIGroup? group)
    {
        if (group is null) return false;
        foreach (var page in stack.Pages)
            if (page.Contains(group)) return true;
        return false;
    }

    /// <summary>
    /// Closes <paramref name="group"/>: the top group through <see cref="UIStack.Back"/>; a group further down is taken
    /// out of its page (closed and despawned) and the others stay as they are. False when the group is not on the stack.
    /// </summary>
    public static bool Close(UIStack stack, UIGroup? group, bool destroy)
    {
        if (group is null) return false;
        if (ReferenceEquals(stack.TopGroup, group))
        {
            stack.Back(destroy);
            return true;
        }
        var pages = stack.Pages;
        for (int p = pages.Count - 1; p >= 0; p--)
        {
            var page = pages[p];
            int index = page.IndexOf(group);
            if (index < 0) continue;
            page.RemoveAt(index);
            foreach (var item in group)
            {
                if (!item.IsLive) continue;
                foreach (var hook in item.UiStackBehaviours) hook.OnUIClose();
            }
            group.Despawn(destroy);
            if (page.Count == 0) RemovePage(stack, page);
            else if (p == pages.Count - 1) stack.UpdateCanvasOrder();
            return true;
        }
        return false;
    }

    // A page emptied below the top one goes away with nothing to uncover.
    private static void RemovePage(UIStack stack, UIPage page)
    {
        if (stack.Pages is List<UIPage> list) list.Remove(page);
    }
}
