using Engine;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.UiStack;

/// <summary>
/// A stack of pages, each a list of groups laid over each other. <see cref="Cover"/> hides the current
/// page and starts a new one; <see cref="Overlay"/> lays a group over the current page; <see cref="Back"/>
/// and <see cref="BackTo"/> close groups. Each visible instance of the top page gets its own drawing layer,
/// <see cref="CanvasSortOffset"/> sort orders above the previous one.
/// </summary>
public class UIStack : UIPool
{
    private readonly List<UIPage> _pages = [];

    /// <summary>Make a container object per group.</summary>
    public bool CreateGroupObject = true;

    /// <summary>Give every instance its own drawing layer and manage its sort order.</summary>
    public bool CreateCanvasPerObject = true;

    /// <summary>The sort-order distance between consecutive visible instances.</summary>
    public int CanvasSortOffset = 20;

    /// <summary>The drawing layer of the stack's own object, found when the stack is created.</summary>
    public DrawLayer? ThisCanvas { get; private set; }

    /// <summary>The pages, bottom first (the top page is the last).</summary>
    public IReadOnlyList<UIPage> Pages => _pages;

    /// <summary>The top page, or null.</summary>
    public UIPage? TopPage => _pages.Count > 0 ? _pages[^1] : null;

    /// <summary>The top group of the top page, or null.</summary>
    public UIGroup? TopGroup => TopPage is { Count: > 0 } page ? page[^1] : null;

    protected override void Awake()
    {
        base.Awake();
        ThisCanvas = GetComponent<DrawLayer>();
    }

    /// <summary>Lays a new group over the current page and shows it.</summary>
    public UIGroup Overlay(IEnumerable<GameObject> templates, params object?[]? args)
    {
        if (_pages.Count == 0) _pages.Add(new UIPage());
        var page = _pages[^1];
        if (page.Count > 0) Pause(page[^1], cover: false);
        var group = new UIGroup(this, templates);
        page.Add(group);
        UpdateCanvasOrder();
        Show(group, args ?? []);
        return group;
    }

    /// <summary>Hides the current page and shows a new group on a new page. <paramref name="destroyBefore"/> is not acted on.</summary>
    public UIGroup Cover(IEnumerable<GameObject> templates, bool destroyBefore, params object?[]? args)
    {
        _ = destroyBefore;
        if (_pages.Count > 0)
        {
            var covered = _pages[^1];
            foreach (var g in covered) Pause(g, cover: true);
            foreach (var g in covered) SetActive(g, false);
        }
        var page = new UIPage();
        _pages.Add(page);
        var group = new UIGroup(this, templates);
        page.Add(group);
        UpdateCanvasOrder();
        Show(group, args ?? []);
        return group;
    }

    /// <summary>Closes the top group; destroys its instances or parks them in the pool.</summary>
    public virtual void Back(bool destroy)
    {
        if (_pages.Count == 0)
        {
            Log.Error("没有任何界面可以回退");
            return;
        }
        var page = _pages[^1];
        if (page.Count > 0) Close(page, destroy);
        if (page.Count == 0)
        {
            _pages.RemoveAt(_pages.Count - 1);
            if (_pages.Count == 0) return;
            Uncover(_pages[^1]);
        }
        else
        {
            Resume(page[^1], fromCover: false);
        }
        UpdateCanvasOrder();
    }

    /// <summary>Closes groups until <paramref name="group"/> is on top; a group not on the stack closes everything.</summary>
    public void BackTo(UIGroup group, bool destroy)
    {
        if (_pages.Count == 0)
        {
            Log.Error("fail");
            return;
        }
        var uncovered = false;
        var removed = false;
        var lastPopped = false;
        while (_pages[^1] is var page && !(page.Count > 0 && ReferenceEquals(page[^1], group)))
        {
            if (page.Count > 0) Close(page, destroy);
            removed = true;
            lastPopped = page.Count == 0;
            if (!lastPopped) continue;
            _pages.RemoveAt(_pages.Count - 1);
            if (_pages.Count == 0) return;
            uncovered = true;
        }
        if (uncovered) Uncover(_pages[^1]);
        if (removed && !lastPopped) Resume(group, fromCover: false);
        UpdateCanvasOrder();
    }

