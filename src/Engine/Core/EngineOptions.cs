namespace Engine;

/// <summary>How a runtime is set up: the seed of its random numbers and where its log goes.</summary>
public sealed class EngineOptions
{
    public int seed { get; init; } = Environment.TickCount;

    /// <summary>Writes log lines to standard error as well as to the recorded list and the log file.</summary>
    public bool logToConsole { get; init; } = true;

    /// <summary>The log file; none when null.</summary>
    public string? logFilePath { get; init; }
}
