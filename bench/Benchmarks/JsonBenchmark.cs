/*
 * Compares three JSON libraries on one generated text, first parsing, then writing to new output,
 * then writing with reused buffers. MakeTables builds the text, and each library parses it once up
 * front to have a tree for the write tests. Interleave does the timing and returns a Comparison,
 * which Print shows and the goals test. The order of the actions is a contract throughout: ours
 * first, System.Text.Json second, Newtonsoft.Json third.
 */
using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Benchmarks.Harness;
using Game.Foundation.Json;

namespace Benchmarks;

/// <summary>
/// Parsing and writing a data asset of more than 1 MB, shaped like the game tables (generated from a seed),
/// with our JSON model against System.Text.Json (JsonDocument.Parse, Utf8JsonWriter) and Newtonsoft.Json
/// (JObject.Parse, ToString), in the same run. Runs are interleaved and each pair's time ratio is taken,
/// so the ratios hold up on a busy machine.
/// </summary>
public sealed class JsonBenchmark : IBenchmark
{
    public string Name => "json";

    public string Description => "parse and write a 1.2 MB table asset: ours vs System.Text.Json and Newtonsoft.Json";

    public void Run(BenchmarkContext context)
    {
        // The fixed seed gives the same text in each run, so figures from different runs can be
        // compared.
        var text = MakeTables(seed: 7, minChars: 1_200_000);
        context.Report("asset size", text.Length / 1024.0 / 1024.0, "MB (UTF-16 chars)");
        var ours = JToken.Parse(text)!;
        using var document = System.Text.Json.JsonDocument.Parse(text);
        var newtonsoft = Newtonsoft.Json.Linq.JObject.Parse(text);
        // Compares UTF-16 chars with UTF-8 bytes, which works as a check because Utf8JsonWriter by
        // default escapes the Chinese names to plain ASCII. A mismatch only prints a note, and the
        // benchmark goes on.
        if (ours.ToString().Length != Write(document).Length) context.Note("warning: our text and System.Text.Json's differ in length");

        // The warm-up must let the JIT reach its optimised tier, or the first method compiled loses.
        var runs = context.Count(40, 10);
        var warmMs = context.Quick ? 1200 : 2000;
        // The JsonDocument is disposed inside the timed action, because giving its pooled buffers
        // back is part of what a parse costs.
        var parse = Interleave(warmMs, runs,
            () => JToken.Parse(text),
            () => System.Text.Json.JsonDocument.Parse(text).Dispose(),
            () => Newtonsoft.Json.Linq.JObject.Parse(text));
        Print(context, "parse", parse);
        // The ratios are our time divided by the other's, so 2 means we take twice as long and a
        // value below 1 means we are faster.
        context.Goal("parse at most 2x System.Text.Json", parse.RatioToSecond <= 2);
        context.Goal("parse faster than Newtonsoft.Json", parse.RatioToThird < 1);

        var write = Interleave(warmMs, runs,
            () => ours.ToString(),
            () => Write(document),
            () => newtonsoft.ToString(Newtonsoft.Json.Formatting.None));
        Print(context, "write (fresh output)", write);
        context.Goal("write at most 2x Utf8JsonWriter", write.RatioToSecond <= 2);

        var reused = new JsonWriter();
        var buffer = new ArrayBufferWriter<byte>();
        // Only the first two actions reuse their buffers; the Newtonsoft.Json one still builds a
        // new string, and the goal below looks only at the ratio to the second.
        var writeReused = Interleave(warmMs, runs,
            () =>
            {
                reused.Reset();
                ours.Write(reused);
            },
            () =>
            {
                // Empties the buffer but keeps its capacity. Without it each run would append to
                // the last output and the buffer would keep growing.
                buffer.Clear();
                using var w = new System.Text.Json.Utf8JsonWriter(buffer);
                document.WriteTo(w);
            },
            () => newtonsoft.ToString(Newtonsoft.Json.Formatting.None));
        Print(context, "write (reused buffers)", writeReused);
        context.Goal("write into a reused buffer at most 2x Utf8JsonWriter", writeReused.RatioToSecond <= 2);
    }

    private static byte[] Write(System.Text.Json.JsonDocument document)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its pending bytes into the buffer, so the block must end
        // before WrittenSpan is read.
        using (var w = new System.Text.Json.Utf8JsonWriter(buffer)) document.WriteTo(w);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The ratios are medians of the per-round ratios, so they need not equal OursMs / SecondMs or
    /// OursMs / ThirdMs.
    /// </summary>
    private readonly record struct Comparison(double OursMs, double SecondMs, double ThirdMs, double RatioToSecond, double RatioToThird);

