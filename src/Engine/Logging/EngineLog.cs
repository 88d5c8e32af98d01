namespace Engine;

/// <summary>The engine's log: to standard error, to a log file, and to listeners such as a test host.</summary>
public sealed class EngineLog
{
    private readonly EngineOptions options;
    private readonly object fileLock = new();
    private StreamWriter? file;

    internal EngineLog(EngineOptions options)
    {
        this.options = options;
        if (options.logFilePath != null)
        {
            OpenFile(options.logFilePath);
        }
    }

    public event Action<LogEntry>? written;

    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            lock (fileLock)
            {
                file?.Dispose();
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Log file '{path}' cannot be opened: {exception.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = level == LogLevel.Information ? message : $"[{level}] {message}";
        if (options.logToConsole)
        {
            Console.Error.WriteLine(line);
        }
        lock (fileLock)
        {
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
        written?.Invoke(new LogEntry(level, message));
    }
}
