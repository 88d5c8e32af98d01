using System.Collections;
using Engine;
using Platform.Ads;

namespace Dorvex.Internal.Ads;

/// <summary>
/// One ad unit bound to one ad-unit id: loads its advert, retries failed loads with a growing delay,
/// shows on request and turns the SDK's callbacks into parameterless events.
/// </summary>
public abstract class MaxSDKAD : Behaviour
{
    private const int MAX_BACKOFF_EXPONENT = 6;

    [NotCopied] protected int loadRetryAttempt;

    public event Action? OnDisplayed;
    public event Action? OnDisplayFailed;
    public event Action? OnDismissed;

    public string ID { get; protected set; } = "";
    public bool IsInitialized { get; protected set; }

    protected static IAdMediation sdk => AdMediation.service;

    public virtual bool IsAvailable() => true;

    public virtual void Init(string id)
    {
        ID = id;
        IsInitialized = true;
        Load();
    }

    /// <summary>An empty id is logged on every load; the load itself still goes ahead.</summary>
    public virtual void Load()
    {
        if (string.IsNullOrEmpty(ID))
        {
            // The published line spells the class this way.
            DXLogger.LogError(DXClassLogger.Line("MaxSDKAd", "Load", "Can't load ad without ID"));
        }
    }

    public virtual void Show() => OnDisplayed?.Invoke();

    public virtual void ChangeID(string id, bool reload)
    {
        ID = id;
        if (reload)
        {
            Load();
        }
    }

    protected virtual void OnLoad() => loadRetryAttempt = 0;

    /// <summary>Loads again after 2, 4, 8, 16, 32, then 64 seconds of scaled time.</summary>
    protected virtual void OnLoadFailed()
    {
        loadRetryAttempt++;
        float delay = MathF.Pow(2, Math.Min(MAX_BACKOFF_EXPONENT, loadRetryAttempt));
        StartCoroutine(LoadAfter(delay));
    }

    /// <summary>A full-screen unit shows only when an advert is ready: then it fires <see cref="OnDisplayed"/> and asks the SDK.</summary>
    protected void ShowIfAvailable(Action<string> showOnSdk)
    {
        if (!IsAvailable())
        {
            return;
        }
        OnDisplayed?.Invoke();
        showOnSdk(ID);
    }

    /// <summary>The advert was closed: the next one starts loading, then the listeners hear it.</summary>
    protected void OnAdHidden()
    {
        Load();
        OnDismissed?.Invoke();
    }

    protected void OnAdDisplayFailed()
    {
        OnDisplayFailed?.Invoke();
        Load();
    }

    private IEnumerator LoadAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Load();
    }
}
