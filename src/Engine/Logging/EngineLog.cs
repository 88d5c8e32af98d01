namespace Engine;

/// <summary>
/// The engine's log: to standard error (warnings and errors, or every line when asked), to a log
/// file (every line), and to listeners such as a test host.
/// </summary>
public sealed class EngineLog
{
    /// <summary>How many lines written before the log file opens are kept for it.</summary>
    public const int EarlyLineLimit = 256;

    private readonly EngineOptions options;
    private readonly object fileLock = new();
    private List<string>? earlyLines = new();
    private StreamWriter? file;
    private string? filePath;

    internal EngineLog(EngineOptions options)
    {
        this.options = options;
        if (options.logFilePath != null)
        {
            OpenFile(options.logFilePath);
        }
    }

    public event Action<LogEntry>? written;

    /// <summary>Opens the log file; the lines written before it was first opened go into it first.</summary>
    public void OpenFile(string path)
    {
        try
        {
            PrivateFolder.Create(Path.GetDirectoryName(Path.GetFullPath(path))!);
            lock (fileLock)
            {
                file?.Dispose();
                file = new StreamWriter(new FileStream(path, PrivateFolder.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite))) { AutoFlush = true };
                filePath = path;
                earlyLines?.ForEach(WriteToFile);
                earlyLines = null;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Log file '{path}' cannot be opened: {exception.Message}");
        }
    }

    /// <summary>A file that cannot take a line (a full disk) takes no more: its lines are dropped, with one warning on the console.</summary>
    private void WriteToFile(string line)
    {
        try
        {
            file?.WriteLine(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            StreamWriter broken = file!;
            file = null;
            earlyLines = null;
            try
            {
                broken.Dispose();
            }
            catch (IOException)
            {
                // What it still held is dropped with the rest.
            }
            options.console.WriteLine($"[Warning] Log file '{filePath}' cannot be written ({exception.Message}); its lines are dropped from now on");
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = level == LogLevel.Information ? message : $"[{level}] {message}";
        if (options.logToConsole && (level >= LogLevel.Warning || options.consoleShowsEverything))
        {
            options.console.WriteLine(line);
        }
        string stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
        lock (fileLock)
        {
            if (file != null)
            {
                WriteToFile(stamped);
            }
            else if (earlyLines != null && earlyLines.Count < EarlyLineLimit)
            {
                earlyLines.Add(stamped);
            }
        }
        written?.Invoke(new LogEntry(level, message));
    }
}
