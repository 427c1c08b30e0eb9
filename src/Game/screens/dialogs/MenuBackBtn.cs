using Engine;
using Engine.Scene;
using Engine.Widgets;
using Game.Screens.Boot;

namespace Game.Screens.Dialogs;

/// <summary>A back button: a click closes the top group of the main stack (and, on Android, so does the back key).</summary>
public sealed class MenuBackBtn : Component
{
    /// <summary>Whether the closed screens are destroyed.</summary>
    public bool destroy = true;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    /// <summary>Closes the top group.</summary>
    public void OnClick() => ModMenu.Ins?.Back(destroy);

    protected override void Update()
    {
        if (OperatingSystem.IsAndroid() && Runtime.Current?.Input.BackPressed == true) OnClick();
    }
}
