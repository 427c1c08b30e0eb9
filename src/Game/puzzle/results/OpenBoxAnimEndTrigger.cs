using Engine.Effects;
using Engine.Scene;
using Game.Client.Modules;

namespace Game.Puzzle.Results;

/// <summary>On a box animation: its last event says the box has burst open.</summary>
public sealed class OpenBoxAnimEndTrigger : Component, IClipEvent
{
    public const string EVENT = "OnGetReward";

    /// <summary>Raises <c>GameModule.EventOpenBoxAnimEnd</c>.</summary>
    public void OnGetReward() => GameModule.EventOpenBoxAnimEnd.Trigger();

    /// <inheritdoc />
    public void OnClipEvent(string name)
    {
        if (name == EVENT) OnGetReward();
    }
}
