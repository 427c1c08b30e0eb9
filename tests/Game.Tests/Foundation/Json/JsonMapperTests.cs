/*
 * Pins down how JsonMapper turns JSON into .NET objects and back, using the small nested types
 * below as targets. Reading is covered by tables of accepted values, refused values and conversion
 * failures, and writing by a table of kinds, depth limits and custom exporters. Registered
 * importers and exporters are static state, so the tests that add them remove them in a finally
 * block; otherwise later conversions would use them.
 */
using System.Globalization;
using Game.Foundation.Json;
using Game.Foundation.Json.Mapper;

namespace Game.Tests.Foundation.Json;

public class JsonMapperTests
{
    public enum Shade { Red = 1, Blue = 2 }

    /// <summary>
    /// High lies beyond the int range, so writing it correctly needs the underlying long.
    /// </summary>
    public enum Wide : long { Low = -5, High = 5_000_000_000 }

    public class Numbers
    {
        public int I;
        public long L;
        public double D;
        public byte B;
        public uint U;
        public float F;
        public decimal M;
        public char C;
        public Shade E;
        public DateTime T;
        public Meters Len;
    }

    /// <summary>
    /// Has no importer registered; an int reaches it only through the implicit operator, which is
    /// why a JSON string is refused for it.
    /// </summary>
    public readonly struct Meters(int value)
    {
        public int Value { get; } = value;

        public static implicit operator Meters(int value) => new(value);
    }

    public class Access
    {
        /// <summary>
        /// Lets a test see whether the WriteOnly setter ran: 4 means untouched.
        /// </summary>
        private int _hidden = 4;

        public int ReadOnly => 9;

        public int WriteOnly { set => _hidden = value; }

        [JsonIgnore]
        public int Ignored { get; set; } = 3;

        public int Plain { get; set; }

        public int Field = 1;

        public int Hidden() => _hidden;
    }

    /// <summary>
    /// A dictionary with a property of its own, so a JSON member may belong to either the property
    /// or the entries.
    /// </summary>
    public class Tags : Dictionary<string, int>
    {
        public string Label { get; set; } = "";
    }

    public class Node
    {
        public Node? Next { get; set; }
    }

    public class Animal
    {
        public string Name { get; set; } = "cat";
    }

    /// <summary>
    /// Adds nothing to Animal, so any difference in output could only come from its runtime type.
    /// </summary>
    public sealed class Cat : Animal;

    public struct Point
    {
        public int X;
        public int Y;
    }

    [Fact]
    public void Arrays_and_lists_take_json_arrays()
    {
        Assert.Equal([1, 2, 3], JsonMapper.ToObject<int[]>("[1,2,3]")!);
        Assert.Equal([1, 2, 3], JsonMapper.ToObject<List<int>>("[1,2,3]"));
        Assert.Equal([1, null], JsonMapper.ToObject<int?[]>("[1,null]"));
        Assert.Empty(JsonMapper.ToObject<string[]>("[]")!);
        Assert.Equal([[1], [2, 3]], JsonMapper.ToObject<int[][]>("[[1],[2,3]]"));
    }

    /// <summary>
    /// Each row holds the JSON, the read to try and the full error text. 3000000000 exceeds
    /// int.MaxValue (2147483647), so it arrives as a long and is refused for an int member rather
    /// than cut down.
    /// </summary>
    public static TheoryData<string, Func<string, object?>, string> ReadErrors => new()
    {
        { "[1,2,3]", j => JsonMapper.ToObject<Numbers>(j), "Type Game.Tests.Foundation.Json.JsonMapperTests+Numbers can't act as an array" },
        { "[1,null]", j => JsonMapper.ToObject<int[]>(j), "Can't assign null to an Instance of type System.Int32" },
        { "{\"I\":3000000000}", j => JsonMapper.ToObject<Numbers>(j), "Can't assign value '3000000000' (type System.Int64) to type System.Int32" },
        { "{\"I\":true}", j => JsonMapper.ToObject<Numbers>(j), "Can't assign value 'True' (type System.Boolean) to type System.Int32" },
        { "{\"Len\":\"x\"}", j => JsonMapper.ToObject<Numbers>(j), "Can't assign value 'x' (type System.String) to type Game.Tests.Foundation.Json.JsonMapperTests+Meters" },
        { "{\"Next\":5}", j => JsonMapper.ToObject<Node>(j), "Can't assign value '5' (type System.Int32) to type Game.Tests.Foundation.Json.JsonMapperTests+Node" },
        { "{\"X\":null}", j => JsonMapper.ToObject<Point>(j), "Can't assign null to an Instance of type System.Int32" },
    };

