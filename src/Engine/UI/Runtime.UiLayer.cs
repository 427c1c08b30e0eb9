using Engine.DevGui;
using Engine.Input;
using Engine.Rendering;

namespace Engine;

public sealed partial class Runtime
{
    /// <summary>The UI renderer that builds <see cref="DrawList"/> and knows the drawing layers.</summary>
    public UiRenderer Ui { get; private set; } = null!;

    /// <summary>Pointer dispatch to the UI (enter/exit, down/up, click, long press, drag, scroll).</summary>
    public PointerInput Pointer { get; private set; } = null!;

    /// <summary>The immediate-mode developer GUI, drawn over everything.</summary>
    public DevGuiSystem DevGui { get; private set; } = null!;

    /// <summary>Developer mode: F1 opens the developer console.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>True in the frame F1 went down while in developer mode.</summary>
    public bool DeveloperConsolePressed => DeveloperMode && Input.GetKeyDown(Key.F1);

    partial void InstallSystems()
    {
        Ui = new UiRenderer(Platform);
        Pointer = new PointerInput(this);
        DevGui = new DevGuiSystem(this);
        Ui.Overlay += DevGui.Draw;
        Pointer.Capture = DevGui.ContainsPointer;
        AddSystem(FrameStage.AfterInput, Pointer);
        AddSystem(FrameStage.BeforeRender, Ui);
    }
}
