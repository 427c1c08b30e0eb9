/*
 * Loads the templates of three registries in a headless runtime and checks that none leaves a
 * needed reference empty and that each dialog's panel lies inside its own tree. The constructor
 * registers the templates before a test loads one, and xUnit creates and disposes an instance,
 * with its runtime, for each case. TemplateBindings does the reflection, and Probe supplies known
 * gaps to test that check itself.
 */
using Engine;
using Engine.Headless;
using Engine.Scene;
using Engine.UI;
using Game.Puzzle.Board.Templates;
using Game.Puzzle.Results.Templates;
using Game.Screens;
using Game.Screens.Dialogs;

namespace Game.Tests.Screens;

/// <summary>Every registered template binds every reference its screen's code uses.</summary>
public sealed class TemplateBindingTests : IDisposable
{
    private readonly Runtime _runtime = new(new HeadlessPlatform(GameIdentity.App), new RuntimeOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "template-bindings") });

    public TemplateBindingTests()
    {
        ScreenTemplates.RegisterAll();
        ResultsTemplates.RegisterAll();
        PuzzleTemplates.RegisterAll();
    }

    /// <summary>
    /// Static because xUnit asks Paths for its cases before it has an instance of the class.
    /// </summary>
    private static readonly IReadOnlyList<(string Path, Func<GameObject> Build)>[] Registries =
        [ScreenTemplates.All, ResultsTemplates.All, PuzzleTemplates.All];

    /// <summary>
    /// Gives one case per path, so a failure names its template.
    /// </summary>
    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var all in Registries)
            foreach (var (path, _) in all) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_reference_of_the_screen_is_bound_by_its_template(string path)
    {
        var template = _runtime.Assets.LoadTemplate(path);
        Assert.NotNull(template);
        Assert.Empty(TemplateBindings.Unbound(template));
    }

    [Fact]
    public void Every_dialog_pops_a_panel_of_its_own_tree()
    {
        var dialogs = new List<string>();
        foreach (var all in Registries)
            foreach (var (path, _) in all)
            {
                var template = _runtime.Assets.LoadTemplate(path)!;
                if (template.GetComponent<UIDialog>() is not { } dialog) continue;
                dialogs.Add(path);
                // Climbs from the panel until a direct child of the template is reached. Running
                // out of parents gives null, which also happens when the panel is the template's
                // root itself.
                var node = dialog.Panel.GameObject;
                while (node is not null && node.Parent != template) node = node.Parent;
                Assert.True(node is not null, path + "'s panel lies outside its template");
            }
        // Two known dialogs must be in the list; without this the loop would also pass if it had
        // found no dialog.
        Assert.Contains("UI/ExitDialog", dialogs);
        Assert.Contains("UI/GameOptionDialog", dialogs);
    }

    [Fact]
    public void The_check_finds_a_missing_reference_a_hole_and_an_empty_list_and_lets_nullable_fields_be()
    {
        var root = new GameObject("Probe");
        var probe = root.AddComponent<Probe>();
        // Three kinds of gap are reported: a null field, an empty list and a null item. The other
        // four fields of Probe must stay out of the result.
        Assert.Equal(["Probe.Required", "Probe.Parts", "Probe.Pictures[]"], TemplateBindings.Unbound(root));

        probe.Required = new GameObject("Required", root);
        probe.Parts = [root];
        probe.Pictures[0] = root.AddComponent<Image>();
        Assert.Empty(TemplateBindings.Unbound(root));
    }

    public void Dispose() => _runtime.Dispose();

    // A screen component as a template would bind it.
    private sealed class Probe : Component
    {
        public GameObject Required = null!;
        public GameObject? Optional = null;
        public List<GameObject> Parts = [];
        /// <summary>
        /// Has one slot, so it is not empty but holds a hole, which is reported with "[]".
        /// </summary>
        public Image[] Pictures = new Image[1];
        /// <summary>
        /// Two holes that are allowed, because the items are declared nullable.
        /// </summary>
        public Sprite?[] Art = new Sprite?[2];
        public readonly List<GameObject> FilledWhileRunning = [];
        public Action? Callback = null;
    }
}
