/*
 * Builds a screen stack for the UI tests and turns its behaviour into strings that can be
 * compared. The constructor registers template factories under "T/" names and puts the stack on a
 * draw layer; the recorder and argument screens then append their hooks to one static journal,
 * which TakeJournal reads and empties. Journal and template registrations outlive a single
 * fixture, so a fixture has to be disposed before the next one is built, or their entries would
 * mix.
 */
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.UiStack;

namespace Game.Tests.Foundation.UiStack;

/// <summary>A screen that writes every hook it receives into a shared journal as "Id:Hook".</summary>
public sealed class HookRecorder : UIBehaviour
{
    public static readonly List<string> Journal = [];

    public string Id = "";

    public override void OnUISpawned() => Journal.Add(Id + ":Spawned");
    public override void OnUIDespawn() => Journal.Add(Id + ":Despawn");
    /// <summary>
    /// Arguments appear only when there are some: 7 and "x" give "A:Show(7,x)", an empty array
    /// gives "A:Show".
    /// </summary>
    public override void OnUIShow(object?[] args) => Journal.Add(Id + ":Show" + (args.Length > 0 ? "(" + string.Join(",", args) + ")" : ""));
    public override void OnUIClose() => Journal.Add(Id + ":Close");
    public override void OnUIPause(bool cover) => Journal.Add(Id + (cover ? ":Pause(cover)" : ":Pause"));
    public override void OnUIResume(bool fromCover) => Journal.Add(Id + (fromCover ? ":Resume(cover)" : ":Resume"));
}

/// <summary>A screen that takes a callback and a flag after it is shown.</summary>
public sealed class ArgsScreen : UIBehaviour
{
    public Action? Callback;
    public bool Flag;

    public override void OnUIShow(object?[] args) => HookRecorder.Journal.Add("Args:Show");

    /// <summary>
    /// Not an override: the stack reaches it after OnUIShow with the arguments given to Overlay, so
    /// its name and parameter list must stay as they are.
    /// </summary>
    private void OnUIShowArgs(Action? callback, bool flag)
    {
        HookRecorder.Journal.Add("Args:ShowArgs");
        Callback = callback;
        Flag = flag;
    }
}

/// <summary>A screen with an open-instance accessor.</summary>
public sealed class SingleScreen : SingleUiBehaviour<SingleScreen>
{
}

/// <summary>The stack under test.</summary>
public sealed class TestMod : UIMod<TestMod>
{
    public readonly List<UIGroup> Created = [];

    public override void OnUIGroupCreated(UIGroup group) => Created.Add(group);
}

/// <summary>A runtime with a screen stack on a layer of sort order 100 and recorder screens "T/A" ... "T/E".</summary>
public sealed class StackFixture : IDisposable
{
    public const int BASE_ORDER = 100;
    private static readonly string[] Names = ["A", "B", "C", "D", "E"];

    public StackFixture()
    {
        HookRecorder.Journal.Clear();
        foreach (var name in Names)
        {
            var id = name;
            // The id is set before the object is handed back, so the Spawned entry already carries
            // it.
            Templates.Register("T/" + id, () =>
            {
                var go = new GameObject(id);
                go.AddComponent<HookRecorder>().Id = id;
                return go;
            });
        }
        Templates.Register("T/Args", () => new GameObject("Args").WithComponent<ArgsScreen>());
        Templates.Register("T/Single", () => new GameObject("Single").WithComponent<SingleScreen>());
        var root = new GameObject("Stack");
        root.AddComponent<DrawLayer>().SortOrder = BASE_ORDER;
        Stack = root.AddComponent<TestMod>();
    }

    /// <summary>
    /// As a property initializer this runs before the constructor body, so the runtime exists
    /// before the first GameObject is made.
    /// </summary>
    public FoundationWorld World { get; } = new();

    public TestMod Stack { get; }

    public UIGroup Overlay(params string[] names) => Stack.Overlay(Paths(names));

    public UIGroup Cover(params string[] names) => Stack.Cover(Paths(names), true);

    public static string[] Paths(string[] names) => Array.ConvertAll(names, n => "T/" + n);

    /// <summary>The journal since the last call.</summary>
    public string TakeJournal()
    {
        var text = string.Join(" ", HookRecorder.Journal);
        HookRecorder.Journal.Clear();
        return text;
    }

    /// <summary>Pages bottom first separated by " | ", each listing its groups' instance names.</summary>
    public string Layout() => string.Join(" | ", Stack.Pages.Select(p =>
        "[" + string.Join(", ", p.Select(g => string.Join("+", g.Select(i => i.Instance.GetComponent<HookRecorder>()?.Id ?? i.Instance.Name)))) + "]"));

    /// <summary>
    /// Works only while the stack gives its instances a canvas; with CreateCanvasPerObject off
    /// InstanceCanvas is null and this throws.
    /// </summary>
    public static int Order(UIGroup group, int item = 0) => group[item].InstanceCanvas!.SortOrder;

    public void Dispose()
    {
        foreach (var name in Names) Templates.Unregister("T/" + name);
        Templates.Unregister("T/Args");
        Templates.Unregister("T/Single");
        HookRecorder.Journal.Clear();
        World.Dispose();
    }
}

internal static class GameObjectTestExtensions
{
    public static GameObject WithComponent<T>(this GameObject go) where T : Component, new()
    {
        go.AddComponent<T>();
        return go;
    }
}
