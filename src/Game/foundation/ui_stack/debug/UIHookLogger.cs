using Engine;

namespace Game.Foundation.UiStack.Debug;

/// <summary>Debug aid: logs every pool and stack hook its screen receives, with the instance name.</summary>
public sealed class UIHookLogger : UIBehaviour
{
    public override void OnUISpawned() => Write("OnUISpawned");
    public override void OnUIDespawn() => Write("OnUIDespawn");
    public override void OnUIShow(object?[] args) => Write("OnUIShow(" + args.Length + " args)");
    public override void OnUIClose() => Write("OnUIClose");
    public override void OnUIPause(bool cover) => Write("OnUIPause(" + cover + ")");
    public override void OnUIResume(bool fromCover) => Write("OnUIResume(" + fromCover + ")");

    private void Write(string hook) => Log.Info("[UI] " + GameObject.Name + " " + hook);
}
