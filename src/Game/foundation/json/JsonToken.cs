/*
 * Gives the reader's tokens fixed numbers, with separate values for the four number types and for
 * null.
 */
namespace Game.Foundation.Json;

/// <summary>The tokens the reader delivers.</summary>
public enum JsonToken
{
    None = 0,
    ObjectStart = 1,
    PropertyName = 2,
    ObjectEnd = 3,
    ArrayStart = 4,
    ArrayEnd = 5,
    Int = 6,
    Long = 7,
    Float = 8,
    Double = 9,
    String = 10,
    Boolean = 11,
    Null = 12,
}
