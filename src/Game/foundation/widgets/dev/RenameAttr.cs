using Engine;

namespace Game.Foundation.Widgets.Dev;

/// <summary>Editor marker: show the field under another name and colour (white by default). No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RenameAttr(string showName, string color = "#FFFFFF") : Attribute
{
#pragma warning disable IDE1006 // marker field names
    public string showName = showName;
    public Color color = Color.FromHex(color);
#pragma warning restore IDE1006
}
