/*
 * Holds the JSON grammar as data: Lookup picks the right-hand side that replaces a grammar symbol,
 * judging only by the next input token. Character codes and ParserToken values share one int
 * space, so a production can mix both, listed from left to right. A null result means the token
 * cannot occur there, while a production of Epsilon means the symbol may vanish. The arrays are
 * shared between lookups, so writing to a returned one would change the grammar for later parsing.
 */
namespace Game.Foundation.Json;

/// <summary>The LL(1) productions of the reader's grammar, looked up by symbol and input token.</summary>
internal static class ParseTable
{
    private const int Number = (int)ParserToken.Number;
    private const int True = (int)ParserToken.True;
    private const int False = (int)ParserToken.False;
    private const int Null = (int)ParserToken.Null;
    private const int CharSeq = (int)ParserToken.CharSeq;
    private const int Object = (int)ParserToken.Object;
    private const int ObjectPrime = (int)ParserToken.ObjectPrime;
    private const int Pair = (int)ParserToken.Pair;
    private const int PairRest = (int)ParserToken.PairRest;
    private const int Array = (int)ParserToken.Array;
    private const int ArrayPrime = (int)ParserToken.ArrayPrime;
    private const int Value = (int)ParserToken.Value;
    private const int ValueRest = (int)ParserToken.ValueRest;
    private const int String = (int)ParserToken.String;
    private const int Epsilon = (int)ParserToken.Epsilon;

    /// <summary>
    /// Serves both Text and Value; Text accepts only this and ToObject, so a bare number or string
    /// is no document.
    /// </summary>
    private static readonly int[] ToArray = [Array];
    private static readonly int[] ToObject = [Object];
    private static readonly int[] ToText = [String];
    private static readonly int[] ToNumber = [Number];
    private static readonly int[] ToTrue = [True];
    private static readonly int[] ToFalse = [False];
    private static readonly int[] ToNull = [Null];
    /// <summary>
    /// One token cannot tell an empty object from a filled one, so the choice is left to
    /// ObjectPrime, which sees the token after the brace.
    /// </summary>
    private static readonly int[] ObjectOpen = ['{', ObjectPrime];
    private static readonly int[] ObjectClose = ['}'];
    /// <summary>
    /// The closing brace belongs here: in {"a":1} PairRest meets '}' and yields Empty, and this '}'
    /// then matches it.
    /// </summary>
    private static readonly int[] ObjectMembers = [Pair, PairRest, '}'];
    private static readonly int[] PairBody = [String, ':', Value];
    /// <summary>
    /// Pair must follow the comma, and it has no production on '}', so a trailing comma as in
    /// {"a":1,} is rejected.
    /// </summary>
    private static readonly int[] PairNext = [',', Pair, PairRest];
    private static readonly int[] ArrayOpen = ['[', ArrayPrime];
    private static readonly int[] ArrayClose = [']'];
    private static readonly int[] ArrayElements = [Value, ValueRest, ']'];
    private static readonly int[] ValueNext = [',', Value, ValueRest];
    /// <summary>
    /// Matches the lexer's three tokens per string; it reports '"' for single-quoted strings too,
    /// so no second form is needed.
    /// </summary>
    private static readonly int[] StringBody = ['"', CharSeq, '"'];
    private static readonly int[] Empty = [Epsilon];

    /// <summary>The production for <paramref name="symbol"/> on <paramref name="input"/>, or null when there is none.</summary>
    public static int[]? Lookup(int symbol, int input) => symbol switch
    {
        (int)ParserToken.Text => input switch { '[' => ToArray, '{' => ToObject, _ => null },
        Object => input == '{' ? ObjectOpen : null,
        ObjectPrime => input switch { '"' => ObjectMembers, '}' => ObjectClose, _ => null },
        Pair => input == '"' ? PairBody : null,
        PairRest => input switch { ',' => PairNext, '}' => Empty, _ => null },
        Array => input == '[' ? ArrayOpen : null,
        ArrayPrime => input switch
        {
            ']' => ArrayClose,
            '[' or '{' or '"' or Number or True or False or Null => ArrayElements,
            _ => null,
        },
        Value => input switch
        {
            '[' => ToArray,
            '{' => ToObject,
            '"' => ToText,
            Number => ToNumber,
            True => ToTrue,
            False => ToFalse,
            Null => ToNull,
            _ => null,
        },
        ValueRest => input switch { ',' => ValueNext, ']' => Empty, _ => null },
        String => input == '"' ? StringBody : null,
        _ => null,
    };

    /// <summary>A symbol as the error messages print it: a grammar name, or a character's decimal code.</summary>
    public static string Describe(int symbol) =>
        symbol >= (int)ParserToken.None ? ((ParserToken)symbol).ToString() : symbol.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
