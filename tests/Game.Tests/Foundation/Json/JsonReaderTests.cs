/*
 * Checks how the JSON reader turns text into tokens and which input it refuses. The private Tokens
 * helper drains a reader into one string, and the theories compare that string, or the message of
 * the exception that escapes while draining. Tests that need the state between two reads, such as
 * EndOfJson or the type of a boxed value, drive a JsonReader by hand. Others go through
 * JToken.Parse, which adds limits that the bare token stream does not have, or feed the reader
 * with text made by JsonWriter.
 */
using Game.Foundation.Json;

namespace Game.Tests.Foundation.Json;

public class JsonReaderTests
{
    /// <summary>
    /// Reads until Read returns false and joins the tokens with bars. An exception from Read is
    /// passed on to the caller, which is what the error tests wait for.
    /// </summary>
    private static string Tokens(string json)
    {
        var reader = new JsonReader(json);
        var parts = new List<string>();
        while (reader.Read())
        {
            // A token without a value is shown by its name alone, while an empty string still has
            // a value and leaves "String " with a trailing space. The invariant culture keeps 2.5
            // from becoming "2,5" on a machine with other settings.
            parts.Add(reader.Value is null ? reader.Token.ToString() : $"{reader.Token} {Convert.ToString(reader.Value, System.Globalization.CultureInfo.InvariantCulture)}");
        }
        return string.Join(" | ", parts);
    }

    /// <summary>
    /// A number takes the smallest fitting kind: 3000000000 is above the int maximum of 2147483647
    /// and becomes Long, and 1e39 is above the float maximum of about 3.4E+38 and becomes Double.
    /// 18446744073709551615, the ulong maximum, keeps all its digits under the Long token. Several
    /// roots may follow each other, and input with no token at all gives an empty result, not an
    /// error.
    /// </summary>
    public static TheoryData<string, string> TokenCases => new()
    {
        { "[1, 2.5, 3000000000, 1e39, \"a\", true, null]",
            "ArrayStart | Int 1 | Float 2.5 | Long 3000000000 | Double 1E+39 | String a | Boolean True | Null | ArrayEnd" },
        { "{'a': 1 /* note */}", "ObjectStart | PropertyName a | Int 1 | ObjectEnd" },
        { "{\"a\":[],\"b\":{}}", "ObjectStart | PropertyName a | ArrayStart | ArrayEnd | PropertyName b | ObjectStart | ObjectEnd | ObjectEnd" },
        { "// line\n[false,-0,-2147483648,-2147483649]", "ArrayStart | Boolean False | Int 0 | Int -2147483648 | Long -2147483649 | ArrayEnd" },
        { "[9223372036854775807,-9223372036854775808]", "ArrayStart | Long 9223372036854775807 | Long -9223372036854775808 | ArrayEnd" },
        { "[18446744073709551615]", "ArrayStart | Long 18446744073709551615 | ArrayEnd" },
        { "[0.1, 1E2, 5e-1]", "ArrayStart | Float 0.1 | Float 100 | Float 0.5 | ArrayEnd" },
        { "[\"\\\"\\\\\\/\\b\\f\\n\\r\\t\\u00e9\\u4E2D'\"]", "ArrayStart | String \"\\/\b\f\n\r\té中' | ArrayEnd" },
        { "['say \"hi\"', \"\"]", "ArrayStart | String say \"hi\" | String  | ArrayEnd" },
        { "[1][2]", "ArrayStart | Int 1 | ArrayEnd | ArrayStart | Int 2 | ArrayEnd" },
        { "", "" },
        { " /* only */ ", "" },
        { "[\"\u0001raw\ttab\"]", "ArrayStart | String \u0001raw\ttab | ArrayEnd" },
    };

    [Theory]
    [MemberData(nameof(TokenCases))]
    public void Reads_tokens(string json, string expected) => Assert.Equal(expected, Tokens(json));

