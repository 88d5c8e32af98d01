using System.Runtime.InteropServices;

namespace App.Bench;

/// <summary>
/// The processor time used so far, from the kernel's clocks: of the calling thread, which does not
/// run while it waits (for the software renderer's threads, say), and of the whole process, the
/// renderer's threads included. Both show work done rather than time passed, so they move far less
/// with the machine's load than wall times.
/// </summary>
public static class CpuClocks
{
    private const int ProcessCpuTimeClock = 2;
    private const int ThreadCpuTimeClock = 3;

    /// <summary>Milliseconds of processor time of this thread so far; 0 where the clock cannot be read.</summary>
    public static double ThreadMs() => Read(ThreadCpuTimeClock);

    /// <summary>Milliseconds of processor time of all the process's threads so far; 0 where the clock cannot be read.</summary>
    public static double ProcessMs() => Read(ProcessCpuTimeClock);

    private static double Read(int clock) => clock_gettime(clock, out TimeSpec now) == 0 ? now.seconds * 1000.0 + now.nanoseconds / 1e6 : 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
