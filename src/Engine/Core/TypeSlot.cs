using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A small number for each type asked about, the same on every thread: per-runtime tables keyed by
/// type (services, single instances) index an array with it instead of hashing the type on every call.
/// </summary>
internal static class TypeSlot<T>
{
    public static readonly int index = TypeSlots.Next();
}

internal static class TypeSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;

    /// <summary>The entry at <paramref name="slot"/>, or null when the table does not reach it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static TEntry? Read<TEntry>(TEntry?[] table, int slot) where TEntry : class => slot < table.Length ? table[slot] : null;

    /// <summary>Writes the entry, growing the table to reach the slot.</summary>
    public static void Write<TEntry>(ref TEntry?[] table, int slot, TEntry? entry) where TEntry : class
    {
        if (slot >= table.Length)
        {
            Array.Resize(ref table, Math.Max(slot + 1, table.Length * 2));
        }
        table[slot] = entry;
    }
}
