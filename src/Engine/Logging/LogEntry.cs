/*
 * Hands listeners of EngineLog.written each message without its level prefix or timestamp.
 */
namespace Engine;

public readonly record struct LogEntry(LogLevel level, string message);
