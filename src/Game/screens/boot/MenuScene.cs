using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Widgets;
using Game.Puzzle.Effects;
using Game.Puzzle.Effects.Templates;
using Game.Screens.Dialogs;
using Game.Screens.Main;

namespace Game.Screens.Boot;

/// <summary>
/// The scene "Menu": the main stack (which boots the game), the loading screen above it, the tip stack, the busy
/// indicator, and the scene services; each on its own drawing layer in this order from the bottom.
/// </summary>
public static class MenuScene
{
    public const string NAME = "Menu";
    public const int MENU_ORDER = 0;
    public const int LOADING_ORDER = 900;
    public const int TIP_ORDER = 1000;
    public const int WAIT_ORDER = 1100;
    public const int BLACK_ORDER = 1200;

    /// <summary>Builds the scene's objects; the boot itself runs in the main stack's first frame.</summary>
    public static void Build(Runtime runtime, BootOptions options)
    {
        new GameObject(nameof(Utility)).AddComponent<Utility>();

        var menu = Layer(new GameObject(nameof(ModMenu)), MENU_ORDER);
        var stack = menu.AddComponent<ModMenu>();
        stack.Options = options;
        stack.goLoading = FromTemplate(runtime, "UI/LoadingDialog", LOADING_ORDER);

        Layer(new GameObject(nameof(ModTip)), TIP_ORDER).AddComponent<ModTip>();
        FromTemplate(runtime, "UI/WaitTip", WAIT_ORDER);
        Services(runtime);
        if (runtime.DeveloperMode) DevTools.Gm.GMMenu.Install();
    }

    // The sound and effect services of the scene.
    private static void Services(Runtime runtime)
    {
        new GameObject(nameof(CommonPlayerSetting)).AddComponent<CommonPlayerSetting>();
        Game.Client.Modules.PlayerModule.CloudView = new Cloud.CloudSaveView();
        if (runtime.Assets.LoadTemplate(AudioManagerTemplate.PATH) is { } sound) GameObject.Instantiate(sound).Name = nameof(AudioManager);
        EffectManager.Ensure();
        var black = Layer(new GameObject(nameof(Black)), BLACK_ORDER);
        var fade = black.AddComponent<Group>();
        black.AddComponent<Image>().Color = Color.Black;
        black.AddComponent<Black>().FadeGroup = fade;
    }

    private static GameObject Layer(GameObject root, int order)
    {
        root.Transform.Stretch();
        var layer = root.GetComponent<DrawLayer>() ?? root.AddComponent<DrawLayer>();
        layer.SortOrder = order;
        return root;
    }

    private static GameObject? FromTemplate(Runtime runtime, string path, int order)
    {
        var template = runtime.Assets.LoadTemplate(path);
        if (template is null) return null;
        var copy = GameObject.Instantiate(template);
        copy.Name = template.Name;
        return Layer(copy, order);
    }
}
