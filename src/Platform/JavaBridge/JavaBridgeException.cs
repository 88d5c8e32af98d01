namespace Platform.JavaBridge;

/// <summary>A failure on the Java side of the bridge: an unknown class or member, or a Java exception.</summary>
public sealed class JavaBridgeException : Exception
{
    public JavaBridgeException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
