using System.Globalization;

namespace Game.Foundation.Json;

/// <summary>
/// Pull reader of JSON text: an LL(1) parse over the lexer's tokens, one token of look-ahead (so an
/// error in the token after a value is met while reading that value). Accepts comments and
/// single-quoted strings by default; the root must be an object or an array. After one root value has
/// closed, the next <see cref="Read"/> starts a fresh document on the same input.
/// </summary>
public sealed class JsonReader
{
    private readonly TextReader? _source;
    private readonly bool _ownsSource;
    private readonly Lexer _lexer;
    private readonly bool[] _isObject = new bool[JsonFormat.MAX_DEPTH + 1];
    private Expect _expect = Expect.Root;
    private int _depth;
    private bool _endOfJson;
    private bool _endOfInput;
    private bool _readStarted;
    private bool _closed;

    private string _string = string.Empty;
    private bool _bool;
    private int _int;
    private long _long;
    private float _float;
    private double _double;
    private bool _unsigned;

    /// <summary>A reader over a text.</summary>
    public JsonReader(string json)
    {
        ArgumentNullException.ThrowIfNull(json, "reader");
        _lexer = new Lexer(json);
        _ownsSource = true;
    }

    /// <summary>A reader over a text reader; the source is not closed by <see cref="Close"/>.</summary>
    public JsonReader(TextReader reader) : this(reader, false) { }

    /// <summary>A reader over a text reader, closed by <see cref="Close"/> when <paramref name="owned"/>.</summary>
    public JsonReader(TextReader reader, bool owned)
    {
        ArgumentNullException.ThrowIfNull(reader);
        _source = reader;
        _ownsSource = owned;
        _lexer = new Lexer(string.Empty);
    }

    public bool AllowComments
    {
        get => _lexer.AllowComments;
        set => _lexer.AllowComments = value;
    }

    public bool AllowSingleQuotedStrings
    {
        get => _lexer.AllowSingleQuotedStrings;
        set => _lexer.AllowSingleQuotedStrings = value;
    }

    /// <summary>Whether a mapper skips members that its target type does not have.</summary>
    public bool SkipNonMembers { get; set; } = true;

    public bool EndOfInput => _endOfInput;

    public bool EndOfJson => _endOfJson;

    /// <summary>The current token.</summary>
    public JsonToken Token { get; private set; }

    /// <summary>The current token's value boxed: the property name, string, number or bool; else null.</summary>
    public object? Value => Token switch
    {
        JsonToken.PropertyName or JsonToken.String => _string,
        JsonToken.Boolean => _bool,
        JsonToken.Int => _int,
        JsonToken.Long => _unsigned ? unchecked((ulong)_long) : _long,
        JsonToken.Float => _float,
        JsonToken.Double => _double,
        _ => null,
    };

    /// <summary>The text of a PropertyName or String token (left over from an earlier token otherwise).</summary>
    public string StringValue => _string;

    public bool BoolValue => _bool;

    public int IntValue => _int;

    /// <summary>The value of a Long token (see <see cref="IsUnsignedLong"/>).</summary>
    public long LongValue => _long;

    /// <summary>True when the Long token holds an unsigned value above the signed 64-bit range.</summary>
    public bool IsUnsignedLong => _unsigned;

    public ulong UnsignedLongValue => unchecked((ulong)_long);

    public float FloatValue => _float;

    public double DoubleValue => _double;

