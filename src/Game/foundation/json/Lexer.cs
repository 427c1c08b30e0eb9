using System.Text;

namespace Game.Foundation.Json;

/// <summary>
/// Splits JSON text into tokens: structural characters, literals, numbers, and strings handed over as
/// the three symbols quote, <see cref="ParserToken.CharSeq"/>, quote. A token still being collected when
/// the input ends (a number, an unterminated string or literal) is dropped.
/// </summary>
internal sealed class Lexer
{
    /// <summary>ulong.MaxValue / 10: a larger magnitude cannot take another digit.</summary>
    private const ulong MAGNITUDE_LIMIT = 1844674407370955161UL;

    private readonly StringBuilder _buffer = new(128);
    private string _text;
    private int _pos;
    private char _quote;
    private bool _stringPending;
    private bool _closePending;

    public Lexer(string text) => _text = text;

    public bool AllowComments { get; set; } = true;

    public bool AllowSingleQuotedStrings { get; set; } = true;

    public bool EndOfInput { get; private set; }

    /// <summary>The last token: a character code or a <see cref="ParserToken"/> value.</summary>
    public int Token { get; private set; }

    /// <summary>The text of the last <see cref="ParserToken.CharSeq"/>.</summary>
    public string StringValue { get; private set; } = string.Empty;

    /// <summary>Where the last number's text starts in the input.</summary>
    public int NumberStart { get; private set; }

    /// <summary>The length of the last number's text.</summary>
    public int NumberLength { get; private set; }

    /// <summary>True when the last number has a fraction or an exponent.</summary>
    public bool NumberHasFraction { get; private set; }

    /// <summary>The magnitude of the last integer number; valid unless <see cref="NumberOverflow"/>.</summary>
    public ulong NumberMagnitude { get; private set; }

    public bool NumberNegative { get; private set; }

    /// <summary>True when the last integer number exceeds the unsigned 64-bit range in magnitude.</summary>
    public bool NumberOverflow { get; private set; }

    public ReadOnlySpan<char> NumberText => _text.AsSpan(NumberStart, NumberLength);

    /// <summary>Replaces the input (a reader that was given a text reader loads it on first use).</summary>
    public void SetInput(string text) => _text = text;

    /// <summary>Reads the next token; false at the end of the input.</summary>
    public bool NextToken()
    {
        if (_closePending)
        {
            _closePending = false;
            Token = '"';
            return true;
        }
        if (_stringPending)
        {
            _stringPending = false;
            if (!ScanString()) return AtEnd();
            Token = (int)ParserToken.CharSeq;
            _closePending = true;
            return true;
        }

        var text = _text;
        while (true)
        {
            if (_pos >= text.Length) return AtEnd();
            var c = text[_pos];
            switch (c)
            {
                case ' ':
                case '\t':
                case '\n':
                case '\v':
                case '\f':
                case '\r':
                    _pos++;
                    continue;
                case '{':
                case '}':
                case '[':
                case ']':
                case ',':
                case ':':
                    _pos++;
                    Token = c;
                    return true;
                case '"':
                    return StartString(c);
                case '\'':
                    if (!AllowSingleQuotedStrings) throw Invalid(c);
                    return StartString(c);
                case '-':
                case >= '0' and <= '9':
                    return ScanNumber() || AtEnd();
                case 't':
                    return ScanLiteral("true", ParserToken.True) || AtEnd();
                case 'f':
                    return ScanLiteral("false", ParserToken.False) || AtEnd();
                case 'n':
                    return ScanLiteral("null", ParserToken.Null) || AtEnd();
                case '/':
                    if (!AllowComments) throw Invalid(c);
                    if (!SkipComment()) return AtEnd();
                    continue;
                default:
                    throw Invalid(c);
            }
        }
    }

    /// <summary>
    /// After the opening quote: reads the string's text and its closing quote in one step, the same as the
    /// two <see cref="NextToken"/> calls that give <see cref="ParserToken.CharSeq"/> and the quote.
    /// False when the input ends inside the string.
    /// </summary>
    public bool NextStringBody()
    {
        _stringPending = false;
        if (!ScanString()) return AtEnd();
        Token = '"';
        return true;
    }

    /// <summary>Marks the end of the input.</summary>
    public void Close() => EndOfInput = true;

    private bool AtEnd()
    {
        _pos = _text.Length;
        EndOfInput = true;
        return false;
    }

    private static JsonException Invalid(char c) => new($"Invalid character '{c}' in input string");

    private bool StartString(char quote)
    {
        _pos++;
        _quote = quote;
        _stringPending = true;
        Token = '"';
        return true;
    }

