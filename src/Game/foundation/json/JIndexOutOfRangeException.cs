namespace Game.Foundation.Json;

/// <summary>An array index outside the array.</summary>
public class JIndexOutOfRangeException : JsonException
{
    /// <summary>The index <paramref name="index"/> lies outside <paramref name="array"/>.</summary>
    public JIndexOutOfRangeException(JArray array, int index)
        : base($"Index {index} out of array range! (count={array.Count},name=\"{array.Name}\")") { }

    /// <summary>An index error with a plain message.</summary>
    public JIndexOutOfRangeException(string message) : base(message) { }
}
