namespace Dorvex.Internal;

/// <summary>
/// Writes one class's SDK log lines in their fixed shape, "Class : Operation : text" (or
/// "Class : Operation" without a text), through <see cref="DXLogger"/> and its levels.
/// </summary>
public sealed class DXClassLogger
{
    public DXClassLogger(string className) => this.className = className;

    public string className { get; }

    /// <summary>The line's text after the logger's prefix.</summary>
    public static string Line(string className, string operation, string? text = null) =>
        text == null ? className + " : " + operation : className + " : " + operation + " : " + text;

    public void Log(string operation, string? text = null) => DXLogger.Log(Line(className, operation, text));

    public void LogWarning(string operation, string? text = null) => DXLogger.LogWarning(Line(className, operation, text));

    public void LogError(string operation, string? text = null) => DXLogger.LogError(Line(className, operation, text));

    public void LogExtended(string operation, string? text = null) => DXLogger.LogExtended(Line(className, operation, text));

    public void LogVerbose(string operation, string? text = null) => DXLogger.LogVerbose(Line(className, operation, text));
}
