namespace Game.Foundation.Widgets.Dev;

/// <summary>Editor marker: watch the named members. No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WatchAttr(params string[] ws) : Attribute
{
#pragma warning disable IDE1006 // marker field name
    public string[] ws = ws; // the watched member names
#pragma warning restore IDE1006
}
