/*
 * Copies an object tree in two passes that share one map from originals to their copies.
 * CopyStructure first builds the objects and components and fills the map; CopyFields then sets
 * the component fields, with MapValue redirecting references through the map and rebuilding
 * collections. The copy stays inactive during both passes, so Awake and OnEnable can run only once
 * CloneTree activates it at the end. Nothing is kept between calls, as both entry points make a
 * new map.
 */
using System.Collections;
using System.Reflection;

namespace Engine.Scene;

/// <summary>
/// Deep copy of an object tree. Component fields pointing at objects or components inside the tree
/// point at their copies afterwards (also inside arrays, lists, dictionaries and sets, and through
/// interface or object typed fields); fields pointing outside keep their target; collections are copied
/// so copies never share them; delegates and runtime handles are left empty.
/// </summary>
internal static class Instantiator
{
    public static GameObject Clone(GameObject original, GameObject? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        // Keyed by identity, so a component type that overrides Equals cannot make two originals
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        return CloneTree(original, parent, map);
    }

    /// <summary>
    /// Copies the component's whole object tree, then looks the component up in the map CloneTree
    /// filled. A destroyed component is rejected first because CopyStructure skips those and the
    /// lookup would find no entry.
    /// </summary>
    public static Component CloneFor(Component component, GameObject? parent)
    {
        if (component.IsDestroyed) throw new ArgumentException("cannot instantiate destroyed component " + component.GetType().Name, nameof(component));
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        CloneTree(component.GameObject, parent, map);
        return (Component)map[component];
    }

    private static GameObject CloneTree(GameObject original, GameObject? parent, Dictionary<object, object> map)
    {
        // Both checks run before the root exists, so a refused call leaves nothing in the scene.
        if (original.IsDestroyed) throw new ArgumentException("cannot instantiate destroyed \"" + original.Name + "\"", nameof(original));
        if (parent is not null && parent.IsDestroyed) throw new ArgumentException("parent \"" + parent.Name + "\" is destroyed", nameof(parent));

        // The copy's root starts inactive so no hook runs before every field is in place.
        GameObject root = new(original.Name, parent, activeSelf: false);
        var pairs = new List<(Component Original, Component Copy)>();
        try
        {
            // The structure must be complete before the first field is copied: a component on the
            // first child may point at one on the second, which MapValue can redirect only once it
            // is in the map.
            CopyStructure(original, root, map, pairs);
            foreach (var (from, to) in pairs) CopyFields(from, to, map);
        }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException or ArgumentException or TargetInvocationException)
        {
            // The half-built copy is destroyed at once, so it does not stay under the parent or
            // among the roots.
            root.Runtime.Hooks.DestroyObject(root);
            throw new InvalidOperationException("\"" + original.Name + "\" cannot be instantiated: " + e.Message, e);
        }
        // OnCloned runs with the fields set but before SetActive, hence before Awake. A hook that
        // throws is logged by Lifecycle.Call and the rest still run.
        foreach (var (from, to) in pairs) Lifecycle.Call(to, "OnCloned", c => c.OnCloned(from));
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static void CopyStructure(GameObject from, GameObject to, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        map[from] = to;
        to.Tag = from.Tag;
        to.Transform.CopyLayoutFrom(from.Transform);
        map[from.Transform] = to.Transform;
        for (int i = 1; i < from.ComponentCount; i++)
        {
            Component source = from.GetComponentAt(i);
            // A skipped component gets no map entry, so a field pointing at it keeps the original
            // reference.
            if (source.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
            copy.Enabled = source.Enabled;
            to.Attach(copy);
            map[source] = copy;
            pairs.Add((source, copy));
        }
        for (int i = 0; i < from.ChildCount; i++)
        {
            GameObject child = from.GetChild(i);
            if (child.IsDestroyed) continue;
            // The child keeps its own flag, yet is inactive in the hierarchy because the root is,
            // so Attach wakes nothing.
            var childCopy = new GameObject(child.Name, to, child.ActiveSelf);
            CopyStructure(child, childCopy, map, pairs);
        }
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        CloneFieldTable table = CloneFieldTable.Of(from.GetType());
        foreach (FieldInfo f in table.Values) f.SetValue(to, f.GetValue(from));
        // The last argument is what the copy's constructor put in the field, so that a matching
        // list or dictionary can be refilled.
        foreach (FieldInfo f in table.References) f.SetValue(to, MapValue(f.GetValue(from), map, f.GetValue(to)));
    }

    /// <summary>
    /// Collections are not entered in the map, so one list held by two fields becomes two lists in
    /// the copy.
    /// </summary>
    private static object? MapValue(object? value, Dictionary<object, object> map, object? fresh = null)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject or Component:
                return map.TryGetValue(value, out object? copy) ? copy : value;
            case Delegate or IRuntimeHandle:
                return null;
            case Array array:
                return MapArray(array, map);
        }

