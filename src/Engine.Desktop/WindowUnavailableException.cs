namespace Engine.Desktop;

/// <summary>The window library could not open its window although the display answered a moment before.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
