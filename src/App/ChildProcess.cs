using System.Diagnostics;

namespace App;

/// <summary>How this app starts a program as a child process whose output and errors it reads.</summary>
public static class ChildProcess
{
    public static ProcessStartInfo Of(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }

    /// <summary>This program started again: the native program itself, or the runtime host with the app's assembly first.</summary>
    public static ProcessStartInfo OfThisProgram(IEnumerable<string> arguments)
    {
        string process = Environment.ProcessPath ?? "dotnet";
        bool hosted = Path.GetFileNameWithoutExtension(process) == "dotnet";
        return Of(process, hosted ? [Path.Combine(AppContext.BaseDirectory, "EmberTurret.dll"), .. arguments] : arguments);
    }
}
