namespace Game.Client.Modules;

/// <summary>The stamina: a restoring counter that tells the stamina listeners about every change.</summary>
public sealed class Strength : AutoRestoreValue
{
    public Strength(bool canOverflow, int maxValue, int restoreTime)
        : base(canOverflow, maxValue, restoreTime)
    {
        OnChange += Notify;
    }

    private static void Notify(int oldValue, int newValue, bool animated)
    {
        if (newValue < oldValue) GameModule.EventOnRefreshStamina.Trigger();
        else if (animated) GameModule.EventOnRefreshStamina.Trigger(true, oldValue, true);
    }
}
