/*
 * Checks the text that JsonWriter produces, directly and through the ToString and ToFormatString
 * methods of the JSON model. One group of tests pins the exact spelling of values, escapes and
 * indentation, another the errors for calls in the wrong order, for non-finite numbers and for too
 * much nesting. Unless Validate is switched off, a value needs an open container, so the tests
 * open an array before they write one. The last group parses text and writes it again to show that
 * reader and writer agree.
 */
using System.Text;
using Game.Foundation.Json;

namespace Game.Tests.Foundation.Json;

public class JsonWriterTests
{
    /// <summary>
    /// The members come out in the order in which they are set here, which the expected texts below
    /// rely on.
    /// </summary>
    private static JObject Sample() => new() { ["a"] = 1, ["b"] = new JArray { true, "\u00e9" } };

    [Fact]
    public void Compact_output_has_no_white_space_and_escapes_non_ascii() =>
        Assert.Equal("{\"a\":1,\"b\":[true,\"\\u00E9\"]}", Sample().ToString());

    [Fact]
    public void Pretty_output_uses_tabs_and_line_feeds()
    {
        var expected = string.Join("\n", "{", "\t\"a\": 1,", "\t\"b\": [", "\t\ttrue,", "\t\t\"\\u00E9\"", "\t]", "}");
        Assert.Equal(expected, Sample().ToFormatString());
        // An empty container still gets its line break when formatted, unlike in the compact form.
        Assert.Equal("{\n}", new JObject().ToFormatString());
        Assert.Equal("[\n\t[\n\t],\n\t{\n\t\t\"x\": 2.0\n\t}\n]", JToken.Parse("[[],{\"x\":2.0}]")!.ToFormatString());
    }

    public static TheoryData<string, string> ValueCases => new()
    {
        { "float 2", "2.0" },
        { "double 0.5", "0.5" },
        { "float 1e10", "1E+10" },
        { "double 1e10", "10000000000.0" },
        { "double 1e15", "1E+15" },
        { "float 0.1", "0.1" },
        { "double 1/3", "0.333333333333333" },
        { "float 1e-6", "1E-06" },
        { "float 1e-5", "0.00001" },
        { "float -2.5e-5", "-0.000025" },
        { "double 9.87654321e-5", "0.0000987654321" },
        { "float 1e-4", "0.0001" },
        { "double -3", "-3.0" },
        { "int -7", "-7" },
        { "long max", "9223372036854775807" },
        { "ulong max", "18446744073709551615" },
        { "decimal 1.50", "1.50" },
        { "string escapes", "\"\\b\\t\\n\\f\\r\\\"\\\\/\\u0001\\u007F\\u4E2D\"" },
        { "null string", "null" },
        { "bool", "false" },
    };

    [Theory]
    [MemberData(nameof(ValueCases))]
    public void Value_texts(string what, string expected)
    {
        var writer = new JsonWriter();
        writer.WriteArrayStart();
        // The label picks a typed literal so that the overload under test is fixed: 2f and 2d take
        // different paths. A label without a branch writes nothing, and the comparison then fails
        // on "[]".
        switch (what)
        {
            case "float 2": writer.Write(2f); break;
            case "double 0.5": writer.Write(0.5); break;
            case "float 1e10": writer.Write(1e10f); break;
            case "double 1e10": writer.Write(1e10); break;
            case "double 1e15": writer.Write(1e15); break;
            case "float 0.1": writer.Write(0.1f); break;
            case "double 1/3": writer.Write(1d / 3); break;
            case "float 1e-6": writer.Write(1e-6f); break;
            case "float 1e-5": writer.Write(1e-5f); break;
            case "float -2.5e-5": writer.Write(-2.5e-5f); break;
            case "double 9.87654321e-5": writer.Write(9.87654321e-5); break;
            case "float 1e-4": writer.Write(1e-4f); break;
            case "double -3": writer.Write(-3d); break;
            case "int -7": writer.Write(-7); break;
            case "long max": writer.Write(long.MaxValue); break;
            case "ulong max": writer.Write(ulong.MaxValue); break;
            case "decimal 1.50": writer.Write(1.50m); break;
            case "string escapes": writer.Write("\b\t\n\f\r\"\\/\u0001\u007f\u4e2d"); break;
            case "null string": writer.Write((string?)null); break;
            case "bool": writer.Write(false); break;
        }
        writer.WriteArrayEnd();
        Assert.Equal("[" + expected + "]", writer.ToString());
    }

    /// <summary>
    /// The message depends on the call as well as on the state. Inside an object that waits for a
    /// property name, opening an array reports "Expected a property", but writing a plain value
    /// reports "Can't add a value here".
    /// </summary>
    public static TheoryData<string, string> MisuseCases => new()
    {
        { "second root", "A complete JSON symbol has already been written" },
        { "close array in object", "Can't close an array here" },
        { "close object in array", "Can't close an object here" },
        { "close object while value due", "Can't close an object here" },
        { "value as member", "Expected a property" },
        { "property in array", "Can't add a property here" },
        { "property while value due", "Can't add a property here" },
        { "value at root", "Can't add a value here" },
        { "value in object", "Can't add a value here" },
    };

