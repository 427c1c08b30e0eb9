using System.Globalization;

namespace Game.Foundation.Json;

/// <summary>
/// Pull reader of JSON text: a table-driven LL(1) parse over the lexer's tokens. Accepts comments and
/// single-quoted strings by default; the root must be an object or an array. After one root value has
/// closed, the next <see cref="Read"/> starts a fresh document on the same input.
/// </summary>
public sealed class JsonReader
{
    private const int End = (int)ParserToken.End;
    private const int Text = (int)ParserToken.Text;

    private readonly TextReader? _source;
    private readonly bool _ownsSource;
    private readonly Lexer _lexer;
    private int[] _stack = new int[64];
    private int _stackCount;
    private int _currentInput;
    private int _depth;
    private bool _endOfJson;
    private bool _endOfInput;
    private bool _parserInString;
    private bool _parserReturn;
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
        PushStart();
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
        PushStart();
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

    /// <summary>The text of a PropertyName or String token.</summary>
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
            _stackCount = 0;
            _depth = 0;
            PushStart();
        }
        _parserInString = false;
        _parserReturn = false;
        Token = JsonToken.None;
        _string = string.Empty;

        if (!_readStarted)
        {
            _readStarted = true;
            if (_source != null) _lexer.SetInput(_source.ReadToEnd());
            if (!ReadToken()) return false;
        }

        while (true)
        {
            if (_parserReturn)
            {
                if (_stack[_stackCount - 1] == End) _endOfJson = true;
                return true;
            }

            var symbol = _stack[--_stackCount];
            ProcessSymbol(symbol);

            if (symbol == _currentInput)
            {
                if (!ReadToken())
                {
                    if (_stack[_stackCount - 1] != End) throw new JsonException("Input doesn't evaluate to proper JSON text");
                    return _parserReturn;
                }
                continue;
            }

            Expand(symbol, _currentInput);
        }
    }

    private void PushStart()
    {
        Push(End);
        Push(Text);
    }

    private void Push(int symbol)
    {
        if (_stackCount == _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[_stackCount++] = symbol;
    }

    private bool ReadToken()
    {
        if (_endOfInput) return false;
        if (!_lexer.NextToken())
        {
            _endOfInput = true;
            return false;
        }
        _currentInput = _lexer.Token;
        return true;
    }

    private void ProcessSymbol(int symbol)
    {
        switch (symbol)
        {
            case '[':
                EnterNested();
                Token = JsonToken.ArrayStart;
                _parserReturn = true;
                break;
            case ']':
                _depth--;
                Token = JsonToken.ArrayEnd;
                _parserReturn = true;
                break;
            case '{':
                EnterNested();
                Token = JsonToken.ObjectStart;
                _parserReturn = true;
                break;
            case '}':
                _depth--;
                Token = JsonToken.ObjectEnd;
                _parserReturn = true;
                break;
            case '"':
                if (_parserInString)
                {
                    _parserInString = false;
                    _parserReturn = true;
                }
                else
                {
                    if (Token == JsonToken.None) Token = JsonToken.String;
                    _parserInString = true;
                }
                break;
            case (int)ParserToken.CharSeq:
                _string = _lexer.StringValue;
                break;
            case (int)ParserToken.False:
                Token = JsonToken.Boolean;
                _bool = false;
                _parserReturn = true;
                break;
            case (int)ParserToken.Null:
                Token = JsonToken.Null;
                _parserReturn = true;
                break;
            case (int)ParserToken.Number:
                ProcessNumber();
                _parserReturn = true;
                break;
            case (int)ParserToken.Pair:
                Token = JsonToken.PropertyName;
                break;
            case (int)ParserToken.True:
                Token = JsonToken.Boolean;
                _bool = true;
                _parserReturn = true;
                break;
        }
    }

    private void EnterNested()
    {
        if (++_depth > JsonFormat.MaxDepth) throw new JsonException(JsonFormat.DepthError);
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

    private void Expand(int symbol, int input)
    {
        var production = ParseTable.Lookup(symbol, input);
        if (production == null)
        {
            throw new JsonException(
                $"Invalid token '{ParseTable.Describe(input)}' in input string",
                new KeyNotFoundException($"No production for symbol {ParseTable.Describe(symbol)} on input {ParseTable.Describe(input)}"));
        }
        for (var i = production.Length - 1; i >= 0; i--)
        {
            var s = production[i];
            if (s != (int)ParserToken.Epsilon) Push(s);
        }
    }
}
