using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Makes components by type with their public parameterless constructor, found once per type: the
/// native build's type-based creation looks the constructor up again on every call, and a battle
/// makes a component for every shot and enemy it copies.
/// </summary>
internal static class ComponentMaker
{
    private static readonly ConcurrentDictionary<Type, ConstructorInfo> constructors = new();

    public static object Make([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (!constructors.TryGetValue(type, out ConstructorInfo? constructor))
        {
            constructor = type.GetConstructor(Type.EmptyTypes) ?? throw new MissingMethodException($"{type.FullName} has no public parameterless constructor");
            constructors[type] = constructor;
        }
        return constructor.Invoke(null);
    }
}
