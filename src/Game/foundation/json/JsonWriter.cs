/*
 * Turns a sequence of calls into JSON text, one call per value, property name or bracket, and
 * tracks the nesting on a stack of contexts. A write first passes DoValidation, which counts the
 * member and checks the order, then PutNewline, which sets the comma and line feed; its text then
 * goes through Put or PutString to Emit. With Validate on, the root must be an object or array,
 * and inside an object a property name must precede each value. A foreign TextWriter is neither
 * flushed nor disposed here, so that stays with the caller.
 */
using System.Buffers;
using System.Text;

namespace Game.Foundation.Json;

/// <summary>
/// Push writer of JSON text, compact or pretty (TAB indentation, a line feed per member). Every
/// character outside printable ASCII is escaped, so the output is pure ASCII. Numbers are written in
/// the "en-US" format.
/// </summary>
public sealed class JsonWriter
{
    /// <summary>
    /// Printable ASCII without the quote and the backslash. PutString copies runs of these
    /// unchanged and sends other characters to EmitEscaped; the slash is in the set, so it goes out
    /// bare.
    /// </summary>
    private static readonly SearchValues<char> Plain = SearchValues.Create(
        " !#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]^_`abcdefghijklmnopqrstuvwxyz{|}~");

    /// <summary>
    /// At most one of _own and _builder is set, and _writer then leads to the same target. Both are
    /// null for a foreign sink, which is how Emit and OutputEmpty tell the cases apart.
    /// </summary>
    private readonly JsonTextBuffer? _own;
    private readonly StringBuilder? _builder;
    private readonly TextWriter _writer;
    /// <summary>
    /// Slot 0 is the root, neither object nor array; slots 1 to _top are the open containers,
    /// outermost first. Open overwrites a slot on entering it, so leftovers above _top have no
    /// effect.
    /// </summary>
    private WriterContext[] _contexts = new WriterContext[16];
    private int _top;
    private bool _hasReachedEnd;
    /// <summary>
    /// Replaces the length that a foreign sink can't give. Reset leaves it set, so a second pretty
    /// document into the same sink starts on a new line.
    /// </summary>
    private bool _wroteToSink;
    private int _indentation;
    private int _indentValue = 1;

    /// <summary>A writer into its own text buffer.</summary>
    public JsonWriter()
    {
        _own = new JsonTextBuffer();
        _writer = _own;
    }

    /// <summary>A writer into <paramref name="builder"/>, which <see cref="ToString"/> and <see cref="Reset"/> use as its own buffer.</summary>
    public JsonWriter(StringBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builder = builder;
        _writer = new StringWriter(builder, JsonFormat.Numbers);
    }

    /// <summary>A writer into a text sink.</summary>
    public JsonWriter(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        _writer = writer;
    }

    /// <summary>
    /// Open and Close move the indentation only while this is set, so switch it between documents,
    /// not inside an open container.
    /// </summary>
    public bool PrettyPrint { get; set; }

    /// <summary>When set, misuse (a value where none may stand, a second root) fails.</summary>
    public bool Validate { get; set; } = true;

