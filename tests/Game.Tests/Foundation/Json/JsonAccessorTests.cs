/*
 * Checks the three accessor families of JToken: As throws on a wrong kind, Get returns null, and
 * Opt returns the caller's default after trying some extra conversions. The theories name an
 * accessor by its suffix, and the As, Get and Opt helpers at the end turn that name into the real
 * call. Default must agree with the fallback values written in Opt, since the failing cases
 * compare the two. The remaining tests cover boxed values, collections and enums.
 */
using Game.Foundation.Json;

namespace Game.Tests.Foundation.Json;

public class JsonAccessorTests
{
    /// <summary>
    /// Integers narrow by keeping the low 32 bits, so 2^32+1 reads as 1. Floating values are cut
    /// towards zero (-2.9 gives -2), clamp at the target's limits when too large, and give 0 for
    /// NaN. Booleans and numbers do not convert into each other.
    /// </summary>
    public static TheoryData<string, JToken, string, object?> AsCases => new()
    {
        // token description, token, accessor, expected (an exception type name when it must fail)
        { "bool", new JBool(true), "Bool", true },
        { "bool", new JBool(true), "Int", "fail" },
        { "int", new JInt(3), "Int", 3 },
        { "int", new JInt(3), "Long", 3L },
        { "int", new JInt(3), "Float", 3f },
        { "int", new JInt(3), "Double", 3d },
        { "int", new JInt(3), "Bool", "fail" },
        { "long 2^32+1", new JLong(4294967297L), "Int", 1 },
        { "long", new JLong(-5), "Long", -5L },
        { "long", new JLong(1L << 40), "Double", (double)(1L << 40) },
        { "float 2.9", new JFloat(2.9f), "Int", 2 },
        { "float -2.9", new JFloat(-2.9f), "Int", -2 },
        { "float 1e20", new JFloat(1e20f), "Int", int.MaxValue },
        { "float -1e20", new JFloat(-1e20f), "Long", long.MinValue },
        { "float NaN", new JFloat(float.NaN), "Int", 0 },
        { "float", new JFloat(0.5f), "Double", 0.5d },
        { "double 1e300", new JDouble(1e300), "Long", long.MaxValue },
        { "double", new JDouble(-7.99), "Long", -7L },
        { "double", new JDouble(0.25), "Float", 0.25f },
        { "string", new JString("x"), "String", "x" },
        { "string", new JString("x"), "Bool", "fail" },
        { "none", new JNone(), "Int", "fail" },
        { "null", new JNull(), "String", "fail" },
        { "object", new JObject(), "Int", "fail" },
    };

    /// <summary>
    /// Where a conversion exists the three families must agree; where it does not, each shows its
    /// own way of failing.
    /// </summary>
    [Theory]
    [MemberData(nameof(AsCases))]
    public void As_forms_convert_or_fail(string what, JToken token, string accessor, object? expected)
    {
        // The description only labels the case in the test output.
        _ = what;
        if (expected is "fail")
        {
            var error = Assert.Throws<JInvalidTypeException>(() => As(token, accessor));
            Assert.Contains($"As{accessor}()", error.Message);
            Assert.Null(Get(token, accessor));
            Assert.Equal(Default(accessor), Opt(token, accessor));
        }
        else
        {
            Assert.Equal(expected, As(token, accessor));
            Assert.Equal(expected, Get(token, accessor));
            Assert.Equal(expected, Opt(token, accessor));
        }
    }

    /// <summary>
    /// Parsing ignores surrounding spaces and the case of booleans, and accepts group separators,
    /// as in 1,000.5. Text that is no number, or a null string, gives the helper's default of 7.
    /// </summary>
    public static TheoryData<JToken, string, object?> OptOnlyCases => new()
    {
        { new JString("12"), "Int", 12 },
        { new JString(" -4 "), "Long", -4L },
        { new JString("x"), "Int", 7 },
        { new JString(null), "Int", 7 },
        { new JString(" TRUE "), "Bool", true },
        { new JString("yes"), "Bool", false },
        { new JString("2.5"), "Double", 2.5 },
        { new JString("1,000.5"), "Float", 1000.5f },
        { new JInt(3), "String", "3" },
        { new JLong(-9), "String", "-9" },
        { new JBool(true), "String", "True" },
        { new JBool(false), "String", "False" },
        { new JFloat(0.5f), "String", "0.5" },
    };

