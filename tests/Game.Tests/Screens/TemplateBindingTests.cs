using System.Collections;
using System.Reflection;
using Engine.Scene;
using Game.Screens;

namespace Game.Tests.Screens;

public class TemplateBindingTests
{
    // Fields filled while the screen runs, not by its template.
    private static readonly HashSet<string> RunTimeFields = ["lastRoom", "curRoom", "callback", "se"];

    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var (path, _) in ScreenTemplates.All) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_field_of_the_screen_is_bound_by_its_template(string path)
    {
        using var world = new ScreenWorld(toMainBoard: false);
        var template = world.Runtime.Assets.LoadTemplate(path);
        Assert.NotNull(template);
        var components = new List<Component>();
        template.GetComponentsInChildren(components, includeInactive: true);
        var unbound = new List<string>();
        foreach (var component in components)
        {
            if (component.GetType().Namespace?.StartsWith("Game.Screens", StringComparison.Ordinal) != true) continue;
            foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (field.FieldType.IsValueType || field.FieldType == typeof(string) || RunTimeFields.Contains(field.Name)) continue;
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                var value = field.GetValue(component);
                if (value is null || value is IList { Count: 0 }) unbound.Add(component.GetType().Name + "." + field.Name);
                if (value is IList list)
                    foreach (var item in list)
                        if (item is null) unbound.Add(component.GetType().Name + "." + field.Name + "[]");
            }
        }
        unbound.RemoveAll(name => ArtOnly(name, world));
        Assert.Empty(unbound);
    }

    // Sprites are missing only where the test's assets hold no art.
    private static bool ArtOnly(string name, ScreenWorld world) => name.EndsWith("SprRewards[]", StringComparison.Ordinal) && !world.Runtime.Assets.Exists("Atlas/UI");

    [Fact]
    public void Every_dialog_template_has_its_panel_as_first_child()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        foreach (var path in new[] { "UI/ExitDialog", "UI/CheckItemsDialog" })
        {
            var template = world.Runtime.Assets.LoadTemplate(path)!;
            Assert.Equal("panel", template.GetChild(0).Name);
        }
    }
}
