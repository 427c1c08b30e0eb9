namespace Engine.Scene;

/// <summary>Marks a component field that Instantiate does not copy: the copy keeps what its constructor set.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
