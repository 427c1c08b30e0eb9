using Engine;
using Game.Client.Modules;

namespace Game.App.Automation;

/// <summary>
/// The save drill's child: once start-up has finished, says so once, then every frame adds one gold to the bag
/// through the bag module, whose change saves through the client's own writer. A test kills the process at random
/// moments and checks what is left on disk.
/// </summary>
public sealed class SaveDrill : IFrameSystem
{
    /// <summary>The line written once when the saving starts.</summary>
    public const string SAVING_LINE = "save drill: saving";

    private bool _started;

    /// <inheritdoc />
    public void Tick(Runtime runtime)
    {
        if (Client.Client.Ins is not { Inited: true } client) return;
        if (!_started)
        {
            _started = true;
            Log.Info(SAVING_LINE);
        }
        client.Bag.AddItem(ItemType.Gold, 1);
    }
}
