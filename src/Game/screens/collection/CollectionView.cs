using Engine.Scene;
using Engine.Widgets;

namespace Game.Screens.Collection;

/// <summary>The collection page's tabs: one view per tab toggle, the view of the tab that is on shown alone.</summary>
public sealed class CollectionView : Component
{
#pragma warning disable IDE1006 // field names the page's tests know
    /// <summary>The tab toggles, in tab order.</summary>
    public Toggle[] toggleGroup = [];

    /// <summary>One view per tab, in tab order.</summary>
    public GameObject[] views = [];
#pragma warning restore IDE1006

    /// <summary>The tab shown and the tab chosen, counting from 1.</summary>
    public int OldTabIndex = 1, CurrentIndex = 1;

    // Hidden until the page scroller has put the page in its place, so on the first frame no list lies over the home page.
    protected override void Awake()
    {
        foreach (var view in views) view.SetActive(false);
    }

    protected override void Start()
    {
        foreach (var toggle in toggleGroup) toggle.OnValueChanged.AddListener(_ => OnSelectChanged());
        ShowViewByIndex(CurrentIndex);
    }

    /// <summary>Shows view <paramref name="index"/> (from 1) alone; none when there are fewer views.</summary>
    public void ShowViewByIndex(int index)
    {
        foreach (var view in views) view.SetActive(false);
        if (index >= 1 && index <= views.Length) views[index - 1].SetActive(true);
    }

    /// <summary>The first tab that is on (the first tab when none is) becomes the tab shown, unless it is already.</summary>
    public void OnSelectChanged()
    {
        int active = 1;
        for (int i = 0; i < toggleGroup.Length; i++)
        {
            if (!toggleGroup[i].IsOn) continue;
            active = i + 1;
            break;
        }
        CurrentIndex = active;
        if (CurrentIndex == OldTabIndex) return;
        OldTabIndex = CurrentIndex;
        ShowViewByIndex(CurrentIndex);
    }
}