    [Theory]
    [MemberData(nameof(ReadErrors))]
    public void Reading_refuses_values_that_do_not_fit(string json, Func<string, object?> read, string message) =>
        Assert.Equal(message, Assert.Throws<JsonException>(() => read(json)).Message);

    /// <summary>
    /// Each row fills one member and reads it back. The same JSON 7 must fit int, long, double and
    /// uint, while 3000000000 arrives as a long and still has to reach a uint. Shade 9 has no named
    /// value but is accepted, as enums are filled by number.
    /// </summary>
    public static TheoryData<string, Func<Numbers, object>, object> MemberCases => new()
    {
        { "{\"I\":7}", n => n.I, 7 },
        { "{\"L\":7}", n => n.L, 7L },
        { "{\"D\":7}", n => n.D, 7.0 },
        { "{\"B\":255}", n => n.B, (byte)255 },
        { "{\"L\":3000000000}", n => n.L, 3000000000L },
        { "{\"U\":3000000000}", n => n.U, 3000000000u },
        { "{\"U\":7}", n => n.U, 7u },
        { "{\"F\":2.5}", n => n.F, 2.5f },
        { "{\"D\":0.1}", n => n.D, 0.1 },
        { "{\"D\":1e300}", n => n.D, 1e300 },
        { "{\"M\":0.1}", n => n.M, 0.1m },
        { "{\"C\":\"x\"}", n => n.C, 'x' },
        { "{\"E\":2}", n => n.E, Shade.Blue },
        { "{\"E\":9}", n => n.E, (Shade)9 },
        { "{\"T\":\"01/02/2024 13:04:05\"}", n => n.T, new DateTime(2024, 1, 2, 13, 4, 5) },
        { "{\"Len\":12}", n => n.Len.Value, 12 },
    };

    [Theory]
    [MemberData(nameof(MemberCases))]
    public void Members_are_filled_by_assignment_importers_enums_and_conversions(string json, Func<Numbers, object> read, object expected)
        => Assert.Equal(expected, read(JsonMapper.ToObject<Numbers>(json)!));

    /// <summary>
    /// Assert.IsType wants the exact type, so these exceptions must reach the caller without being
    /// wrapped in a JsonException or a reflection exception. 300 and -1 fall outside byte's 0 to
    /// 255, and a char needs a string of exactly one character.
    /// </summary>
    [Theory]
    [InlineData("{\"B\":300}", typeof(OverflowException))]
    [InlineData("{\"B\":-1}", typeof(OverflowException))]
    [InlineData("{\"U\":-1}", typeof(OverflowException))]
    [InlineData("{\"M\":1e300}", typeof(OverflowException))]
    [InlineData("{\"C\":\"xy\"}", typeof(FormatException))]
    [InlineData("{\"C\":\"\"}", typeof(FormatException))]
    [InlineData("{\"E\":\"Red\"}", typeof(ArgumentException))]
    [InlineData("{\"E\":1.5}", typeof(ArgumentException))]
    [InlineData("{\"T\":\"not a date\"}", typeof(FormatException))]
    public void Importer_and_enumeration_failures_pass_through(string json, Type error) =>
        Assert.IsType(error, Record.Exception(() => JsonMapper.ToObject<Numbers>(json)));

    [Fact]
    public void Enumerations_are_written_as_numbers()
    {
        Assert.Equal("[2]", JsonMapper.ToJson(new[] { Shade.Blue }));
        Assert.Equal("[-5,5000000000]", JsonMapper.ToJson(new[] { Wide.Low, Wide.High }));
    }

