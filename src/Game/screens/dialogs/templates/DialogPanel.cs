using Game.Foundation.Templates;

namespace Game.Screens.Dialogs.Templates;

/// <summary>The panel of a dialog's template, bound as the part that pops in and out.</summary>
public static class DialogPanel
{
    /// <summary>The framed panel, <paramref name="width"/> x <paramref name="height"/>, set as <paramref name="dialog"/>'s panel.</summary>
    public static UiNode Of(UiNode root, UIDialog dialog, float width, float height, float y = 0)
    {
        var panel = Parts.DialogPanel(root, width, height, y);
        dialog.Panel = panel.Rect;
        return panel;
    }
}
