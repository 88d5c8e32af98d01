using Engine;

namespace Dorvex.Internal;

/// <summary>The SDK's logger: every line is the prefix followed by the message, filtered by the level of the running engine.</summary>
public static class DXLogger
{
    public enum LogLevel
    {
        NONE = 0,
        NORMAL = 1,
        EXTENDED = 2,
        VERBOSE = 4,
    }

    public const string MESSAGE_PREFIX = "Dorvex : ";

    /// <summary>
    /// Everything is written until the platform manager sets the level from the debug settings.
    /// The level belongs to the engine runtime of this thread; with none running, everything is written.
    /// </summary>
    public static LogLevel logLevel
    {
        get => Runtime.HasCurrent ? Runtime.Current.Service<Level>().value : LogLevel.VERBOSE;
        set => Runtime.Current.Service<Level>().value = value;
    }

    public static void Log(string msg)
    {
        if (logLevel >= LogLevel.NORMAL)
        {
            Debug.Log(MESSAGE_PREFIX + msg);
        }
    }

    public static void LogWarning(string msg)
    {
        if (logLevel >= LogLevel.NORMAL)
        {
            Debug.LogWarning(MESSAGE_PREFIX + msg);
        }
    }

    public static void LogError(string msg)
    {
        if (logLevel >= LogLevel.NORMAL)
        {
            Debug.LogError(MESSAGE_PREFIX + msg);
        }
    }

    public static void LogExtended(string msg)
    {
        if (logLevel >= LogLevel.EXTENDED)
        {
            Debug.Log(MESSAGE_PREFIX + msg);
        }
    }

    public static void LogVerbose(string msg)
    {
        if (logLevel >= LogLevel.VERBOSE)
        {
            Debug.Log(MESSAGE_PREFIX + msg);
        }
    }

    private sealed class Level : IEngineService
    {
        public LogLevel value = LogLevel.VERBOSE;

        public void Attach(Runtime runtime)
        {
        }
    }
}
