using Engine;
using Engine.UI;
using Engine.Widgets;

namespace Game.Foundation.Widgets;

/// <summary>Grey-out of UI graphics with the shared material of the shader "UI/Default-Grey".</summary>
public static class UiGrey
{
    public const string SHADER_NAME = "UI/Default-Grey";
    public const string GRAY_INPUT = "_GrayValue";

    /// <summary>The shared grey material, made by the first <see cref="Init"/>.</summary>
    public static Material? UI_Default_Grey_Mat { get; private set; }

    /// <summary>
    /// Runs when the game loads: checks that the platform has the grey shader (a missing one is logged and the game
    /// goes on, the grey then drawing in plain colour) and makes the shared grey material the first time.
    /// </summary>
    public static void Init(IPlatform? platform)
    {
        if (platform is not null && !platform.HasShader(SHADER_NAME)) Log.Error("没有找到UI/Default-Grey，你是否移除了它?");
        if (UI_Default_Grey_Mat is not null) return;
        var material = new Material(SHADER_NAME) { Name = SHADER_NAME };
        material.SetFloat(GRAY_INPUT, 1f);
        UI_Default_Grey_Mat = material;
    }

    /// <summary>Gives the graphic the grey material, or <paramref name="originMaterial"/> (null: its default).</summary>
    public static void SetGreyMaterail(this Graphic image, bool grey, Material? originMaterial = null)
    {
        // A graphic greyed before the game loaded (a test, a tool) still gets the one shared material.
        if (grey && UI_Default_Grey_Mat is null) Init(null);
        image.Material = grey ? UI_Default_Grey_Mat : originMaterial;
    }

    /// <summary>True when the graphic draws with the shared grey material.</summary>
    public static bool IsGrey(this Graphic image) => UI_Default_Grey_Mat is not null && ReferenceEquals(image.Material, UI_Default_Grey_Mat);

    /// <summary>Sets the button's interactable state and greys every graphic of the button and its children while disabled.</summary>
    public static void SetBtnDisableGrey(this Selectable btn, bool enable, Color? labelColor = null)
    {
        _ = labelColor;
        btn.Interactable = enable;
        var graphics = new List<Graphic>();
        btn.GameObject.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics) graphic.SetGreyMaterail(!enable);
    }
}
