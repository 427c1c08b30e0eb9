/*
 * Builds the journey list once in Start, then only refreshes it. Each journey gets an item cloned
 * from the template, and the closing entry is cloned after the loop so that it comes last. The
 * refresh event updates the existing items' unlock states and never adds or removes any.
 */
using Engine.Scene;
using Game.Client;
using Game.Client.Modules;

namespace Game.Screens.Collection;

/// <summary>The collection's journey list: one item per journey, in table order, and the closing entry after them.</summary>
public sealed class JourneyView : Component
{
    public JourneyItem JourneyItemTemplate = null!;
#pragma warning disable IDE1006 // the field name the list's tests know
    public GameObject endItem = null!;
#pragma warning restore IDE1006
    public RectTransform TransJourneyContent = null!;
    public readonly List<JourneyItem> JourneyItems = new();

    private bool _listening;

    protected override void Start()
    {
        // Without the game module the list stays empty, and no closing entry or event handler is
        // added.
        if (Client.Client.Ins?.Game is not { } game) return;
        foreach (var info in game.GetAllJourneyInfo())
        {
            var item = GameObject.Instantiate(JourneyItemTemplate, TransJourneyContent.GameObject);
            item.GameObject.SetActive(true);
            // The journey must be set before UpdateItem, which returns at once without one. The
            // item is activated earlier because UpdateItem starts its delayed sizing only when
            // active in the hierarchy.
            item.SetJourneyInfo(info);
            item.UpdateItem();
            JourneyItems.Add(item);
        }
        GameObject.Instantiate(endItem, TransJourneyContent.GameObject).SetActive(true);
        if (Client.Client.Ins.Event is null) return;
        GameModule.EventOnRefreshCollectJourney.Register(OnRefresh);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        // The flag is false when Start left early, so there is no handler to remove.
        if (_listening) GameModule.EventOnRefreshCollectJourney.Remove(OnRefresh);
        _listening = false;
    }

    private void OnRefresh(ClientEvent evt, object[] args)
    {
        foreach (var item in JourneyItems) item.UpdateItem();
    }
}
