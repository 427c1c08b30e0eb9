namespace Game.Foundation.Framework;

/// <summary>A named datum of a state machine, of any type.</summary>
public abstract class Variable
{
    /// <summary>The type of the value held.</summary>
    public abstract Type Type { get; }

    public abstract object? GetValue();

    /// <exception cref="InvalidCastException">The value is not of the variable's type.</exception>
    public abstract void SetValue(object? value);

    /// <summary>Back to the type's default value.</summary>
    public abstract void Reset();
}
