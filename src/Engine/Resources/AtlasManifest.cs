/*
 * Turns the JSON manifest of an atlas into an Atlas whose sprites are cut from one shared texture.
 * Parse checks the document's shape, then passes each array entry to ReadEntry, which validates it
 * through the Number and Numbers helpers and yields either a sprite or a reason for refusal.
 * Failures have two levels: a wrong document shape throws and ends the parse, while a wrong entry
 * is logged and skipped. Nothing is kept between calls.
 */
using System.Numerics;
using System.Text.Json;
using Engine.UI;

namespace Engine.Resources;

/// <summary>
/// Reads an atlas manifest. A damaged document throws <see cref="FormatException"/>; a bad sprite entry is
/// left out with a logged error naming the manifest and the entry, so one bad line does not lose the atlas.
/// </summary>
internal static class AtlasManifest
{
    public static Atlas Parse(string atlasPath, string manifestFile, Texture texture, byte[] manifest)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(manifest);
        }
        catch (JsonException e)
        {
            // Assets.MakeAtlas catches only FormatException, so a JsonException left as it is
            // would escape LoadAtlas instead of giving a null atlas.
            throw new FormatException("not JSON: " + e.Message, e);
        }
        // The document owns the memory its elements read from, so entries must be fully turned
        // into sprites and strings before it is disposed.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("sprites", out JsonElement list)
                || list.ValueKind != JsonValueKind.Array)
                throw new FormatException("no \"sprites\" array");
            // The two lists grow together, so names[i] is the name of sprites[i]; a refused entry
            // adds to neither.
            var sprites = new List<Sprite?>();
            var names = new List<string>();
            int index = 0;
            foreach (JsonElement entry in list.EnumerateArray())
            {
                string? problem = ReadEntry(entry, texture, out Sprite? sprite);
                if (sprite is null)
                {
                    Log.Error("atlas manifest \"" + manifestFile + "\": " + Describe(entry, index) + " refused: " + problem);
                }
                else
                {
                    sprites.Add(sprite);
                    names.Add(sprite.Name);
                }
                // Counts refused entries too, so a logged number is the zero-based position in the
                // manifest: if entry 1 is refused, the next is still entry 2.
                index++;
            }
            return new Atlas(atlasPath, sprites, names);
        }
    }

    private static string Describe(JsonElement entry, int index)
    {
        if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("name", out JsonElement n)
            && n.ValueKind == JsonValueKind.String)
            return "sprite \"" + n.GetString() + "\" (entry " + index + ")";
        return "entry " + index;
    }

    /// <summary>The sprite of one entry, or null with the reason.</summary>
    private static string? ReadEntry(JsonElement entry, Texture texture, out Sprite? sprite)
    {
        sprite = null;
        // TryGetProperty throws on anything but an object, so this test must come before the
        // lookups.
        if (entry.ValueKind != JsonValueKind.Object) return "not an object";
        if (!entry.TryGetProperty("name", out JsonElement n) || n.ValueKind != JsonValueKind.String
            || string.IsNullOrEmpty(n.GetString()))
            return "no name";
        Span<float> rect = stackalloc float[4];
        if (!Number(entry, "x", out rect[0]) || !Number(entry, "y", out rect[1])
            || !Number(entry, "w", out rect[2]) || !Number(entry, "h", out rect[3]))
            return "\"x\", \"y\", \"w\" and \"h\" must be numbers";
        if (rect[2] <= 0 || rect[3] <= 0) return "\"w\" and \"h\" must be positive";
        Span<float> border = stackalloc float[4];
        string? bad = Numbers(entry, "border", border);
        if (bad is not null) return bad;
        Span<float> pivot = stackalloc float[2];
        // Tells a missing pivot, passed to the sprite as null, from an explicit [0, 0].
        bool hasPivot = entry.TryGetProperty("pivot", out _);
        bad = Numbers(entry, "pivot", pivot);
        if (bad is not null) return bad;
        sprite = new Sprite(texture, new Rect(rect[0], rect[1], rect[2], rect[3]), n.GetString()!,
            new Vector4(border[0], border[1], border[2], border[3]),
            hasPivot ? new Vector2(pivot[0], pivot[1]) : null);
        return null;
    }

    private static bool Number(JsonElement entry, string key, out float value)
    {
        value = 0;
        return entry.TryGetProperty(key, out JsonElement v) && Number(v, out value);
    }

    private static bool Number(JsonElement v, out float value)
    {
        value = 0;
        // TryGetSingle throws on a non-number, hence the kind test first. The finite test refuses
        // values too large for a float, such as 1e39, which can parse as infinity.
        return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>Fills <paramref name="values"/> from an optional array of exactly that many numbers.</summary>
    private static string? Numbers(JsonElement entry, string key, Span<float> values)
    {
        // An absent key is no error and leaves the values untouched, but a key present with JSON
        // null is refused as not an array.
        if (!entry.TryGetProperty(key, out JsonElement a)) return null;
        string wanted = "\"" + key + "\" must be an array of " + values.Length + " numbers";
        if (a.ValueKind != JsonValueKind.Array || a.GetArrayLength() != values.Length) return wanted;
        for (int i = 0; i < values.Length; i++)
            if (!Number(a[i], out values[i])) return wanted;
        return null;
    }
}
