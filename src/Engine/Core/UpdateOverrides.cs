using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>Which behaviour types override the per-frame update: the frame loop visits only those.</summary>
internal static class UpdateOverrides
{
    private static readonly ConcurrentDictionary<Type, bool> known = new();

    public static bool Has([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (known.TryGetValue(type, out bool overrides))
        {
            return overrides;
        }
        overrides = Find(type);
        known[type] = overrides;
        return overrides;
    }

    private static bool Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        try
        {
            MethodInfo? update = type.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return update == null || update.DeclaringType != typeof(Behaviour);
        }
        catch (AmbiguousMatchException)
        {
            // When in doubt the behaviour is visited: an empty update costs a call, a skipped one a bug.
            return true;
        }
    }
}