    /// <summary>The group holding <paramref name="instance"/>, or null when it is on no page of the stack.</summary>
    public UIGroup? FindGroup(GameObject instance)
    {
        for (int p = _pages.Count - 1; p >= 0; p--)
        {
            var page = _pages[p];
            for (int g = page.Count - 1; g >= 0; g--)
            {
                foreach (var item in page[g])
                    if (ReferenceEquals(item.Instance, instance)) return page[g];
            }
        }
        return null;
    }

    /// <summary>
    /// Closes one particular group, so that a screen closing itself never closes one opened above it meanwhile: the top
    /// group as <see cref="Back"/> does; a group further down is taken out of its page and the others stay as they are.
    /// False when the group is not on the stack.
    /// </summary>
    public bool Close(UIGroup? group, bool destroy = true)
    {
        if (group is null) return false;
        if (ReferenceEquals(TopGroup, group))
        {
            Back(destroy);
            return true;
        }
        for (int p = _pages.Count - 1; p >= 0; p--)
        {
            var page = _pages[p];
            int index = page.IndexOf(group);
            if (index < 0) continue;
            page.RemoveAt(index);
            CloseGroup(group, destroy);
            // A page emptied below the top one goes away with nothing to uncover.
            if (page.Count == 0) _pages.RemoveAt(p);
            else if (p == _pages.Count - 1) UpdateCanvasOrder();
            return true;
        }
        return false;
    }

    /// <summary>Closes the group holding <paramref name="instance"/>; false when it is on no page.</summary>
    public bool CloseGroupOf(GameObject instance, bool destroy = true) => FindGroup(instance) is { } group && Close(group, destroy);

    /// <summary>Gives the visible instances of the top page sort orders in opening order, <see cref="CanvasSortOffset"/> apart.</summary>
    public void UpdateCanvasOrder()
    {
        if (!CreateCanvasPerObject || _pages.Count == 0) return;
        var baseOrder = ThisCanvas?.SortOrder ?? 0;
        var sortingLayer = ThisCanvas?.SortingLayer ?? 0;
        var n = 0;
        foreach (var group in _pages[^1])
        {
            foreach (var item in group)
            {
                if (!item.IsLive || !item.Instance.ActiveSelf || item.InstanceCanvas is null) continue;
                item.InstanceCanvas.OverrideSorting = true;
                item.InstanceCanvas.SortingLayer = sortingLayer;
                item.InstanceCanvas.SortOrder = baseOrder + CanvasSortOffset * n;
                n++;
            }
        }
    }

    /// <summary>Spawns an instance of a template under <paramref name="parent"/> and, when asked, gives it a drawing layer.</summary>
    public UIItem TemplateToUIItem(GameObject template, GameObject? parent)
    {
        var instance = Spawn(template);
        if (parent is not null) instance.SetParent(parent, false);
        var canvas = CreateCanvasPerObject ? instance.GetOrAddComponent<DrawLayer>() : null;
        return new UIItem(template, instance, canvas);
    }

    /// <summary>Called after every group is built.</summary>
    public virtual void OnUIGroupCreated(UIGroup group) { }

    private static void Close(UIPage page, bool destroy)
    {
        var group = page[^1];
        page.RemoveAt(page.Count - 1);
        CloseGroup(group, destroy);
    }

    private static void CloseGroup(UIGroup group, bool destroy)
    {
        foreach (var item in group)
        {
            if (!item.IsLive) continue;
            foreach (var hook in item.UiStackBehaviours) hook.OnUIClose();
        }
        group.Despawn(destroy);
    }

    private void Uncover(UIPage page)
    {
        foreach (var g in page) SetActive(g, true);
        foreach (var g in page) Resume(g, fromCover: true);
    }

    private static void Show(UIGroup group, object?[] args)
    {
        foreach (var item in group)
        {
            if (!item.IsLive) continue;
            foreach (var hook in item.UiStackBehaviours)
            {
                hook.OnUIShow(args);
                ShowArgs.Deliver(hook, args);
            }
        }
    }

    private static void Pause(UIGroup group, bool cover)
    {
        foreach (var item in group)
        {
            if (!item.IsLive) continue;
            foreach (var hook in item.UiStackBehaviours) hook.OnUIPause(cover);
        }
    }

    private static void Resume(UIGroup group, bool fromCover)
    {
        foreach (var item in group)
        {
            if (!item.IsLive) continue;
            foreach (var hook in item.UiStackBehaviours) hook.OnUIResume(fromCover);
        }
    }

    private static void SetActive(UIGroup group, bool active)
    {
        foreach (var item in group)
        {
            if (item.IsLive) item.Instance.SetActive(active);
        }
    }
}