    private bool ScanString()
    {
        var text = _text;
        var start = _pos;
        var rest = text.AsSpan(start);
        var stop = rest.IndexOfAny(_quote, '\\');
        if (stop < 0) return false;
        if (rest[stop] == _quote)
        {
            StringValue = stop == 0 ? string.Empty : new string(rest[..stop]);
            _pos = start + stop + 1;
            return true;
        }

        _buffer.Clear();
        var pos = start;
        while (true)
        {
            rest = text.AsSpan(pos);
            stop = rest.IndexOfAny(_quote, '\\');
            if (stop < 0) return false;
            _buffer.Append(rest[..stop]);
            pos += stop;
            if (text[pos] == _quote)
            {
                _pos = pos + 1;
                StringValue = _buffer.ToString();
                return true;
            }
            pos++;
            if (pos >= text.Length) return false;
            var e = text[pos++];
            switch (e)
            {
                case '"':
                case '\'':
                case '/':
                case '\\':
                    _buffer.Append(e);
                    break;
                case 'b': _buffer.Append('\b'); break;
                case 'f': _buffer.Append('\f'); break;
                case 'n': _buffer.Append('\n'); break;
                case 'r': _buffer.Append('\r'); break;
                case 't': _buffer.Append('\t'); break;
                case 'u':
                    var unit = 0;
                    for (var k = 0; k < 4; k++)
                    {
                        if (pos >= text.Length) return false;
                        var h = text[pos++];
                        var digit = HexValue(h);
                        if (digit < 0) throw Invalid(h);
                        unit = (unit << 4) | digit;
                    }
                    _buffer.Append((char)unit);
                    break;
                default:
                    throw Invalid(e);
            }
        }
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private bool ScanLiteral(string word, ParserToken token)
    {
        var text = _text;
        var pos = _pos;
        for (var k = 0; k < word.Length; k++, pos++)
        {
            if (pos >= text.Length) return false;
            if (text[pos] != word[k]) throw Invalid(text[pos]);
        }
        _pos = pos;
        Token = (int)token;
        return true;
    }

    private bool ScanNumber()
    {
        var text = _text;
        var pos = _pos;
        var start = pos;
        var negative = false;
        if (text[pos] == '-')
        {
            negative = true;
            pos++;
            if (pos >= text.Length) return false;
        }

        ulong magnitude = 0;
        var overflow = false;
        var c = text[pos];
        if (c == '0')
        {
            pos++;
            if (pos < text.Length && char.IsAsciiDigit(text[pos])) throw Invalid(text[pos]);
        }
        else if (c is >= '1' and <= '9')
        {
            while (pos < text.Length && char.IsAsciiDigit(c = text[pos]))
            {
                var digit = (uint)(c - '0');
                if (magnitude < MAGNITUDE_LIMIT || (magnitude == MAGNITUDE_LIMIT && digit <= 5)) magnitude = magnitude * 10 + digit;
                else overflow = true;
                pos++;
            }
        }
        else
        {
            throw Invalid(c);
        }

        var fraction = false;
        if (pos < text.Length && text[pos] == '.')
        {
            fraction = true;
            pos++;
            if (!SkipDigits(text, ref pos)) return false;
        }
        if (pos < text.Length && text[pos] is 'e' or 'E')
        {
            fraction = true;
            pos++;
            if (pos < text.Length && text[pos] is '+' or '-') pos++;
            if (!SkipDigits(text, ref pos)) return false;
        }

        if (pos >= text.Length) return false;
        c = text[pos];
        var length = pos - start;
        switch (c)
        {
            case ' ':
            case '\t':
            case '\n':
            case '\v':
            case '\f':
            case '\r':
                pos++;
                break;
            case ',':
            case ']':
            case '}':
                break;
            default:
                throw Invalid(c);
        }

        _pos = pos;
        Token = (int)ParserToken.Number;
        NumberStart = start;
        NumberLength = length;
        NumberHasFraction = fraction;
        NumberNegative = negative;
        NumberMagnitude = magnitude;
        NumberOverflow = overflow;
        return true;
    }

    /// <summary>Skips one or more digits; false when the input ends first; fails on a non-digit.</summary>
    private static bool SkipDigits(string text, ref int pos)
    {
        if (pos >= text.Length) return false;
        if (!char.IsAsciiDigit(text[pos])) throw Invalid(text[pos]);
        while (pos < text.Length && char.IsAsciiDigit(text[pos])) pos++;
        return pos < text.Length;
    }

    private bool SkipComment()
    {
        var text = _text;
        var pos = _pos + 1;
        if (pos >= text.Length) return false;
        var c = text[pos];
        if (c == '*')
        {
            var end = text.AsSpan(pos + 1).IndexOf("*/", StringComparison.Ordinal);
            if (end < 0) return false;
            _pos = pos + 1 + end + 2;
            return true;
        }
        if (c == '/')
        {
            var end = text.AsSpan(pos + 1).IndexOf('\n');
            if (end < 0) return false;
            _pos = pos + 1 + end + 1;
            return true;
        }
        throw Invalid(c);
    }
}