    /// <summary>Warms all three up, then runs them in turn; medians of the times and of the per-round ratios.</summary>
    private static Comparison Interleave(int warmMs, int runs, Action ours, Action second, Action third)
    {
        var warm = Stopwatch.StartNew();
        // The limit covers all three actions together and is checked between passes, so the last
        // pass may run over it.
        while (warm.ElapsedMilliseconds < warmMs)
        {
            ours();
            second();
            third();
        }
        var t = new double[3][];
        for (var k = 0; k < 3; k++) t[k] = new double[runs];
        Action[] actions = [ours, second, third];
        for (var i = 0; i < runs; i++)
        {
            // One run of each per round, so the three times at index i were taken close together
            // and a busy spell on the machine hits them alike.
            for (var k = 0; k < 3; k++)
            {
                // Collects before the clock starts, so that garbage left by the previous action
                // isn't charged to this one.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                var start = Stopwatch.GetTimestamp();
                actions[k]();
                t[k][i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        var toSecond = new double[runs];
        var toThird = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            // Dividing within a round cancels a slowdown both share: 10 ms against 5 ms gives 2,
            // and so does 20 ms against 10 ms.
            toSecond[i] = t[0][i] / t[1][i];
            toThird[i] = t[0][i] / t[2][i];
        }
        return new Comparison(Median(t[0]), Median(t[1]), Median(t[2]), Median(toSecond), Median(toThird));
    }

    private static double Median(double[] values)
    {
        // Sorts a copy, so the caller's array keeps its round order.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // With an even count this is the upper of the two middle values: index 20 of 40.
        return sorted[sorted.Length / 2];
    }

    private static void Print(BenchmarkContext context, string what, Comparison c)
    {
        context.Note(what);
        context.Report("  ours (median)", c.OursMs, "ms");
        context.Report("  System.Text.Json (median)", c.SecondMs, "ms");
        context.Report("  Newtonsoft.Json (median)", c.ThirdMs, "ms");
        context.Report("  ours / System.Text.Json", c.RatioToSecond, "x");
        context.Report("  ours / Newtonsoft.Json", c.RatioToThird, "x");
    }

    /// <summary>
    /// Tables like the data asset: {"Name": {"Columes": [...], "Values": [[...], ...]}} with ids, names in
    /// Chinese and English, packed floor strings, numbers, rates, optional count-downs and flags.
    /// </summary>
    private static string MakeTables(int seed, int minChars)
    {
        // All values come from this one sequence, so adding, removing or moving a draw changes all
        // the text after it.
        var rng = new Random(seed);
        var sb = new StringBuilder(minChars + 4096);
        sb.Append('{');
        // The length is checked only between tables, so the result passes minChars by up to a
        // table and is always complete JSON.
        for (var table = 0; sb.Length < minChars; table++)
        {
            if (table > 0) sb.Append(',');
            // Names past the fifth carry the table number, which keeps the keys of the top object
            // unique.
            var name = table switch { 0 => "Level", 1 => "Floor", 2 => "Area", 3 => "Item", 4 => "Journey", _ => "Table" + table };
            sb.Append('"').Append(name).Append("\":{\"Columes\":[\"Id\",\"Name\",\"Floors\",\"Areas\",\"Rate\",\"CountDownTime\",\"Reward\"],\"Values\":[");
            for (var r = 0; r < 2000; r++)
            {
                if (r > 0) sb.Append(',');
                sb.Append('[').Append(r + 1).Append(",\"").Append(rng.Next(3) == 0 ? "关卡" : "Level ").Append(r).Append("\",\"");
                // Two to seven groups of three numbers, packed into one string as "12,3,4;87,0,9".
                var floors = rng.Next(2, 8);
                for (var f = 0; f < floors; f++)
                {
                    if (f > 0) sb.Append(';');
                    sb.Append(rng.Next(1, 400)).Append(',').Append(rng.Next(0, 10)).Append(',').Append(rng.Next(0, 10));
                }
                sb.Append("\",").Append(rng.Next(1, 100000)).Append(',');
                // The invariant culture keeps the decimal point; a decimal comma would split the
                // number into two array elements.
                sb.Append((rng.NextDouble() * 10).ToString("0.###", CultureInfo.InvariantCulture)).Append(',');
                sb.Append(rng.Next(4) == 0 ? "null" : rng.Next(60, 600).ToString(CultureInfo.InvariantCulture)).Append(',');
                sb.Append(rng.Next(2) == 0 ? "true" : "false").Append(']');
            }
            sb.Append("]}");
        }
        sb.Append('}');
        return sb.ToString();
    }
}
