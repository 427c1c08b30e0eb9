using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.UiStack;

/// <summary>One screen instance inside a group.</summary>
public sealed class UIItem
{
    public UIItem(GameObject template, GameObject instance, DrawLayer? instanceCanvas)
    {
        Template = template;
        InstanceCanvas = instanceCanvas;
        Instance = instance;
        Bind(instance);
    }

    public GameObject Template { get; }

    public GameObject Instance { get; private set; }

    /// <summary>The instance's own drawing layer, or null when the stack gives none.</summary>
    public DrawLayer? InstanceCanvas { get; internal set; }

    /// <summary>The instance's stack-hook components, collected when the item was made, in component order.</summary>
    public IReadOnlyList<IUIStackBehaviour> UiStackBehaviours => _hooks;

    private readonly List<IUIStackBehaviour> _hooks = [];

    /// <summary>Makes <paramref name="instance"/> this item's instance and collects its stack hooks.</summary>
    internal void Bind(GameObject instance)
    {
        Instance = instance;
        _hooks.Clear();
        instance.GetComponents(_hooks);
    }

    /// <summary>False once the instance has been destroyed.</summary>
    public bool IsLive => !Instance.IsDestroyed;
}
