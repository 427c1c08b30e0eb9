using System.Collections;
using Engine.Scene;
using Game.Screens.Collection;
using Game.Screens.Main;

namespace Game.App.Automation;

// The collection page: its tab, the journey list, the choice of another obtained background of the first journey
// (its frame moves and the board takes its colour), the second journey's locked entries, then the plants tab and the plant list. Each is looked at for
// TOUR_LOOK seconds once it has settled, so screenshots at fixed times catch it.
public sealed partial class Autoplayer
{
    private IEnumerator Collection()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return Pause(LOOK_TIME);
        yield return Press("the collection tab", () => Tab("BtnCollect"), () => PageArrived(PageView.COLLECT));
        yield return Look("the journey list");

        JourneyTheme? chosen = null;
        yield return TapOn("another obtained background", () => (chosen = OtherObtainedTheme())?.Transform,
            () => chosen is { IsSelect: true } && Client.Client.Ins?.Game.CurrentLevelBG == chosen.ThemeID);
        yield return Look("the journey list with the background chosen");

        // The list is moved rather than dragged: the scripted pointer only taps.
        Engine.Log.Info("autoplay: scrolling to the second journey at " + Stamp);
        ScrollToSecondJourney();
        yield return Look("the second journey");

        yield return TapOn("the plants tab", () => CollectionPage()?.toggleGroup[1].Transform,
            () => CollectionPage() is { CurrentIndex: 2 } view && view.views[1].ActiveInHierarchy);
        yield return Look("the plant list");

        Finish("the collection page showed its journeys and its plants");
        yield return HoldThenQuit();
    }

    // Taps the middle of a node once it can be hit, then waits for what the tap should bring about.
    private IEnumerator TapOn(string what, Func<RectTransform?> target, Func<bool> done)
    {
        System.Numerics.Vector2? at = null;
        yield return Until(what + " to take a tap", () => target() is { } rect && (at = _probe.HitPoint(rect)) is not null, SCREEN_LIMIT);
        if (at is not { } point) yield break;
        Engine.Log.Info("autoplay: pressing " + what + " at " + Stamp);
        _pointer.Tap(point);
        yield return Until("the press of " + what + " to take effect", done, SCREEN_LIMIT);
    }

    private static void ScrollToSecondJourney()
    {
        var list = ScreenProbe.MainOnTop?.GameObject.GetComponentInChildren<JourneyView>();
        if (list is null || list.JourneyItems.Count < 2) return;
        var item = list.JourneyItems[1].Transform;
        var content = list.TransJourneyContent;
        float top = item.LocalPosition.Y + item.Size.Y * (1 - item.Pivot.Y);
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, -top - 20);
    }

    private static CollectionView? CollectionPage() => ScreenProbe.MainOnTop?.GameObject.GetComponentInChildren<CollectionView>();

    private static JourneyTheme? OtherObtainedTheme()
    {
        var list = ScreenProbe.MainOnTop?.GameObject.GetComponentInChildren<JourneyView>();
        if (list is null || list.JourneyItems.Count == 0) return null;
        foreach (var theme in list.JourneyItems[0].JourneyThemes)
            if (theme.IsUnlock && !theme.IsSelect) return theme;
        return null;
    }
}
