namespace Game.Foundation.Widgets.Dev;

/// <summary>Editor marker: the field names a resource path to check. No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CheckResourceAttr(string path = "") : Attribute
{
#pragma warning disable IDE1006 // marker field name
    public string path = path;
#pragma warning restore IDE1006
}