    [Theory]
    [MemberData(nameof(MisuseCases))]
    public void Misuse_fails_with_validation(string what, string message)
    {
        var w = new JsonWriter();
        // The last arm serves "value in object" and takes any label without an arm of its own, so
        // a new case needs its arm added here. Only the final call of each action is the wrong
        // one.
        Action act = what switch
        {
            "second root" => () => { w.WriteArrayStart(); w.WriteArrayEnd(); w.WriteObjectStart(); },
            "close array in object" => () => { w.WriteObjectStart(); w.WriteArrayEnd(); },
            "close object in array" => () => { w.WriteArrayStart(); w.WriteObjectEnd(); },
            "close object while value due" => () => { w.WriteObjectStart(); w.WritePropertyName("a"); w.WriteObjectEnd(); },
            "value as member" => () => { w.WriteObjectStart(); w.WriteArrayStart(); },
            "property in array" => () => { w.WriteArrayStart(); w.WritePropertyName("a"); },
            "property while value due" => () => { w.WriteObjectStart(); w.WritePropertyName("a"); w.WritePropertyName("b"); },
            "value at root" => () => w.Write(1),
            _ => () => { w.WriteObjectStart(); w.Write(1); },
        };
        Assert.Equal(message, Assert.Throws<JsonException>(act).Message);
    }

    [Fact]
    public void Without_validation_the_writer_writes_what_it_is_told()
    {
        // Switching validation off lifts the rule about an open container, but separators are
        // still placed, hence the comma between the two root values.
        var w = new JsonWriter { Validate = false };
        w.Write(1);
        w.Write("x");
        Assert.Equal("1,\"x\"", w.ToString());
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Non_finite_floats_are_refused(float value)
    {
        // Storing the value in the model is accepted. The refusal comes only when the object is
        // written, because JSON has no notation for such numbers.
        var obj = new JObject { ["v"] = value };
        Assert.Contains("non-finite", Assert.Throws<JsonException>(() => obj.ToString()).Message);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Non_finite_doubles_are_refused(double value)
    {
        var w = new JsonWriter();
        w.WriteArrayStart();
        Assert.Throws<JsonException>(() => w.Write(value));
        // The refused Write must leave neither text nor a pending comma behind, so the array can
        // still be closed as an empty one.
        w.WriteArrayEnd();
        Assert.Equal("[]", w.ToString());
    }

    [Fact]
    public void Nesting_is_limited_to_512_levels()
    {
        var w = new JsonWriter();
        // Exactly 512 open arrays are allowed, and the next one fails.
        for (var i = 0; i < 512; i++) w.WriteArrayStart();
        Assert.Contains("512", Assert.Throws<JsonException>(() => w.WriteArrayStart()).Message);

        // Builds the nesting in a loop: deep moves on to the innermost array while root keeps the
        // outermost. Writing the 100,001 levels has to stop at the limit before the call stack
        // runs out.
        JArray deep = new();
        var root = deep;
        for (var i = 0; i < 100_000; i++)
        {
            var inner = new JArray();
            deep.Add(inner);
            deep = inner;
        }
        Assert.Throws<JsonException>(() => root.ToString());
    }

    [Fact]
    public void Reset_starts_a_new_document_and_foreign_sinks_receive_the_text()
    {
        var w = new JsonWriter();
        w.WriteArrayStart();
        w.WriteArrayEnd();
        // Reset has to clear both the text and the finished state. Without it the next root would
        // fail as in the "second root" case.
        w.Reset();
        w.WriteObjectStart();
        w.WriteObjectEnd();
        Assert.Equal("{}", w.ToString());

        var sink = new StringWriter();
        var foreign = new JsonWriter(sink) { PrettyPrint = true };
        foreign.WriteArrayStart();
        foreign.Write(1);
        foreign.WriteArrayEnd();
        // With a sink supplied by the caller the text goes there alone, so the writer's own
        // ToString has nothing to return.
        Assert.Equal(string.Empty, foreign.ToString());
        Assert.Equal("[\n\t1\n]", sink.ToString());
        Assert.Same(sink, foreign.TextWriter);

        var builder = new StringBuilder();
        var own = new JsonWriter(builder);
        own.WriteArrayStart();
        own.WriteArrayEnd();
        // A StringBuilder passed in is filled directly, so the caller can read the result from it.
        Assert.Equal("[]", builder.ToString());
        Assert.Equal("writer", Assert.Throws<ArgumentNullException>(() => new JsonWriter((TextWriter)null!)).ParamName);
    }

    [Fact]
    public void Indent_value_sets_tabs_per_level()
    {
        // IndentValue counts tabs for each level, so the single element at level one gets two.
        var w = new JsonWriter { PrettyPrint = true, IndentValue = 2 };
        w.WriteArrayStart();
        w.Write(1);
        w.WriteArrayEnd();
        Assert.Equal("[\n\t\t1\n]", w.ToString());
    }

    /// <summary>
    /// Each text is already in the writer's own spelling, or it could not come back unchanged:
    /// "1e2", for instance, would return as "100.0". 2147483648 needs a long, 3.402823E+38 is close
    /// to the float maximum, and the last text holds one character as a surrogate pair of two
    /// escapes.
    /// </summary>
    public static TheoryData<string> RoundTripCases => new()
    {
        "{\"Level\":{\"Columes\":[\"Id\",\"Name\",\"Rate\"],\"Values\":[[1,\"a\\u4E2D\",0.5],[2,null,-1.25E-07]]}}",
        "[true,false,null,{},[],\"\",-9223372036854775808,2147483648,1.0,3.402823E+38]",
        "{\"nested\":{\"a\":[[[{\"b\":[1,2,{}]}]]]}}",
        "[\"\\\"\\\\\\b\\f\\n\\r\\t/\\uD83D\\uDE00\"]",
    };

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void Compact_text_round_trips_exactly(string json)
    {
        var token = JToken.Parse(json)!;
        Assert.Equal(json, token.ToString());
        // The formatted text must parse to the same content, so writing that compactly has to give
        // the starting text again.
        Assert.Equal(json, JToken.Parse(token.ToFormatString())!.ToString());
    }
}
