using System.Reflection;

namespace Game.Foundation.Json.Mapper;

/// <summary>One public property or field that the mapper reads or writes.</summary>
/// <param name="Info">The property or field.</param>
/// <param name="IsField">The member is a field.</param>
/// <param name="Type">The member's type.</param>
public readonly record struct PropertyMetadata(MemberInfo Info, bool IsField, Type Type);