    [Theory]
    [MemberData(nameof(OptOnlyCases))]
    public void Opt_forms_parse_strings_and_print_numbers(JToken token, string accessor, object? expected)
    {
        // Opt parses and prints by the current culture, so the separators in these cases hold only
        // under a fixed one.
        using var _ = new CultureScope("en-US");
        Assert.Equal(expected, Opt(token, accessor));
        // Get and As stay strict on the same tokens: the string "12" is not an Int to them.
        Assert.Null(Get(token, accessor));
        Assert.Throws<JInvalidTypeException>(() => As(token, accessor));
    }

    /// <summary>
    /// The payload keeps its own type, so JLong(3) gives 3L. A default is used only when the token
    /// has no payload, as with JNull.
    /// </summary>
    [Fact]
    public void Value_forms_box_the_payload_and_ignore_the_default()
    {
        Assert.Equal(3, new JInt(3).AsValue());
        Assert.Equal(3L, new JLong(3).GetValue());
        Assert.Equal("s", new JString("s").OptValue("def"));
        Assert.Equal("def", new JNull().OptValue("def"));
        Assert.Null(new JNone().GetValue());
        Assert.Throws<JInvalidTypeException>(() => new JNull().AsValue());
    }

    [Fact]
    public void Collections_answer_their_own_forms_and_convenience_defaults_are_detached()
    {
        var obj = new JObject();
        var arr = new JArray();
        Assert.Same(obj, obj.AsObject());
        Assert.Same(obj, obj.OptCollection(null));
        Assert.Same(arr, arr.GetArray());
        Assert.Null(obj.GetArray());
        Assert.Throws<JInvalidTypeException>(() => arr.AsObject());

        var none = new JNone();
        Assert.Equal(string.Empty, none.OptString());
        Assert.Empty(none.OptArray());
        // Each call builds a new object, so filling one fallback cannot leak into the next.
        Assert.NotSame(none.OptObject(), none.OptObject());
        Assert.IsType<JArray>(none.OptCollection());
    }

    private enum Mode { Off = 0, On = 2 }

    [Fact]
    public void Enums_are_stored_as_their_numbers()
    {
        Assert.Equal(Mode.On, new JInt(2).AsEnum<Mode>());
        Assert.Equal(Mode.On, new JNone().OptEnum(Mode.On));
        // A stored 0 is a real value and must not be mistaken for an absent one, or the default On
        // would win.
        Assert.Equal(Mode.Off, new JInt(0).OptEnum(Mode.On));
    }

    /// <summary>
    /// The bool and string arms leave the switch without a common type, so each arm is boxed as its
    /// own type and 7, 7L and 7f stay distinct in comparisons.
    /// </summary>
    private static object Default(string accessor) => accessor switch
    {
        "Bool" => false,
        "Int" => 7,
        "Long" => 7L,
        "Float" => 7f,
        "Double" => 7d,
        _ => "default",
    };

    private static object? As(JToken t, string accessor) => accessor switch
    {
        "Bool" => t.AsBool(),
        "Int" => t.AsInt(),
        "Long" => t.AsLong(),
        "Float" => t.AsFloat(),
        "Double" => t.AsDouble(),
        _ => t.AsString(),
    };

    /// <summary>
    /// An empty nullable boxes to a plain null, which lets the failing cases use Assert.Null for
    /// value types as well.
    /// </summary>
    private static object? Get(JToken t, string accessor) => accessor switch
    {
        "Bool" => t.GetBool(),
        "Int" => t.GetInt(),
        "Long" => t.GetLong(),
        "Float" => t.GetFloat(),
        "Double" => t.GetDouble(),
        _ => t.GetString(),
    };

    private static object? Opt(JToken t, string accessor) => accessor switch
    {
        "Bool" => t.OptBool(false),
        "Int" => t.OptInt(7),
        "Long" => t.OptLong(7),
        "Float" => t.OptFloat(7),
        "Double" => t.OptDouble(7),
        _ => t.OptString("default"),
    };
}
