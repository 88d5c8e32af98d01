using System.Diagnostics;
using System.Globalization;

namespace App.Bench;

/// <summary>
/// When bench-startup launches the game it passes the monotonic clock's reading at the launch; the
/// game then marks the phases of its start against it and prints them with its peak memory, in the
/// line the bare window program prints too.
/// </summary>
public static class StartupSplit
{
    public const string LaunchVariable = "EMBER_LAUNCHED_AT";
    public const string LinePrefix = "startup-split";

    private static readonly long? launchedAt = ReadLaunch();
    private static readonly List<(string phase, long at)> marks = new();
    private static ResidentSplit? atFirstFrame;

    public static bool isOn => launchedAt != null;

    /// <summary>The monotonic clock's reading at the launch, when a launcher handed it over.</summary>
    public static long? launchTimestamp => launchedAt;

    public static void Mark(string phase) => Mark(phase, Stopwatch.GetTimestamp());

    public static void Mark(string phase, long timestamp)
    {
        if (isOn)
        {
            marks.Add((phase, timestamp));
        }
    }

    /// <summary>Notes where the resident memory is as the first frame shows.</summary>
    public static void NoteFirstFrame()
    {
        if (isOn)
        {
            atFirstFrame = ResidentSplit.Read();
        }
    }

    /// <summary>Prints the marks (milliseconds since the launch), the peak resident memory, the memory the collector holds now and the resident split at the first frame.</summary>
    public static void Report(TextWriter output)
    {
        if (launchedAt is not long start)
        {
            return;
        }
        IEnumerable<string> phases = marks.Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.phase}={Stopwatch.GetElapsedTime(start, m.at).TotalMilliseconds:0.0}"));
        long managed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1024;
        output.WriteLine($"{LinePrefix} {string.Join(" ", phases)} peak-kib={PeakKib()} managed-heap-kib={managed} {atFirstFrame?.Pairs()}".TrimEnd());
    }

    /// <summary>The high-water mark of resident memory, in KiB, as the kernel counts it (0 where it does not say).</summary>
    public static long PeakKib()
    {
        try
        {
            string? line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line != null && long.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kib) ? kib : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static long? ReadLaunch() =>
        long.TryParse(Environment.GetEnvironmentVariable(LaunchVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out long stamp) ? stamp : null;
}