    /// <summary>
    /// Two kinds of message appear. A symbol that is well formed but in the wrong place is called
    /// an invalid token, with punctuation given as its character code, so the bracket in "[1,]" is
    /// reported as 93. Text that cannot form a symbol is reported by the offending character
    /// itself, as for "[01]". Input that stops inside an open container or string has a message of
    /// its own.
    /// </summary>
    public static TheoryData<string, string> ErrorCases => new()
    {
        { "5 ", "Invalid token 'Number' in input string" },
        { "[1,]", "Invalid token '93' in input string" },
        { "[1 2]", "Invalid token 'Number' in input string" },
        { "{\"a\" 1}", "Invalid token 'Number' in input string" },
        { "{\"a\":1,}", "Invalid token '125' in input string" },
        { "{,}", "Invalid token '44' in input string" },
        { "[\"\\x\"]", "Invalid character 'x' in input string" },
        { "[\"\\u12G4\"]", "Invalid character 'G' in input string" },
        { "[01]", "Invalid character '1' in input string" },
        { "[1.]", "Invalid character ']' in input string" },
        { "[1e]", "Invalid character ']' in input string" },
        { "[-a]", "Invalid character 'a' in input string" },
        { "[1a]", "Invalid character 'a' in input string" },
        { "[tru]", "Invalid character ']' in input string" },
        { "[+1]", "Invalid character '+' in input string" },
        { "[1] x", "Invalid character 'x' in input string" },
        { "[/x]", "Invalid character 'x' in input string" },
        { "[", "Input doesn't evaluate to proper JSON text" },
        { "[1, [2", "Input doesn't evaluate to proper JSON text" },
        { "{\"a\":\"unterminated", "Input doesn't evaluate to proper JSON text" },
    };

