using System.Buffers;

namespace Engine;

/// <summary>
/// The items a list held when it was taken, in a rented array: callbacks run over it may change the
/// list. Dispose gives the array back, so a walk makes nothing new once the pool holds one.
/// </summary>
internal readonly ref struct Snapshot<T> where T : class
{
    private readonly T[] items;

    public Snapshot(List<T> list)
    {
        count = list.Count;
        items = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(items);
    }

    public int count { get; }

    public T this[int index] => items[index];

    public void Dispose()
    {
        Array.Clear(items, 0, count);
        ArrayPool<T>.Shared.Return(items);
    }
}
