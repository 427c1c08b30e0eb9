using System.Collections;

namespace Game.Foundation.Json;

/// <summary>An object or an array: a token with children.</summary>
public abstract class JCollection : JToken, IEnumerable<JToken>
{
    protected JCollection(JType type) : base(type) { }

    public override JCollection AsCollection() => this;
    public override JCollection? GetCollection() => this;
    public override JCollection? OptCollection(JCollection? def) => this;

    /// <summary>
    /// Looks up a "."-separated path through objects and arrays. A missing member gives the
    /// <see cref="JNone"/> named after the first part that was not found.
    /// </summary>
    public override JToken Get(string path)
    {
        JToken current = this;
        foreach (var part in path.Split('.'))
        {
            if (current is JNone) return current;
            if (current is not JCollection) return new JNone { Name = part };
            current = current[part];
        }
        return current;
    }

    protected abstract IEnumerator<JToken> GetTokenEnumerator();

    IEnumerator<JToken> IEnumerable<JToken>.GetEnumerator() => GetTokenEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetTokenEnumerator();
}