    [Theory]
    [MemberData(nameof(ErrorCases))]
    public void Reports_errors(string json, string message)
    {
        // The whole input is drained because the fault can lie behind valid tokens, like the
        // second number in "[1 2]".
        var error = Assert.ThrowsAny<JsonException>(() => Tokens(json));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Grammar_error_carries_the_missing_production_as_cause()
    {
        var error = Assert.Throws<JsonException>(() => Tokens("[1,]"));
        // The failed lookup in the grammar stays attached as the inner exception, so the cause is
        // not lost when it is wrapped.
        Assert.IsType<KeyNotFoundException>(error.InnerException);
    }

    [Fact]
    public void Comments_and_single_quotes_can_be_refused()
    {
        var reader = new JsonReader("['a']") { AllowSingleQuotedStrings = false };
        // The first Read already throws although the bracket before the quote is valid, so the
        // reader looks past a token before it reports it.
        Assert.Equal("Invalid character ''' in input string", Assert.Throws<JsonException>(() => reader.Read()).Message);
        reader = new JsonReader("[/**/1]") { AllowComments = false };
        Assert.Equal("Invalid character '/' in input string", Assert.Throws<JsonException>(() => reader.Read()).Message);
    }

    /// <summary>
    /// The first two values lie exactly one step outside: the ulong maximum plus one and the long
    /// minimum minus one.
    /// </summary>
    [Theory]
    [InlineData("[18446744073709551616]")]
    [InlineData("[-9223372036854775809]")]
    [InlineData("[99999999999999999999999999]")]
    public void Integers_outside_the_64_bit_ranges_are_errors_not_zero(string json)
    {
        var error = Assert.Throws<JsonException>(() => Tokens(json));
        Assert.Contains("out of the 64-bit range", error.Message);
    }

    /// <summary>
    /// The limit is 1.79769313486232E+308, which is double.MaxValue rounded to 15 digits. Anything
    /// above it is refused, even by the tiny excess of 1.797693134862320001E+308, and
    /// 17976931348623201E+292 shows that the magnitude counts and not the way it is spelled.
    /// </summary>
    [Theory]
    [InlineData("[1e400]")]
    [InlineData("[1e309]")]
    [InlineData("[-1e309]")]
    [InlineData("[1.79769313486233E+308]")]
    [InlineData("[1.797693134862320001E+308]")]
    [InlineData("[17976931348623201E+292]")]
    public void Doubles_beyond_the_double_range_are_errors_not_infinity(string json) =>
        Assert.Contains("out of range", Assert.Throws<JsonException>(() => Tokens(json)).Message);

    /// <summary>
    /// These values are slightly above double.MaxValue, about 1.7976931348623157E+308, but not
    /// above its 15-digit rounding, so they are pulled back to the largest double. The last two
    /// rows write the same number with the decimal point moved.
    /// </summary>
    [Theory]
    [InlineData("[1.79769313486232E+308]", double.MaxValue)]
    [InlineData("[-1.79769313486232E+308]", double.MinValue)]
    [InlineData("[1.797693134862316e308]", double.MaxValue)]
    [InlineData("[179769313486232e294]", double.MaxValue)]
    [InlineData("[0.0179769313486232000e310]", double.MaxValue)]
    public void Doubles_rounded_just_past_the_range_read_as_the_largest_double(string json, double expected)
    {
        var reader = new JsonReader(json);
        // The first Read gives the array start and the second the number.
        reader.Read();
        reader.Read();
        Assert.Equal(JsonToken.Double, reader.Token);
        Assert.Equal(expected, (double)reader.Value!);
    }

    [Theory]
    [InlineData(double.MaxValue)]
    [InlineData(double.MinValue)]
    public void The_largest_doubles_the_writer_prints_read_back(double value)
    {
        // The writer keeps 15 digits, so it prints the maximum slightly too large. This round trip
        // holds only because the reader accepts that excess.
        var writer = new JsonWriter();
        writer.WriteArrayStart();
        writer.Write(value);
        writer.WriteArrayEnd();
        Assert.Equal(value, ((JArray)JToken.Parse(writer.ToString())!)[0].AsDouble());
    }

    [Fact]
    public void Unsigned_integer_above_the_signed_range_fails_the_model_with_a_clear_error()
    {
        // The reader delivers this number as a token, but the model refuses it. OptParse turns the
        // same failure into null.
        var error = Assert.Throws<JsonException>(() => JToken.Parse("[18446744073709551615]"));
        Assert.Contains("18446744073709551615", error.Message);
        Assert.Contains("64-bit signed", error.Message);
        Assert.Null(JToken.OptParse("[18446744073709551615]", null));
    }

    [Fact]
    public void Nesting_is_limited_to_512_levels()
    {
        var ok = new string('[', 512) + new string(']', 512);
        Assert.Equal(512, Depth(JToken.Parse(ok)!));
        var deep = new string('[', 513) + new string(']', 513);
        Assert.Contains("512", Assert.Throws<JsonException>(() => JToken.Parse(deep)).Message);
        // A stack overflow would end the process and could not be caught, so very deep input has
        // to end in an ordinary JsonException.
        var hostile = new string('[', 1_000_000);
        Assert.Throws<JsonException>(() => JToken.Parse(hostile));
    }

    /// <summary>
    /// Follows only the first element of each array, so "[[]]" gives 2, an empty array 1 and any
    /// other token 0.
    /// </summary>
    private static int Depth(JToken token) => token is JArray a ? 1 + (a.Count > 0 ? Depth(a[0]) : 0) : 0;

    /// <summary>
    /// Without a following character the number is never delivered, so the result is null. With a
    /// space behind it, the same digit is an error, as the case "5 " shows.
    /// </summary>
    [Fact]
    public void A_complete_number_at_the_very_end_of_input_is_dropped() => Assert.Null(JToken.Parse("5"));

    [Fact]
    public void Reads_from_a_text_reader_and_closes_only_an_owned_source()
    {
        var source = new StringReader("{\"a\":1}");
        var reader = new JsonReader(source);
        Assert.True(reader.Read());
        Assert.Equal(JsonToken.ObjectStart, reader.Token);
        reader.Close();
        Assert.False(reader.Read());
        // A closed StringReader would throw here. The -1 shows that the source is still open and
        // that its text has been used up, although only one token was asked for.
        Assert.Equal(-1, source.Peek());

        var owned = new StringReader("[]");
        // The second argument hands the source over to the reader, so Close disposes it too.
        new JsonReader(owned, true).Close();
        Assert.Throws<ObjectDisposedException>(() => owned.Peek());
        Assert.Equal("reader", Assert.Throws<ArgumentNullException>(() => new JsonReader((string)null!)).ParamName);
        Assert.Equal("reader", Assert.Throws<ArgumentNullException>(() => new JsonReader((TextReader)null!)).ParamName);
    }

    [Fact]
    public void End_of_json_is_flagged_after_the_root_closes()
    {
        // EndOfJson turns true with the read that closes the first root and does not stop the
        // reader: the next Read opens the second root. EndOfInput is checked only after Read has
        // returned false.
        var reader = new JsonReader("[] {}");
        Assert.True(reader.Read());
        Assert.False(reader.EndOfJson);
        Assert.True(reader.Read());
        Assert.True(reader.EndOfJson);
        Assert.True(reader.Read());
        Assert.Equal(JsonToken.ObjectStart, reader.Token);
        Assert.True(reader.Read());
        Assert.False(reader.Read());
        Assert.True(reader.EndOfInput);
    }
}
