using System.Diagnostics;
using System.Globalization;

namespace App.Bench;

/// <summary>
/// One launch of a program, timed from just before it starts to its end, with what it printed. The
/// program is handed the monotonic clock's reading at the launch (<see cref="StartupSplit.LaunchVariable"/>),
/// so what it measures of itself counts from the same moment.
/// </summary>
public sealed record TimedLaunch(int exitCode, double wholeProcessMs, string output, string errors)
{
    /// <param name="start">The program and its arguments, as <see cref="ChildProcess"/> makes them.</param>
    public static TimedLaunch Run(ProcessStartInfo start)
    {
        long launchedAt = Stopwatch.GetTimestamp();
        start.Environment[StartupSplit.LaunchVariable] = launchedAt.ToString(CultureInfo.InvariantCulture);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double wholeProcess = Stopwatch.GetElapsedTime(launchedAt).TotalMilliseconds;
        return new TimedLaunch(process.ExitCode, wholeProcess, output, errors.Result.Trim());
    }
}