        Type type = value.GetType();
        if (type.IsValueType) return value;
        // A non-generic class instance, like a generic one matching no case below, is shared by
        // original and copy.
        if (!type.IsGenericType) return value;
        Type definition = type.GetGenericTypeDefinition();
        if (value is IList list && definition == typeof(List<>)) return MapList(list, type, map, Reusable(fresh, value));
        if (value is IDictionary dictionary && (definition == typeof(Dictionary<,>) || definition == typeof(SortedDictionary<,>)))
            return MapDictionary(dictionary, type, map, Reusable(fresh, value));
        if (definition == typeof(HashSet<>) || definition == typeof(Queue<>) || definition == typeof(Stack<>)
            || definition == typeof(LinkedList<>) || definition == typeof(SortedSet<>))
            return MapSequence((IEnumerable)value, type, definition, map);
        return value;
    }

    /// <summary>Delegates and runtime handles are dropped from copied lists, sets and dictionaries (arrays keep a null).</summary>
    private static bool IsNotCopied(object? item) => item is Delegate or IRuntimeHandle;

    private static Array MapArray(Array array, Dictionary<object, object> map)
    {
        Type element = array.GetType().GetElementType()!;
        var copy = Array.CreateInstance(element, array.Length);
        if (element.IsPrimitive || element.IsEnum || element == typeof(string))
        {
            Array.Copy(array, copy, array.Length);
            return copy;
        }
        // Positions are kept: [a, delegate, b] becomes [copy of a, null, copy of b], while MapList
        // would close the gap and return two items.
        for (int i = 0; i < array.Length; i++) copy.SetValue(MapValue(array.GetValue(i), map), i);
        return copy;
    }

    /// <summary>
    /// The collection the copy's constructor already made for a field, when it is of the original's type: filled
    /// instead of a new one made through reflection, which ahead-of-time compiled code cannot do for every type.
    /// </summary>
    private static object? Reusable(object? fresh, object original) =>
        fresh is not null && fresh.GetType() == original.GetType() && !ReferenceEquals(fresh, original) ? fresh : null;

    private static IList MapList(IList list, Type type, Dictionary<object, object> map, object? reuse)
    {
        IList copy = reuse as IList ?? (IList)Activator.CreateInstance(type, list.Count)!;
        // A reused list may hold default items from the constructor. Reusable never passes on the
        // original itself, so clearing cannot empty the source.
        copy.Clear();
        foreach (object? item in list)
            if (!IsNotCopied(item)) copy.Add(MapValue(item, map));
        return copy;
    }

    private static IDictionary MapDictionary(IDictionary dictionary, Type type, Dictionary<object, object> map, object? reuse)
    {
        IDictionary copy = reuse as IDictionary ?? NewDictionary(dictionary, type);
        copy.Clear();
        // Keys are mapped too, so an entry keyed by an object of the tree is found under that
        // object's copy.
        foreach (DictionaryEntry entry in dictionary)
            if (!IsNotCopied(entry.Key) && !IsNotCopied(entry.Value)) copy[MapValue(entry.Key, map)!] = MapValue(entry.Value, map);
        return copy;
    }

    private static IDictionary NewDictionary(IDictionary dictionary, Type type)
    {
        // IDictionary has no Comparer, so it is read by name. Without it, a dictionary that
        // ignores case would treat "A" and "a" as two keys in the copy.
        object? comparer = type.GetProperty("Comparer")?.GetValue(dictionary);
        return (IDictionary)(comparer is null ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, comparer)!);
    }

    private static object MapSequence(IEnumerable sequence, Type type, Type definition, Dictionary<object, object> map)
    {
        var items = new List<object?>();
        foreach (object? item in sequence)
            if (!IsNotCopied(item)) items.Add(MapValue(item, map));
        // A stack enumerates top first; push in reverse to keep the order.
        if (definition == typeof(Stack<>)) items.Reverse();
        object copy = Activator.CreateInstance(type)!;
        string add = definition == typeof(Queue<>) ? "Enqueue" : definition == typeof(Stack<>) ? "Push" : definition == typeof(LinkedList<>) ? "AddLast" : "Add";
        Type element = type.GetGenericArguments()[0];
        // The element type picks the overload, since LinkedList.AddLast also accepts a node.
        MethodInfo method = type.GetMethod(add, [element])!;
        foreach (object? item in items) method.Invoke(copy, [item]);
        return copy;
    }
}