    /// <summary>TABs per nesting level; changing it rescales the current indentation.</summary>
    public int IndentValue
    {
        get => _indentValue;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            // Dividing first recovers the depth: two levels at 1 TAB hold 2, and a new value of 4
            // gives 2 / 1 * 4 = 8. The check above keeps the divisor from being zero.
            _indentation = _indentation / _indentValue * value;
            _indentValue = value;
        }
    }

    public TextWriter TextWriter => _writer;

    /// <summary>Starts a fresh document; indentation is kept.</summary>
    public void Reset()
    {
        _hasReachedEnd = false;
        _top = 0;
        // The root's member count must go too, or the next root would count as a second member and
        // get a comma.
        _contexts[0] = default;
        _own?.Clear();
        // This also drops text the builder held before the writer was made.
        _builder?.Clear();
    }

    /// <summary>The text of the writer's own buffer; empty for a foreign sink.</summary>
    public override string ToString() => _own?.ToString() ?? _builder?.ToString() ?? string.Empty;

    public void Write(bool value)
    {
        BeginValue();
        Put(value ? "true" : "false");
        EndValue();
    }

    public void Write(int value)
    {
        BeginValue();
        // The longest int, -2147483648, takes 11 characters, so formatting fits and its result is
        // not checked. The 64-bit overloads need at most 20 of their 24.
        Span<char> buffer = stackalloc char[16];
        value.TryFormat(buffer, out var n, default, JsonFormat.Numbers);
        Put(buffer[..n]);
        EndValue();
    }

    public void Write(long value)
    {
        BeginValue();
        Span<char> buffer = stackalloc char[24];
        value.TryFormat(buffer, out var n, default, JsonFormat.Numbers);
        Put(buffer[..n]);
        EndValue();
    }

    public void Write(ulong value)
    {
        BeginValue();
        Span<char> buffer = stackalloc char[24];
        value.TryFormat(buffer, out var n, default, JsonFormat.Numbers);
        Put(buffer[..n]);
        EndValue();
    }

    public void Write(decimal value)
    {
        BeginValue();
        // No ".0" is added here: 1m gives 1, while 1.50m keeps its scale and gives 1.50.
        Put(value.ToString(JsonFormat.Numbers));
        EndValue();
    }

    /// <summary>Writes a float with at most 7 significant digits; a whole number gets ".0". NaN and infinities are refused.</summary>
    public void Write(float value)
    {
        // Refused before BeginValue, so neither the output nor the member count has changed.
        if (!float.IsFinite(value)) throw new JsonException($"Can't write the non-finite number {value.ToString(JsonFormat.Numbers)}");
        BeginValue();
        Span<char> buffer = stackalloc char[32];
        value.TryFormat(buffer, out var n, "G7", JsonFormat.Numbers);
        PutReal(buffer[..n]);
        EndValue();
    }

    /// <summary>Writes a double with at most 15 significant digits; a whole number gets ".0". NaN and infinities are refused.</summary>
    public void Write(double value)
    {
        if (!double.IsFinite(value)) throw new JsonException($"Can't write the non-finite number {value.ToString(JsonFormat.Numbers)}");
        BeginValue();
        Span<char> buffer = stackalloc char[32];
        value.TryFormat(buffer, out var n, JsonFormat.DOUBLE_FORMAT, JsonFormat.Numbers);
        PutReal(buffer[..n]);
        EndValue();
    }

    /// <summary>Writes a string; null writes null.</summary>
    public void Write(string? value)
    {
        BeginValue();
        if (value is null) Put("null");
        else PutString(value);
        EndValue();
    }

    public void WriteObjectStart() => Open(inObject: true);

    public void WriteArrayStart() => Open(inObject: false);

    public void WriteObjectEnd() => Close(Condition.InObject, '}');

    public void WriteArrayEnd() => Close(Condition.InArray, ']');

    public void WritePropertyName(string name)
    {
        DoValidation(Condition.Property);
        PutNewline(true);
        PutString(name);
        Emit(PrettyPrint ? ": " : ":");
        // Set last, so the name itself gets the comma, line feed and indentation, and the value
        // after it gets none of them.
        _contexts[_top].ExpectingValue = true;
    }

    private void BeginValue()
    {
        DoValidation(Condition.Value);
        PutNewline(true);
    }

    /// <summary>
    /// Must follow the value's text: cleared earlier, the flag would make Put indent a value that
    /// belongs on its name's line.
    /// </summary>
    private void EndValue() => _contexts[_top].ExpectingValue = false;

    private void Open(bool inObject)
    {
        DoValidation(Condition.NotAProperty);
        if (_top + 1 > JsonFormat.MAX_DEPTH) throw new JsonException(JsonFormat.DepthError);
        PutNewline(true);
        // Written while the parent is still on top, so after a property name the bracket stays on
        // that line. The parent's ExpectingValue remains set until Close clears it.
        Put(inObject ? "{" : "[");
        if (++_top == _contexts.Length) Array.Resize(ref _contexts, _contexts.Length * 2);
        _contexts[_top] = new WriterContext { InObject = inObject, InArray = !inObject };
        if (PrettyPrint) _indentation += _indentValue;
    }

    private void Close(Condition condition, char bracket)
    {
        DoValidation(condition);
        // The line feed is judged by the container being closed; the pop, the cleared flag and the
        // smaller indentation must then precede the bracket, so that it lines up with its opening
        // line. An empty pretty array therefore spans two lines.
        PutNewline(false);
        if (_top > 0) _top--;
        if (_top == 0) _hasReachedEnd = true;
        else _contexts[_top].ExpectingValue = false;
        if (PrettyPrint) _indentation -= _indentValue;
        Span<char> text = [bracket];
        Put(text);
    }

    private void DoValidation(Condition condition)
    {
        ref var context = ref _contexts[_top];
        // A property name counts as the member and its value does not, so after "a":1,"b":2 the
        // count is 2. This runs even without Validate, because PutNewline needs the count for
        // commas.
        if (!context.ExpectingValue) context.Count++;
        if (!Validate) return;
        if (_hasReachedEnd) throw new JsonException("A complete JSON symbol has already been written");
        switch (condition)
        {
            case Condition.InArray:
                if (!context.InArray) throw new JsonException("Can't close an array here");
                break;
            case Condition.InObject:
                if (!context.InObject || context.ExpectingValue) throw new JsonException("Can't close an object here");
                break;
            case Condition.NotAProperty:
                if (context.InObject && !context.ExpectingValue) throw new JsonException("Expected a property");
                break;
            case Condition.Property:
                if (!context.InObject || context.ExpectingValue) throw new JsonException("Can't add a property here");
                break;
            case Condition.Value:
                // The root is neither array nor object, so a bare value there is refused.
                if (!context.InArray && (!context.InObject || !context.ExpectingValue)) throw new JsonException("Can't add a value here");
                break;
        }
    }

    private void PutNewline(bool addComma)
    {
        ref var context = ref _contexts[_top];
        // DoValidation has already counted the current member, so the first one sees 1 and gets no
        // comma.
        if (addComma && !context.ExpectingValue && context.Count > 1) Emit(',');
        // The check for empty output keeps the text from starting with a blank line.
        if (PrettyPrint && !context.ExpectingValue && !OutputEmpty) Emit('\n');
    }

    private bool OutputEmpty => _own is not null ? _own.Length == 0 : _builder is not null ? _builder.Length == 0 : !_wroteToSink;

    private void Put(ReadOnlySpan<char> text)
    {
        // Indents only where PutNewline could have begun a line, never between a property name and
        // its value.
        if (PrettyPrint && !_contexts[_top].ExpectingValue) Indent();
        Emit(text);
    }

    private void PutReal(ReadOnlySpan<char> text)
    {
        // The general format is scientific from exponent -5 down; the JSON text stays fixed at -5 (0.00001).
        if (text.EndsWith("E-05", StringComparison.Ordinal))
        {
            // Cutting the four exponent characters turns -1.5E-05 into the mantissa -1.5, which is
            // written as -0.000015. That already has a point, so the ".0" step is skipped.
            PutFixedAtMinusFive(text[..^4]);
            return;
        }

        Put(text);
        // For example, 3 becomes 3.0, while 1.677722E+07 stays as it is.
        if (text.IndexOfAny('.', 'E') < 0) Emit(".0");
    }

    // The mantissa d.ddd of d.ddd E-05, written as 0.0000dddd.
    private void PutFixedAtMinusFive(ReadOnlySpan<char> mantissa)
    {
        bool negative = mantissa[0] == '-';
        Put(negative ? "-0.0000" : "0.0000");
        foreach (char c in negative ? mantissa[1..] : mantissa)
        {
            if (c != '.') Emit(c);
        }
    }

    private void Indent()
    {
        for (var i = 0; i < _indentation; i++) Emit('\t');
    }

    private void PutString(string value)
    {
        if (PrettyPrint && !_contexts[_top].ExpectingValue) Indent();
        Emit('"');
        var rest = value.AsSpan();
        while (true)
        {
            // For a"b this finds 1: the a is copied, the quote escaped, and the search goes on
            // with b.
            var stop = rest.IndexOfAnyExcept(Plain);
            if (stop < 0)
            {
                Emit(rest);
                break;
            }
            Emit(rest[..stop]);
            EmitEscaped(rest[stop]);
            rest = rest[(stop + 1)..];
        }
        Emit('"');
    }

    private void EmitEscaped(char c)
    {
        switch (c)
        {
            case '\b': Emit("\\b"); return;
            case '\t': Emit("\\t"); return;
            case '\n': Emit("\\n"); return;
            case '\f': Emit("\\f"); return;
            case '\r': Emit("\\r"); return;
            case '"': Emit("\\\""); return;
            case '\\': Emit("\\\\"); return;
        }
        Span<char> hex = ['\\', 'u', Hex(c >> 12), Hex(c >> 8), Hex(c >> 4), Hex(c)];
        Emit(hex);
    }

    /// <summary>
    /// The mask keeps the low four bits, so callers need only shift.
    /// </summary>
    private static char Hex(int nibble) => "0123456789ABCDEF"[nibble & 0xF];

    private void Emit(char c)
    {
        if (_own is not null) _own.Write(c);
        else if (_builder is not null) _builder.Append(c);
        else
        {
            _writer.Write(c);
            _wroteToSink = true;
        }
    }

    private void Emit(ReadOnlySpan<char> text)
    {
        // Empty runs occur, for instance, between two adjacent escapes.
        if (text.IsEmpty) return;
        if (_own is not null) _own.Write(text);
        else if (_builder is not null) _builder.Append(text);
        else
        {
            _writer.Write(text);
            _wroteToSink = true;
        }
    }
}
