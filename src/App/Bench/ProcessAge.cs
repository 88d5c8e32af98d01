using System.Diagnostics;

namespace App.Bench;

/// <summary>
/// How long this process has run. The kernel keeps a process's start in ticks of 10 ms, so an age
/// counted from it reads up to 10 ms long: a third too long for a world played in 30 ms. A launcher
/// that times the process (bench-worlds, bench-startup) hands over the monotonic clock's reading at
/// the launch, and the age counts from there instead, the launch itself included.
/// </summary>
public static class ProcessAge
{
    public static double Seconds() => StartupSplit.launchTimestamp is long launched
        ? Stopwatch.GetElapsedTime(launched).TotalSeconds
        : (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
