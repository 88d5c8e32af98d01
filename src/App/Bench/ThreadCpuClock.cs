using System.Runtime.InteropServices;

namespace App.Bench;

/// <summary>
/// The processor time the calling thread has used, from the kernel's per-thread clock: it does not
/// run while the thread waits (for the software renderer's threads, say), so it shows the thread's
/// own work however loaded the machine is.
/// </summary>
public static class ThreadCpuClock
{
    private const int ThreadCpuTimeClock = 3;

    /// <summary>Milliseconds of processor time of this thread so far; 0 where the clock cannot be read.</summary>
    public static double NowMs() => clock_gettime(ThreadCpuTimeClock, out TimeSpec now) == 0 ? now.seconds * 1000.0 + now.nanoseconds / 1e6 : 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
