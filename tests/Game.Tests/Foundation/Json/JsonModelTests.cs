/*
 * Covers the JSON tree behind JToken: lookup, paths, merging, copying, equality, creation,
 * conversion, parsing and printing. Two rules run through the tests: an absent member reads as a
 * JNone that carries its name, so lookups can be chained, while a stored null is a JNull. Tests
 * build trees in code or by parsing and often compare the printed JSON, which also checks member
 * order.
 */
using Game.Foundation.Json;

namespace Game.Tests.Foundation.Json;

public class JsonModelTests
{
    [Fact]
    public void Absent_member_reads_as_a_named_none_and_is_not_stored()
    {
        var obj = new JObject();
        var level = obj["level"];
        Assert.IsType<JNone>(level);
        Assert.Equal("level", level.Name);
        Assert.Equal(5, level.OptInt(5));
        Assert.True(level.IsNone);
        // The is-pattern never calls an overloaded operator, so this tests the reference itself: a
        // none is a real object.
        Assert.True(level is not null);
        var error = Assert.Throws<JInvalidTypeException>(() => level.AsInt());
        Assert.Equal("Try to do AsInt() on None token! (name=\"level\")", error.Message);
        // Reading level above must not have added it to the object.
        Assert.Empty(obj);
        // CurrentLevel is absent, so OptInt returns its fallback 1.
        Assert.Equal(1, ((JObject)JObject.Parse("{\"ModGame\":{}}")!)["ModGame"]["CurrentLevel"].OptInt(1));
    }

    [Fact]
    public void Setting_null_stores_a_json_null_and_names_are_set()
    {
        var obj = new JObject();
        obj["a"] = null!;
        Assert.IsType<JNull>(obj["a"]);
        Assert.Equal("{\"a\":null}", obj.ToString());
        JToken v = 3;
        obj["b"] = v;
        Assert.Equal("b", v.Name);
        var arr = new JArray { v, null };
        // The token keeps the name it got from the object; adding it to an array does not clear
        // it.
        Assert.Equal("b", arr[0].Name);
        Assert.IsType<JNull>(arr[1]);
    }

