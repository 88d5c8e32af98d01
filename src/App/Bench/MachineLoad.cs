namespace App.Bench;

/// <summary>The machine's load averages where the system tells them: timings depend on what else runs.</summary>
public static class MachineLoad
{
    /// <summary>The 1, 5 and 15 minute load averages, or null.</summary>
    public static string? Read()
    {
        try
        {
            string[] fields = File.ReadAllText("/proc/loadavg").Split(' ');
            return fields.Length >= 3 ? string.Join(", ", fields[..3]) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
