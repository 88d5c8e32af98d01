namespace DevBackend;

/// <summary>How the backend answers every ping when it is started to fail (<c>--fail MODE</c>).</summary>
public enum FailureMode
{
    /// <summary>Pings are checked and recorded.</summary>
    None,

    /// <summary>"500": an internal server error.</summary>
    ServerError,

    /// <summary>"401": refused as unauthorised, whatever the header.</summary>
    Unauthorized,

    /// <summary>"hang": no answer until the caller gives up (past any time-out).</summary>
    Hang,

    /// <summary>"reset": the connection is dropped without an answer.</summary>
    Reset,

    /// <summary>"slow": recorded and answered after <see cref="DevBackendOptions.SlowSeconds"/> seconds.</summary>
    Slow,

    /// <summary>"huge": an answer of <see cref="DevBackendOptions.HugeBytes"/> bytes.</summary>
    Huge,
}
