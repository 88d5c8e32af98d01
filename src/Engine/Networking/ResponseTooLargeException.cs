namespace Engine;

/// <summary>An answer's body is longer than the request allows.</summary>
internal sealed class ResponseTooLargeException(long maxBytes) : IOException($"The answer's body is larger than {maxBytes} bytes");
