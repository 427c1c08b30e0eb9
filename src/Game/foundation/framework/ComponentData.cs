namespace Game.Foundation.Framework;

/// <summary>A level, a cost and a value, carried together.</summary>
public struct ComponentData<T>
{
    public int Level;
    public double Cost;
    public T Value;
}