    [Fact]
    public void A_dictionary_gets_one_entry_per_member_except_its_own_properties()
    {
        // Count is a property of the dictionary itself, so its JSON member is dropped instead of
        // becoming a third entry.
        var plain = JsonMapper.ToObject<Dictionary<string, int>>("{\"a\":1,\"b\":2,\"Count\":5}")!;
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, plain);

        var tags = JsonMapper.ToObject<Tags>("{\"Label\":\"x\",\"k\":3}")!;
        Assert.Equal("x", tags.Label);
        Assert.Equal(3, tags["k"]);
        // Only k became an entry; Label went to the property and must not be stored twice.
        Assert.Single(tags);

        Assert.Equal("b", JsonMapper.ToObject<Dictionary<int, string>>("{\"1\":\"a\",\"2\":\"b\"}")![2]);
        // Enum keys are matched by name, unlike enum values, which are read as numbers.
        Assert.Equal(4, JsonMapper.ToObject<Dictionary<Shade, int>>("{\"Blue\":4}")![Shade.Blue]);
        // A repeated key fails here, whereas JObject lets the later value replace the earlier one.
        Assert.Throws<ArgumentException>(() => JsonMapper.ToObject<Dictionary<string, int>>("{\"a\":1,\"a\":2}"));
    }

    [Fact]
    public void Unknown_members_are_skipped_whole_unless_the_reader_says_otherwise()
    {
        // Plain comes after nested unknown values, so it is read correctly only if each of them is
        // skipped to its closing bracket.
        const string JSON = "{\"x\":1,\"y\":{\"z\":[1,{\"w\":2}]},\"q\":[1,[2]],\"Plain\":5,\"s\":\"t\"}";
        Assert.Equal(5, JsonMapper.ToObject<Access>(JSON)!.Plain);

        // The mapper obeys the flag on the reader it is given; x is the first unknown member, so
        // the error names it.
        var strict = new JsonReader(JSON) { SkipNonMembers = false };
        var e = Assert.Throws<JsonException>(() => JsonMapper.ToObject<Access>(strict));
        Assert.Equal("The type Game.Tests.Foundation.Json.JsonMapperTests+Access doesn't have the property 'x'", e.Message);
    }

    [Fact]
    public void Read_only_members_are_written_and_dropped_on_import_write_only_ones_the_reverse()
    {
        // Properties are written before fields. WriteOnly has no getter, Ignored carries the
        // attribute, and Hidden is a method, so none of them appears.
        Assert.Equal("{\"ReadOnly\":9,\"Plain\":0,\"Field\":1}", JsonMapper.ToJson(new Access()));

        // The nested value for ReadOnly must be consumed whole, or the reader would be out of step
        // when it reaches WriteOnly.
        var read = JsonMapper.ToObject<Access>("{\"ReadOnly\":{\"deep\":[1]},\"WriteOnly\":8,\"Ignored\":7,\"Field\":2}")!;
        Assert.Equal(8, read.Hidden());
        Assert.Equal(3, read.Ignored);
        Assert.Equal(2, read.Field);
    }

    [Fact]
    public void Value_types_and_nullable_wrappers_read_from_objects()
    {
        Assert.Equal(new Point { X = 1, Y = 2 }, JsonMapper.ToObject<Point>("{\"X\":1,\"Y\":2}"));
        // The wrapper is filled through its underlying struct, and members absent from the JSON
        // keep their default, so Y is 0.
        Assert.Equal(new Point { X = 3 }, JsonMapper.ToObject<Point?>("{\"X\":3}"));
        Assert.Equal([null, new Point { Y = 3 }], JsonMapper.ToObject<Point?[]>("[null,{\"Y\":3}]"));
        Assert.Equal("{\"X\":1,\"Y\":2}", JsonMapper.ToJson(new Point { X = 1, Y = 2 }));
    }

    /// <summary>
    /// Wraps the number 1 in depth lists, one inside the other: Nest(0) is 1 and Nest(2) is [[1]].
    /// </summary>
    private static object Nest(int depth)
    {
        object value = 1;
        for (int i = 0; i < depth; i++) value = new List<object> { value };
        return value;
    }

    [Fact]
    public void Writing_stops_past_a_depth_of_one_hundred()
    {
        Assert.StartsWith(new string('[', 100) + "1]", JsonMapper.ToJson(Nest(100)));
        // The 101 lists themselves are entered; the number inside them is the value that passes
        // the limit, so the message names Int32.
        var e = Assert.Throws<JsonException>(() => JsonMapper.ToJson(Nest(101)));
        Assert.Equal("Max allowed object depth reached while trying to export from type System.Int32", e.Message);

        var loop = new Node();
        // A node that points to itself has no end, so the depth limit is what stops the export.
        loop.Next = loop;
        e = Assert.Throws<JsonException>(() => JsonMapper.ToJson(loop));
        Assert.Equal("Max allowed object depth reached while trying to export from type Game.Tests.Foundation.Json.JsonMapperTests+Node", e.Message);

        // The shared writer starts clean after a failure.
        Assert.Equal("[1]", JsonMapper.ToJson(new[] { 1 }));
    }

    /// <summary>
    /// The values are boxed as object, so the writer must choose by runtime type. A whole double
    /// keeps its .0, dates use the month/day/year form, and Cat is written with the property it
    /// inherits.
    /// </summary>
    public static TheoryData<object, string> WriteCases => new()
    {
        { new Dictionary<int, string> { [1] = "a", [20] = "b" }, "{\"1\":\"a\",\"20\":\"b\"}" },
        { (byte)200, "200" },
        { 'z', "\"z\"" },
        { new DateTime(2024, 1, 2, 13, 4, 5), "\"01/02/2024 13:04:05\"" },
        { 1.25m, "1.25" },
        { (sbyte)-3, "-3" },
        { (short)-300, "-300" },
        { (ushort)60000, "60000" },
        { 4000000000u, "4000000000" },
        { ulong.MaxValue, "18446744073709551615" },
        { 0.5f, "0.5" },
        { 2.0, "2.0" },
        { 3000000000L, "3000000000" },
        { true, "true" },
        { new object?[] { "a", null, 1 }, "[\"a\",null,1]" },
        { new Cat(), "{\"Name\":\"cat\"}" },
    };

    /// <summary>
    /// Each value is placed in an array because the writer refuses a bare scalar as a whole
    /// document.
    /// </summary>
    [Theory]
    [MemberData(nameof(WriteCases))]
    public void Values_are_written_by_kind(object value, string json) => Assert.Equal("[" + json + "]", JsonMapper.ToJson(new[] { value }));

    [Fact]
    public void A_bare_scalar_is_refused_by_the_writer_as_a_document() =>
        Assert.Equal("Can't add a value here", Assert.Throws<JsonException>(() => JsonMapper.ToJson(5)).Message);

    [Fact]
    public void Pretty_printing_and_the_callers_writer()
    {
        Assert.Contains("\n", JsonMapper.ToJson(new Point(), pretty: true));
        var writer = new JsonWriter();
        writer.WriteArrayStart();
        // With a caller's writer, null becomes a JSON null inside the open array; the overload
        // that returns text throws on null instead.
        JsonMapper.ToJson(null, writer);
        JsonMapper.ToJson(new Point(), writer);
        writer.WriteArrayEnd();
        Assert.Equal("[null,{\"X\":0,\"Y\":0}]", writer.ToString());
        Assert.Equal("obj", Assert.Throws<ArgumentNullException>(() => JsonMapper.ToJson(null!, false)).ParamName);
    }

    [Fact]
    public void Empty_input_gives_no_value()
    {
        // Input without any token gives the default of the requested type: null for classes, 0 for
        // int.
        Assert.Null(JsonMapper.ToObject<Access>(""));
        Assert.Equal(0, JsonMapper.ToObject<int>(""));
        Assert.Null(JsonMapper.ToObject<List<int>>(new StringReader("  ")));
    }

    [Fact]
    public void Custom_exporters_apply_to_their_exact_type_after_the_built_in_kinds()
    {
        // Counts calls of the int, int[] and Animal exporters, to prove that the first two writes
        // below bypass them.
        int calls = 0;
        try
        {
            JsonMapper.RegisterExporter<int>((_, w) => { calls++; w.Write("int"); });
            JsonMapper.RegisterExporter<int[]>((_, w) => { calls++; w.Write("array"); });
            JsonMapper.RegisterExporter<Animal>((_, w) => { calls++; w.Write("animal"); });
            JsonMapper.RegisterExporter<Point>((_, w) => w.Write("first"));
            // A second registration for the same type replaces the first, so "first" never appears
            // in the output.
            JsonMapper.RegisterExporter<Point>((p, w) => w.Write(p.X + "," + p.Y));

            Assert.Equal("[1]", JsonMapper.ToJson(new[] { 1 }));
            // Cat derives from Animal, yet the Animal exporter is not used because the lookup goes
            // by exact type.
            Assert.Equal("{\"Name\":\"cat\"}", JsonMapper.ToJson(new Cat()));
            Assert.Equal(0, calls);
            Assert.Equal("[\"animal\"]", JsonMapper.ToJson(new[] { new Animal() }));
            Assert.Equal("[\"4,5\"]", JsonMapper.ToJson(new[] { new Point { X = 4, Y = 5 } }));
        }
        finally
        {
            // Runs even when an assertion fails, since the registrations are static and would
            // change the output of later tests.
            JsonMapper.UnregisterExporters();
        }
        Assert.Equal("{\"X\":4,\"Y\":5}", JsonMapper.ToJson(new Point { X = 4, Y = 5 }));
        // Removing the custom exporters must leave the built-in handling of byte in place.
        Assert.Equal("[200]", JsonMapper.ToJson(new[] { (byte)200 }));
    }

    [Fact]
    public void Custom_importers_come_before_the_built_in_ones_until_unregistered()
    {
        try
        {
            JsonMapper.RegisterImporter<string, Uri>(s => new Uri("http://first/" + s));
            JsonMapper.RegisterImporter<string, Uri>(s => new Uri("http://x/" + s));
            // An int fits a long without help, yet the importer still runs first: 7 becomes 70
            // here and is 7 again once it is unregistered.
            JsonMapper.RegisterImporter<int, long>(i => i * 10L);
            Assert.Equal(new Uri("http://x/a"), JsonMapper.ToObject<Uri[]>("[\"a\"]")![0]);
            Assert.Equal([70L], JsonMapper.ToObject<long[]>("[7]")!);
        }
        finally
        {
            JsonMapper.UnregisterImporters();
        }
        Assert.Equal([7L], JsonMapper.ToObject<long[]>("[7]")!);
        // Without the importer nothing can turn a string into a Uri, so the read fails.
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Uri[]>("[\"a\"]"));
    }

    [Fact]
    public void Round_trip_in_any_culture()
    {
        using var _ = new CultureScope("de-DE");
        // The date has whole seconds because the written text carries no fraction; a finer time
        // would not compare equal after the trip.
        var n = new Numbers { I = 1, D = 0.25, F = 1.5f, M = 2.5m, C = 'q', E = Shade.Red, T = new DateTime(2023, 12, 31, 23, 59, 58), L = -4 };
        string json = JsonMapper.ToJson(n);
        Assert.Contains("\"D\":0.25", json);
        var back = JsonMapper.ToObject<Numbers>(json)!;
        Assert.Equal((n.I, n.D, n.F, n.M, n.C, n.E, n.T, n.L), (back.I, back.D, back.F, back.M, back.C, back.E, back.T, back.L));
        // The mapper must leave the caller's culture as it found it.
        Assert.Equal(CultureInfo.GetCultureInfo("de-DE"), CultureInfo.CurrentCulture);
    }

    [Fact]
    public void Conversions_from_many_threads_agree()
    {
        var results = new string[8];
        // Each iteration writes only its own slot, so the array needs no lock. The different X
        // values would expose text or state mixed up between threads, and Y comes back as the
        // default 0.
        Parallel.For(0, results.Length, i => results[i] = JsonMapper.ToJson(JsonMapper.ToObject<Dictionary<string, Point>>("{\"p\":{\"X\":" + i + "}}")!));
        for (int i = 0; i < results.Length; i++) Assert.Equal("{\"p\":{\"X\":" + i + ",\"Y\":0}}", results[i]);
    }
}