    /// <summary>Ends reading; closes the source when the reader owns it.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        _endOfInput = true;
        _endOfJson = true;
        _lexer.Close();
        if (_ownsSource) _source?.Dispose();
    }

    /// <summary>Advances to the next token; false at the end of the input.</summary>
    public bool Read()
    {
        if (_endOfInput) return false;
        if (_endOfJson)
        {
            _endOfJson = false;
            _depth = 0;
            _expect = Expect.Root;
        }
        Token = JsonToken.None;

        if (!_readStarted)
        {
            _readStarted = true;
            if (_source is not null) _lexer.SetInput(_source.ReadToEnd());
            if (!_lexer.NextToken())
            {
                _endOfInput = true;
                return false;
            }
        }

        var input = _lexer.Token;
        switch (_expect)
        {
            case Expect.Root:
                if (input == '[') OpenContainer(false);
                else if (input == '{') OpenContainer(true);
                else throw InvalidToken(input);
                break;
            case Expect.ArrayFirst:
                if (input == ']') CloseContainer(false);
                else ReadValue(input);
                break;
            case Expect.ArrayNext:
                if (input == ',')
                {
                    Consume();
                    ReadValue(_lexer.Token);
                }
                else if (input == ']') CloseContainer(false);
                else throw InvalidToken(input);
                break;
            case Expect.ObjectFirst:
                if (input == '"') ReadString(JsonToken.PropertyName);
                else if (input == '}') CloseContainer(true);
                else throw InvalidToken(input);
                break;
            case Expect.ObjectNext:
                if (input == ',')
                {
                    Consume();
                    if (_lexer.Token != '"') throw InvalidToken(_lexer.Token);
                    ReadString(JsonToken.PropertyName);
                }
                else if (input == '}') CloseContainer(true);
                else throw InvalidToken(input);
                break;
            case Expect.Colon:
                if (input != ':') throw InvalidToken(input);
                Consume();
                ReadValue(_lexer.Token);
                break;
        }
        return true;
    }

    private void ReadValue(int input)
    {
        switch (input)
        {
            case '[':
                OpenContainer(false);
                return;
            case '{':
                OpenContainer(true);
                return;
            case '"':
                ReadString(JsonToken.String);
                return;
            case (int)ParserToken.Number:
                ProcessNumber();
                break;
            case (int)ParserToken.True:
                Token = JsonToken.Boolean;
                _bool = true;
                break;
            case (int)ParserToken.False:
                Token = JsonToken.Boolean;
                _bool = false;
                break;
            case (int)ParserToken.Null:
                Token = JsonToken.Null;
                break;
            default:
                throw InvalidToken(input);
        }
        AfterValue();
        Consume();
    }

    /// <summary>A string is lexed as quote, character sequence, quote.</summary>
    private void ReadString(JsonToken token)
    {
        Token = token;
        if (!_lexer.NextStringBody()) EndedEarly();
        _string = _lexer.StringValue;
        _expect = token == JsonToken.PropertyName ? Expect.Colon : ValueFollower();
        Consume();
    }

    private void OpenContainer(bool isObject)
    {
        Token = isObject ? JsonToken.ObjectStart : JsonToken.ArrayStart;
        EnterNested();
        _isObject[_depth] = isObject;
        _expect = isObject ? Expect.ObjectFirst : Expect.ArrayFirst;
        Consume();
    }

    private void CloseContainer(bool isObject)
    {
        Token = isObject ? JsonToken.ObjectEnd : JsonToken.ArrayEnd;
        _depth--;
        if (_depth > 0)
        {
            AfterValue();
            Consume();
            return;
        }
        // The root has closed: the end of the input may follow, or the next document.
        if (_lexer.NextToken()) _endOfJson = true;
        else _endOfInput = true;
    }

    private void AfterValue() => _expect = ValueFollower();

    private Expect ValueFollower() => _isObject[_depth] ? Expect.ObjectNext : Expect.ArrayNext;

    /// <summary>Moves past the current token; the input may not end before the root has closed.</summary>
    private void Consume()
    {
        if (!_lexer.NextToken()) EndedEarly();
    }

    private void EndedEarly()
    {
        _endOfInput = true;
        throw new JsonException("Input doesn't evaluate to proper JSON text");
    }

    private static JsonException InvalidToken(int input) => new(
        $"Invalid token '{Describe(input)}' in input string",
        new KeyNotFoundException($"The grammar has no production for the input {Describe(input)} here"));

    /// <summary>A lexer token as the error messages print it: a grammar name, or a character's decimal code.</summary>
    private static string Describe(int token) =>
        token >= (int)ParserToken.None ? ((ParserToken)token).ToString() : token.ToString(CultureInfo.InvariantCulture);

    private void EnterNested()
    {
        if (++_depth > JsonFormat.MAX_DEPTH) throw new JsonException(JsonFormat.DepthError);
    }

    private void ProcessNumber()
    {
        var lexer = _lexer;
        _unsigned = false;
        if (lexer.NumberHasFraction)
        {
            const NumberStyles styles = NumberStyles.Float | NumberStyles.AllowThousands;
            var text = lexer.NumberText;
            if (float.TryParse(text, styles, JsonFormat.Numbers, out var f) && float.IsFinite(f))
            {
                Token = JsonToken.Float;
                _float = f;
                return;
            }
            if (double.TryParse(text, styles, JsonFormat.Numbers, out var d) && double.IsFinite(d))
            {
                Token = JsonToken.Double;
                _double = d;
                return;
            }
            if (PrintedDoubleLimit.Covers(text))
            {
                Token = JsonToken.Double;
                _double = lexer.NumberNegative ? double.MinValue : double.MaxValue;
                return;
            }
            throw new JsonException($"Number '{text}' in input string is out of range");
        }

        var magnitude = lexer.NumberMagnitude;
        if (!lexer.NumberOverflow)
        {
            if (lexer.NumberNegative)
            {
                if (magnitude <= 2147483648UL)
                {
                    Token = JsonToken.Int;
                    _int = unchecked((int)(0 - magnitude));
                    return;
                }
                if (magnitude <= 9223372036854775808UL)
                {
                    Token = JsonToken.Long;
                    _long = unchecked((long)(0 - magnitude));
                    return;
                }
            }
            else
            {
                if (magnitude <= int.MaxValue)
                {
                    Token = JsonToken.Int;
                    _int = (int)magnitude;
                    return;
                }
                Token = JsonToken.Long;
                _long = unchecked((long)magnitude);
                _unsigned = magnitude > long.MaxValue;
                return;
            }
        }
        throw new JsonException($"Integer '{lexer.NumberText}' in input string is out of the 64-bit range");
    }

    /// <summary>What the grammar allows at the current position.</summary>
    private enum Expect
    {
        Root,
        ArrayFirst,
        ArrayNext,
        ObjectFirst,
        ObjectNext,
        Colon,
    }
}
