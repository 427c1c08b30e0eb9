using System.Numerics;
using Engine.Scene;

namespace Game.Foundation.UiStack;

/// <summary>The instances opened by one call, in the order of the templates given.</summary>
public sealed class UIGroup : List<UIItem>
{
    /// <summary>Builds a group: a stretched "Group" container when the stack makes one, then an item per template.</summary>
    public UIGroup(UIStack stack, IEnumerable<GameObject> templates)
    {
        Stack = stack;
        if (stack.CreateGroupObject)
        {
            Container = new GameObject("Group");
            var rect = Container.Transform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
            Container.SetParent(stack.GameObject, false);
        }
        foreach (var template in templates) Add(stack.TemplateToUIItem(template, Container));
        stack.OnUIGroupCreated(this);
    }

    /// <summary>The container object named "Group", or null.</summary>
    public GameObject? Container { get; private set; }

    public UIStack Stack { get; }

    /// <summary>Spawns a fresh instance of every item's template under the container.</summary>
    public void Spawn()
    {
        foreach (var item in this)
        {
            var instance = Stack.Spawn(item.Template);
            if (Container is not null) instance.SetParent(Container, false);
            item.Bind(instance);
        }
    }

    /// <summary>Returns every instance to the pool, then destroys the container.</summary>
    public void Despawn(bool destroy)
    {
        foreach (var item in this) Stack.Despawn(item.Instance, destroy);
        if (Container is not null) GameObject.Destroy(Container);
    }
}
