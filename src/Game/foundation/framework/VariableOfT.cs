namespace Game.Foundation.Framework;

/// <summary>A state-machine datum of type <typeparamref name="T"/>.</summary>
public class Variable<T> : Variable
{
    private T _value;

    public Variable() => _value = default!;

    public Variable(T value) => _value = value;

    public T Value
    {
        get => _value;
        set => _value = value;
    }

    public override Type Type => typeof(T);

    public override object? GetValue() => _value;

    /// <summary>Stores the value as a <typeparamref name="T"/>; null stores the default.</summary>
    public override void SetValue(object? value) => _value = value is null ? default! : (T)value;

    public override void Reset() => _value = default!;

    public override string ToString() => _value?.ToString() ?? "<Null>";
}