    [Fact]
    public void Member_order_is_kept_on_replace_and_removal_drops_the_member()
    {
        var obj = new JObject { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        obj["a"] = "x";
        Assert.Equal("{\"a\":\"x\",\"b\":2,\"c\":3}", obj.ToString());
        Assert.True(obj.Remove("b"));
        Assert.False(obj.Remove("b"));
        Assert.Equal("{\"a\":\"x\",\"c\":3}", obj.ToString());
        Assert.Equal(["a", "c"], obj.Keys);
    }

    [Fact]
    public void Large_objects_keep_order_and_lookups_through_removals()
    {
        // Forty members are enough to test lookups in a larger object. Removing k3 shifts later
        // members down, so k4 moves to position 3, and adding new brings the count back to 40.
        var obj = new JObject();
        for (var i = 0; i < 40; i++) obj["k" + i] = i;
        obj.Remove("k3");
        obj["k5"] = -5;
        obj["new"] = 99;
        Assert.Equal(40, obj.Count);
        Assert.Equal("k0", obj.Keys[0]);
        Assert.Equal("k4", obj.Keys[3]);
        Assert.Equal("new", obj.Keys[^1]);
        Assert.Equal(-5, obj["k5"].AsInt());
        Assert.True(obj["k3"].IsNone);
        Assert.Equal(39, obj["k39"].AsInt());
    }

    [Fact]
    public void Changing_an_object_while_enumerating_fails()
    {
        var obj = new JObject { ["a"] = 1, ["b"] = 2 };
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in obj) obj["c"] = 3;
        });
    }

    /// <summary>
    /// The third column is a small code read by Path_lookup: a kind with its value or name, or the
    /// error expected. A missing step ends the walk, so a.x.y gives a none named x. A step below a
    /// number or null gives a none named after that step, and a lone dot means two empty names.
    /// </summary>
    public static TheoryData<string, string, string> PathCases => new()
    {
        { "{\"a\":{\"b\":1}}", "a.b", "int 1" },
        { "{\"a\":{\"b\":1}}", "a.x.y", "none x" },
        { "{\"a\":{\"b\":1}}", "a.b.c", "none c" },
        { "{\"a\":{\"b\":null}}", "a.b.c", "none c" },
        { "{\"list\":[5,6]}", "list.1", "int 6" },
        { "{\"list\":[5,6]}", "list.9", "index" },
        { "{\"list\":[5,6]}", "list.k", "Get[string]" },
        { "{\"\":{\"\":2}}", ".", "int 2" },
    };

    [Theory]
    [MemberData(nameof(PathCases))]
    public void Path_lookup(string json, string path, string expected)
    {
        var root = JToken.Parse(json)!;
        switch (expected)
        {
            case "index":
                Assert.Throws<JIndexOutOfRangeException>(() => root.Get(path));
                break;
            case "Get[string]":
                Assert.Contains("Get[string]()", Assert.Throws<JInvalidTypeException>(() => root.Get(path)).Message);
                break;
            default:
                var found = root.Get(path);
                var parts = expected.Split(' ');
                if (parts[0] == "int") Assert.Equal(int.Parse(parts[1]), found.AsInt());
                else
                {
                    Assert.IsType<JNone>(found);
                    Assert.Equal(parts[1], found.Name);
                }
                break;
        }
    }

    /// <summary>
    /// The lookup starts on a plain value, so there is no container to step into and the path is
    /// not split.
    /// </summary>
    [Fact]
    public void Path_on_a_value_is_a_none_named_after_the_whole_path() =>
        Assert.Equal("a.b", new JInt(1).Get("a.b").Name);

    [Fact]
    public void Deep_merge_merges_objects_and_arrays_elementwise()
    {
        // Objects merge by name and arrays by position: in l, 9 replaces 1, the two objects at
        // position 1 combine, and 3 is appended. For k the kinds differ, so the object from other
        // replaces the array, while s is absent from other and stays.
        var mine = JObject.Parse("{\"a\":{\"x\":1},\"l\":[1,{\"p\":1}],\"s\":\"keep\",\"k\":[1]}")!;
        var other = JObject.Parse("{\"a\":{\"y\":2},\"l\":[9,{\"q\":2},3],\"k\":{\"o\":1},\"n\":[true]}")!;
        Assert.Same(mine, mine.Merge(other));
        Assert.Equal("{\"a\":{\"x\":1,\"y\":2},\"l\":[9,{\"p\":1,\"q\":2},3],\"s\":\"keep\",\"k\":{\"o\":1},\"n\":[true]}", mine.ToString());
        // The merged array is a copy, so later changes to one tree do not reach the other.
        Assert.NotSame(other["n"], mine["n"]);
        // Merging an object into itself must return it rather than fail by changing what is being
        // enumerated.
        Assert.Same(mine, mine.Merge(mine));
    }

    [Fact]
    public void Copy_is_deep()
    {
        var original = JObject.Parse("{\"a\":[1,{\"b\":2}]}")!;
        var copy = (JObject)original.Copy();
        // Changes are made two levels down, where a shallow copy would still share its nodes with
        // the original.
        copy["a"][1]["b"] = 5;
        ((JArray)copy["a"]).Add(3);
        Assert.Equal("{\"a\":[1,{\"b\":2}]}", original.ToString());
        Assert.Equal("{\"a\":[1,{\"b\":5},3]}", copy.ToString());
    }

    /// <summary>
    /// Numbers of different kinds are never equal here, even with the same value. Two empty objects
    /// or arrays also differ, while separate JNone instances are equal.
    /// </summary>
    public static TheoryData<JToken, JToken, bool> EqualityCases => new()
    {
        { new JInt(1), new JLong(1), false },
        { new JInt(1), new JFloat(1), false },
        { new JInt(1), new JInt(1), true },
        { new JString("s"), new JString("s"), true },
        { new JString(null), new JString(null), true },
        { new JString("s"), new JString("S"), false },
        { new JObject(), new JObject(), false },
        { new JArray(), new JArray(), false },
        { new JNone(), new JNone(), true },
        { new JNull(), new JNone(), false },
        { new JBool(true), new JBool(true), true },
        { new JDouble(0.5), new JDouble(0.5), true },
    };

    [Theory]
    [MemberData(nameof(EqualityCases))]
    public void Equality_needs_the_same_kind_and_payload(JToken a, JToken b, bool equal)
    {
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        // Equal tokens must share a hash code, or hash-based collections would miss them.
        if (equal) Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void Null_tests_and_hash_codes()
    {
        JToken? missing = null;
        Assert.True(missing is null);
        Assert.False(new JNull() is null);
        // The raw bits of -0f are int.MinValue, so a hash taken straight from them would not be 0.
        Assert.Equal(0, new JFloat(-0f).GetHashCode());
        Assert.Equal(7, new JInt(7).GetHashCode());
        Assert.Equal(1, new JBool(true).GetHashCode());
        // The upper and lower 32 bits are combined by XOR; both halves are 1 here, giving 0.
        Assert.Equal(1 ^ 1, new JLong((1L << 32) | 1).GetHashCode());
    }

    [Fact]
    public void Array_lookups_by_equality_and_bounds()
    {
        var arr = new JArray { 1, "a", 2L };
        Assert.Equal(1, arr.IndexOf(new JString("a")));
        // The array holds an int 1, and a long 1 is a different kind, so it is not found.
        Assert.DoesNotContain(new JLong(1), arr);
        Assert.True(arr.Remove(new JInt(1)));
        Assert.Equal(2, arr.Count);
        // After the removal the array is "a" and 2, which is why the message reports a count of 2.
        var error = Assert.Throws<JIndexOutOfRangeException>(() => arr[5]);
        Assert.Equal("Index 5 out of array range! (count=2,name=\"\")", error.Message);
        Assert.Throws<JIndexOutOfRangeException>(() => arr[-1] = 1);
        // A numeric string used as a key on an array is taken as a position.
        Assert.Equal("a", arr["0"].AsString());
        Assert.Null(new JArray().First);
        Assert.Equal(2L, arr.Last!.AsLong());
    }

    [Fact]
    public void Create_builds_kinds_and_arrays_from_enumerables()
    {
        Assert.IsType<JNull>(JToken.Create(null));
        // Boxing a nullable that has a value gives a plain int, so no separate kind is needed.
        Assert.IsType<JInt>(JToken.Create((int?)4));
        Assert.IsType<JDouble>(JToken.Create(1.5));
        var token = new JInt(1);
        Assert.Same(token, JToken.Create(token));
        Assert.Equal("[1,[\"a\",true],null]", JToken.Create(new object?[] { 1, new List<object> { "a", true }, null }).ToString());
        // Decimal has no matching token kind and is refused rather than rounded to a double.
        var error = Assert.Throws<JInvalidTypeException>(() => JToken.Create(1.5m));
        Assert.Equal("Can not cast from Decimal to JToken!", error.Message);
    }

    [Fact]
    public void Conversions_follow_the_value_kinds()
    {
        JToken s = (string?)null;
        Assert.IsType<JNull>(s);
        // The target type decides the result: a null string becomes a JNull as a JToken, but a
        // JString holding null as a JValue.
        JValue kept = (string?)null;
        Assert.IsType<JString>(kept);
        JToken empty = (int?)null;
        Assert.IsType<JNull>(empty);
        Assert.Equal(3, (int)new JInt(3));
        // The cast does not parse text, so a string token gives null even when it holds digits.
        Assert.Null((int?)new JString("3"));
        Assert.IsType<JLong>((JToken)5L);
        Assert.IsType<JFloat>((JToken)5f);
        Assert.NotNull((JObject?)"{\"a\":1}");
    }

    [Fact]
    public void Array_helpers_convert_elements()
    {
        var arr = JArray.Parse("[1,2,3]")!;
        Assert.Equal([1, 2, 3], arr.ToArray(t => t.AsInt()));
        // With no converter the array keeps its length and is filled with defaults, while the list
        // comes back empty.
        Assert.Equal(new int[3], arr.ToArray<int>(null));
        Assert.Empty(arr.ToList<int>(null));
        Assert.Equal("[2,4]", JArray.From(new[] { 1, 2 }, i => i * 2).ToString());
        Assert.Equal("[{}]", JArray.From(new[] { new JObject() }).ToString());
        Assert.Equal("[1,\"x\"]", new JArray(new object[] { 1, "x" }).ToString());
    }

    /// <summary>
    /// Parse gives null for blank text or the wrong root kind, and the OptParse of JObject and
    /// JArray gives an empty container instead. JToken.OptParse returns the default for null or
    /// broken text, but for empty text it returns null and ignores the default.
    /// </summary>
    public static TheoryData<string?, string> ParseFormCases => new()
    {
        { "[1]", "JObject.Parse null" },
        { "[1]", "JObject.OptParse empty" },
        { "", "JToken.Parse null" },
        { "  \n ", "JToken.Parse null" },
        { "{", "JToken.OptParse default" },
        { null, "JToken.OptParse default" },
        { "", "JToken.OptParse null" },
        { "{}", "JArray.OptParse empty" },
        { "[true]", "JArray.Parse array" },
    };

    [Theory]
    [MemberData(nameof(ParseFormCases))]
    public void Parse_forms(string? text, string expected)
    {
        var def = new JString("def");
        switch (expected)
        {
            case "JObject.Parse null": Assert.Null(JObject.Parse(text!)); break;
            case "JObject.OptParse empty": Assert.Empty(JObject.OptParse(text)); break;
            case "JToken.Parse null": Assert.Null(JToken.Parse(text!)); break;
            case "JToken.OptParse default": Assert.Same(def, JToken.OptParse(text, def)); break;
            case "JToken.OptParse null": Assert.Null(JToken.OptParse(text, def)); break;
            case "JArray.OptParse empty": Assert.Empty(JArray.OptParse(text)); break;
            case "JArray.Parse array": Assert.True(JArray.Parse(text!)![0].AsBool()); break;
        }
    }

    /// <summary>
    /// The second a overwrites 1 with 3 but does not move behind b.
    /// </summary>
    [Fact]
    public void Duplicate_member_replaces_the_value_in_its_first_position() =>
        Assert.Equal("{\"a\":3,\"b\":2}", JToken.Parse("{\"a\":1,\"b\":2,\"a\":3}")!.ToString());

    [Fact]
    public void Value_kinds_print_their_value_and_format_string_is_pretty()
    {
        using var _ = new CultureScope("en-US");
        // ToString on a string token gives the raw text, while ToFormatString below gives quoted
        // and escaped JSON.
        Assert.Equal("a\"b", new JString("a\"b").ToString());
        Assert.Equal("True", new JBool(true).ToString());
        Assert.Equal("null", new JNone().ToString());
        Assert.Equal("\"a\\\"b\"", new JString("a\"b").ToFormatString());
        // Pretty output uses tabs and a bare line feed, so it does not vary with the platform's
        // line ending.
        Assert.Equal("{\n\t\"a\": [\n\t\t1\n\t]\n}", JToken.Parse("{\"a\":[1]}")!.ToFormatString());
    }
}
