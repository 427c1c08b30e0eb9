using Engine.DevGui;
using Game.DevTools.WindowHost;
using Game.Screens.Dialogs;

namespace Game.DevTools.Gm;

/// <summary>The console window "重置": empties the save (and the progress preferences) and says whether it could.</summary>
public sealed class GMReset
{
    /// <summary>The toast after a reset that was written.</summary>
    public const string DONE = "重置成功，请重新启动游戏";

    /// <summary>The toast when the save could not be written.</summary>
    public const string FAILED = "重置失败：存档无法写入，进度未改动";

    /// <summary>The window record.</summary>
    public readonly GUIWindow Window = new("重置", 350, 580);

    private void WinFunc()
    {
        Gui.Space(10);
        if (Gui.Button("重置数据")) Reset();
        Gui.Space(10);
        Gui.Label("清空存档与新手标记；\n保留本机设置：\n" + GMConsole.KEPT_PREFS);
        Gui.FlexibleSpace();
        if (Gui.Button("关闭")) ClientGUI.Ins?.CloseWindow(this);
    }

    /// <summary>Resets the save and shows the outcome as a toast; the outcome.</summary>
    public static bool Reset()
    {
        bool done = GMConsole.ResetData();
        CommonTip.Show(done ? DONE : FAILED);
        return done;
    }
}
