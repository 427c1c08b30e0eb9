namespace Game.Foundation.Json;

/// <summary>One nesting level of a writer.</summary>
internal struct WriterContext
{
    /// <summary>Values and properties written at this level.</summary>
    public int Count;
    public bool InArray;
    public bool InObject;

    /// <summary>A property name has been written and its value is due.</summary>
    public bool ExpectingValue;
}
