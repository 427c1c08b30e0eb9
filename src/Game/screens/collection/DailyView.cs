/*
 * Fills a scroll content with one card per unlocked plant and keeps it current while the component
 * lives. Start builds the list and then registers for the collection's refresh event, which leads
 * to RefreshPlant. That either updates the cards in place or clears the content and runs InitView
 * again. _IsGotPlant and _plantItems record what was last built and decide between the two.
 */
using Engine.Scene;
using Game.Client;
using Game.Client.Modules;
using Game.Meta.Plants;

namespace Game.Screens.Collection;

/// <summary>The collection's plant list: a card per unlocked monthly plant, newest first, or the empty card without any.</summary>
public sealed class DailyView : Component
{
    public RectTransform TransContent = null!;
    public PlantItem PlantItemTemplate = null!;
    public NoPlantItem NoPlantItemTemplate = null!;

#pragma warning disable IDE1006 // field names the list's tests know
    /// <summary>
    /// Holds plant cards only; the empty card is never added, so the list stays empty while that
    /// card shows.
    /// </summary>
    public readonly List<PlantItem> _plantItems = new();
    public bool _IsGotPlant;
#pragma warning restore IDE1006

    /// <summary>
    /// Set only after registering, so OnDestroy removes the handler only if it was added.
    /// </summary>
    private bool _listening;

    protected override void Start()
    {
        InitView();
        if (Client.Client.Ins?.Event is null) return;
        GameModule.EventOnRefreshCollectPlant.Register(OnRefreshPlant);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) GameModule.EventOnRefreshCollectPlant.Remove(OnRefreshPlant);
        _listening = false;
    }

    /// <summary>A card per unlocked plant with its progress, or the single empty card.</summary>
    public void InitView()
    {
        if (Client.Client.Ins?.Game is not { } game) return;
        var plants = game.GetUnlockPlantInfo();
        _IsGotPlant = plants.Count > 0;
        if (!_IsGotPlant)
        {
            var empty = GameObject.Instantiate(NoPlantItemTemplate, TransContent.GameObject);
            empty.GameObject.SetActive(true);
            empty.InitItem();
            return;
        }
        foreach (var info in plants)
        {
            var item = GameObject.Instantiate(PlantItemTemplate, TransContent.GameObject);
            item.GameObject.SetActive(true);
            item.InitItem(info);
            item.UpdateProgress();
            _plantItems.Add(item);
        }
    }

    /// <summary>The cards' progress when the same plants are unlocked; otherwise the list is made again.</summary>
    public void RefreshPlant()
    {
        if (Client.Client.Ins?.Game is not { } game) return;
        int unlocked = game.GetUnlockPlantInfo().Count;
        // Only the counts are compared: 3 cards and 3 unlocked plants update in place, 3 cards and
        // 4 plants rebuild the list.
        if (_IsGotPlant && _plantItems.Count == unlocked)
        {
            foreach (var item in _plantItems) item.UpdateProgress();
            return;
        }
        // The empty card is already right when nothing is unlocked, so it is left alone.
        if (!_IsGotPlant && unlocked == 0) return;
        // Clearing goes by the content's children, not by _plantItems, so the empty card goes too.
        // Counting down keeps the remaining indexes valid if a child leaves at once.
        for (int i = TransContent.ChildCount - 1; i >= 0; i--) GameObject.Destroy(TransContent.GetChild(i).GameObject);
        _plantItems.Clear();
        InitView();
    }

    private void OnRefreshPlant(ClientEvent evt, object[] args) => RefreshPlant();
}
