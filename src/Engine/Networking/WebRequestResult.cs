namespace Engine;

/// <summary>How a web request ended, or that it has not ended yet.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
