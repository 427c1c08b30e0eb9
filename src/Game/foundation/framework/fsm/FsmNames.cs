namespace Game.Foundation.Framework.StateMachines;

/// <summary>How machines are named: the owner type's full name, followed by ".name" when the machine has one.</summary>
internal static class FsmNames
{
    public static string FullName(Type? type, string? name)
    {
        if (type is null) throw new TallowException("Type is invalid.");
        string typeName = type.FullName ?? type.Name;
        return string.IsNullOrEmpty(name) ? typeName : typeName + "." + name;
    }

    public static string StateName(Type stateType) => stateType.FullName ?? stateType.Name;
}
