using System.Collections;
using System.Reflection;
using Engine.Scene;

namespace Game.Tests.Screens;

/// <summary>
/// The references a built template leaves empty. Every public field of the game's components that a template sets
/// is checked: one declared non-nullable (<c>= null!</c>) must be bound, a collection must hold something and, when its
/// items are declared non-nullable, no hole. A field declared nullable is one a template may leave empty; read-only
/// fields belong to the component itself.
/// </summary>
public static class TemplateBindings
{
    /// <summary>"Type.Field" (with "[]" for a hole) of every reference the template under <paramref name="root"/> leaves empty.</summary>
    public static List<string> Unbound(GameObject root)
    {
        var components = new List<Component>();
        root.GetComponentsInChildren(components, includeInactive: true);
        var nullability = new NullabilityInfoContext();
        var unbound = new List<string>();
        foreach (var component in components)
        {
            var type = component.GetType();
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (!IsGame(field.DeclaringType) || field.IsInitOnly || field.FieldType.IsValueType || field.FieldType == typeof(string)
                    || typeof(Delegate).IsAssignableFrom(field.FieldType))
                    continue;
                var declared = nullability.Create(field);
                if (declared.ReadState == NullabilityState.Nullable) continue;
                var name = type.Name + "." + field.Name;
                var value = field.GetValue(component);
                if (value is null || value is IList { Count: 0 })
                {
                    unbound.Add(name);
                    continue;
                }
                if (value is not IList list || ItemOf(declared)?.ReadState == NullabilityState.Nullable) continue;
                foreach (var item in list)
                    if (item is null) unbound.Add(name + "[]");
            }
        }
        return unbound;
    }

    private static bool IsGame(Type? type) => type?.Namespace?.StartsWith("Game.", StringComparison.Ordinal) == true;

    private static NullabilityInfo? ItemOf(NullabilityInfo collection) =>
        collection.ElementType ?? (collection.GenericTypeArguments.Length == 1 ? collection.GenericTypeArguments[0] : null);
}
