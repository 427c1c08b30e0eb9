using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace TestSupport;

/// <summary>One request the local web service received, as it came over the wire.</summary>
public sealed class ServiceRequest
{
    public ServiceRequest(string method, string path, string query, IReadOnlyDictionary<string, string> headers, byte[] body)
    {
        Method = method;
        Path = path;
        Query = query;
        Headers = headers;
        Body = body;
    }

    public string Method { get; }

    /// <summary>The path without the query.</summary>
    public string Path { get; }

    /// <summary>The query with its leading "?", or "".</summary>
    public string Query { get; }

    /// <summary>Headers by name, case-insensitive; repeated values joined by ",".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    public byte[] Body { get; }

    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>The URL-encoded form fields, in the order sent.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Form
    {
        get
        {
            var fields = new List<KeyValuePair<string, string>>();
            foreach (string pair in BodyText.Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = pair.IndexOf('=');
                string key = eq < 0 ? pair : pair[..eq];
                string value = eq < 0 ? "" : pair[(eq + 1)..];
                fields.Add(new(Uri.UnescapeDataString(key.Replace('+', ' ')), Uri.UnescapeDataString(value.Replace('+', ' '))));
            }

            return fields;
        }
    }

    /// <summary>The value of a form field; throws when it was not sent.</summary>
    public string Field(string name)
    {
        foreach (var field in Form)
            if (field.Key == name) return field.Value;
        throw new KeyNotFoundException("form field not sent: " + name);
    }

    /// <summary>The body inflated as raw deflate (RFC 1951) and read as UTF-8.</summary>
    public string InflatedText()
    {
        using var input = new DeflateStream(new MemoryStream(Body), CompressionMode.Decompress);
        using var reader = new StreamReader(input, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>The inflated body parsed as JSON.</summary>
    public JsonElement InflatedJson() => JsonDocument.Parse(InflatedText()).RootElement.Clone();
}
