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
    public static TimedLaunch Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        long launchedAt = Stopwatch.GetTimestamp();
        start.Environment[StartupSplit.LaunchVariable] = launchedAt.ToString(CultureInfo.InvariantCulture);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double wholeProcess = Stopwatch.GetElapsedTime(launchedAt).TotalMilliseconds;
        return new TimedLaunch(process.ExitCode, wholeProcess, output, errors.Result.Trim());
    }

    /// <summary>This program as it can be launched again: the native program itself, or the runtime host with the app's assembly.</summary>
    public static string ThisProgram(out string[] prefix)
    {
        string process = Environment.ProcessPath ?? "dotnet";
        bool hosted = Path.GetFileNameWithoutExtension(process) == "dotnet";
        prefix = hosted ? [Path.Combine(AppContext.BaseDirectory, "EmberTurret.dll")] : [];
        return process;
    }
}
