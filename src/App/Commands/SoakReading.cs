using System.Globalization;
using Engine;

namespace App.Commands;

/// <summary>What a long run keeps alive at one moment: the managed heap after a full collection, the scene's objects and the object pool.</summary>
public sealed record SoakReading(long heapBytes, int liveObjects, int pooledInstances, int idlePooledInstances)
{
    /// <summary>Reads the current runtime after collecting everything that is no longer reachable.</summary>
    public static SoakReading Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        return new SoakReading(heap, Runtime.Current.liveObjects.Count, ObjectPool.instanceCount, ObjectPool.idleCount);
    }

    /// <summary>The reading as JSON fields, each name ending in <paramref name="suffix"/> ("Start", "End").</summary>
    public IEnumerable<(string key, string value)> Fields(string suffix) =>
    [
        ("heapMegabytes" + suffix, (heapBytes / 1048576.0).ToString("0.##", CultureInfo.InvariantCulture)),
        ("liveObjects" + suffix, liveObjects.ToString(CultureInfo.InvariantCulture)),
        ("pooledInstances" + suffix, pooledInstances.ToString(CultureInfo.InvariantCulture)),
        ("idlePooledInstances" + suffix, idlePooledInstances.ToString(CultureInfo.InvariantCulture)),
    ];
}
