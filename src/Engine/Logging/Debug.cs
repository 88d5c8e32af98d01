namespace Engine;

/// <summary>Writes to the log of the running engine (standard error when none runs on this thread).</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogLevel.Information, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogException(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    private static void Write(LogLevel level, string message)
    {
        if (Runtime.HasCurrent)
        {
            Runtime.Current.log.Write(level, message);
        }
        else
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
