namespace Game.Foundation.Framework.Messaging;

/// <summary>A value that reports every write, equal or not, as (old value, new value).</summary>
public class EventData<T>
{
    private T _value;

    public EventData() => _value = default!;

    public EventData(T value) => _value = value;

    public Callback<T, T>? OnValueChange { get; set; }

    public virtual T Value
    {
        get => _value;
        set => SetValue(value);
    }

    /// <summary>Stores the value and reports the change.</summary>
    protected void SetValue(T value)
    {
        T old = _value;
        _value = value;
        OnValueChange?.Invoke(old, value);
    }
}
