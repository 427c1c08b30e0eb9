namespace Game.Foundation.Widgets.Dev;

/// <summary>Editor marker: edit the enumeration field as flags. No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute : Attribute
{
}
