namespace Game.Foundation.Framework.StateMachines;

/// <summary>What the manager needs of any typed state machine.</summary>
public abstract class FsmBase
{
    private string _name = "";

    /// <summary>The machine's name; null reads as empty.</summary>
    public string Name
    {
        get => _name;
        protected set => _name = value ?? "";
    }

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    /// <summary>A current state exists.</summary>
    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    /// <summary>The current state's type full name, or null.</summary>
    public abstract string? CurrentStateName { get; }

    /// <summary>Seconds of game time spent in the current state.</summary>
    public abstract float CurrentStateTime { get; }

    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    public abstract void Shutdown();
}
