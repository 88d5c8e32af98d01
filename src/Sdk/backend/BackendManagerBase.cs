using Engine;

namespace Dorvex.Internal.Games;

/// <summary>The backend client: told the base URL and the user's GUID once, then pinged while a level is in progress.</summary>
public abstract class BackendManagerBase : Behaviour
{
    private static readonly DXClassLogger log = new("BackendManagerBase");

    public bool IsInitialized { get; private set; }

    /// <summary>Fired after each ping that the backend accepted.</summary>
    public event Action? OnPingSend;

    public virtual void Init(string url, string authorizationID)
    {
        IsInitialized = true;
        log.LogVerbose("Init");
    }

    public virtual void Ping() => log.LogVerbose("Ping");

    protected void RaisePingSend() => OnPingSend?.Invoke();
}
