namespace Engine.Scene;

/// <summary>Marks a component field that Instantiate leaves at its default on the copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
