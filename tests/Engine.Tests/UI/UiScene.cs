/*
 * Supplies the scene that UI and widget tests build on: an engine fixture, helpers that create
 * layers and images, and simulated taps. Input is queued on the platform and takes effect when a
 * frame runs. PointerRecorder turns pointer callbacks into text entries, so a test can compare the
 * order of events.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small UI trees on a headless runtime.</summary>
public sealed class UiScene : IDisposable
{
    public UiScene() => E = new EngineFixture();

    public EngineFixture E { get; }

    public GameObject Layer(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.Transform.Stretch();
        go.AddComponent<DrawLayer>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>A child with an image covering a canvas rectangle.</summary>
    public static Image Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.Transform.Size = new Vector2(w, h);
        // Position is in canvas space, even under a parent, and refers to the centre: x 100 with
        // width 50 gives 125.
        go.Transform.Position = new Vector2(x + w / 2, y + h / 2);
        return go.AddComponent<Image>();
    }

    public void Tap(Vector2 at)
    {
        // Press and release get a frame each, so the press is handled before the release arrives.
        E.Platform.PointerDown(at);
        E.Frame();
        E.Platform.PointerUp(at);
        E.Frame();
    }

    public void Dispose() => E.Dispose();
}

/// <summary>Writes every pointer event it gets into a shared journal.</summary>
public sealed class PointerRecorder : Component, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit,
    IBeginDrag, IDrag, IEndDrag, IScroll, ILongPress
{
    /// <summary>
    /// Can be set, so that several recorders write to one list and the order across objects shows.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    private void Add(string what) => Journal.Add(Name + ":" + what);

    public void OnPointerDown(PointerEvent e) => Add("down");
    public void OnPointerUp(PointerEvent e) => Add("up");
    /// <summary>
    /// Adds the click count, so a first click on "a" reads "a:click1".
    /// </summary>
    public void OnPointerClick(PointerEvent e) => Add("click" + e.ClickCount);
    public void OnPointerEnter(PointerEvent e) => Add("enter");
    public void OnPointerExit(PointerEvent e) => Add("exit");
    public void OnBeginDrag(PointerEvent e) => Add("begin");
    public void OnDrag(PointerEvent e) => Add("drag");
    public void OnEndDrag(PointerEvent e) => Add("end");
    public void OnScroll(PointerEvent e) => Add("scroll" + e.ScrollDelta);
    public void OnLongPress(PointerEvent e) => Add("long");
}
