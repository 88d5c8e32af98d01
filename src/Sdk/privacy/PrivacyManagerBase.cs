using Engine;

namespace Dorvex.Internal.Privacy;

/// <summary>
/// The consent service: one yes/no answer per outside service, a ready event fired the first time
/// an answer is applied and an updated event for every later one.
/// </summary>
public abstract class PrivacyManagerBase : Behaviour
{
    private static readonly DXClassLogger log = new("PrivacyManagerBase");
    private static readonly DXClassLogger consentLog = new("ConsentManager");

    protected Dictionary<ServiceToConsent, bool>? serviceConsents;
    protected bool isConsentUpdate;
    protected bool isInit;

    public event Action? OnConsentReady;
    public event Action? OnConsentUpdated;

    /// <summary>Every service starts without consent.</summary>
    public virtual void Init()
    {
        serviceConsents = Enum.GetValues<ServiceToConsent>().ToDictionary(service => service, _ => false);
        isConsentUpdate = false;
        isInit = true;
        log.LogVerbose("Init");
    }

    /// <summary>Takes the given answers; services absent from <paramref name="consents"/> keep theirs.</summary>
    protected virtual void ApplyConsents(Dictionary<ServiceToConsent, bool>? consents)
    {
        serviceConsents ??= new Dictionary<ServiceToConsent, bool>();
        if (consents != null)
        {
            foreach ((ServiceToConsent service, bool consent) in consents)
            {
                serviceConsents[service] = consent;
            }
        }
        OnConsentApplied();
    }

    protected virtual void ApplyConsentsAll(bool consent)
    {
        if (serviceConsents != null)
        {
            foreach (ServiceToConsent service in serviceConsents.Keys.ToArray())
            {
                serviceConsents[service] = consent;
            }
        }
        OnConsentApplied();
    }

    /// <summary>Opens the consent settings; the base only logs.</summary>
    public virtual void ShowConsentUI() => log.LogVerbose("ShowConsentUI");

    public bool HasConsent(ServiceToConsent service)
    {
        if (serviceConsents != null && serviceConsents.TryGetValue(service, out bool consent))
        {
            return consent;
        }
        consentLog.LogError("HasConsent", "Consent could not be retrived for " + service);
        return false;
    }

    private void OnConsentApplied()
    {
        if (!isConsentUpdate)
        {
            log.LogExtended("ApplyConsents", "Consent Ready");
            isConsentUpdate = true;
            OnConsentReady?.Invoke();
            return;
        }
        log.LogExtended("ApplyConsents", "Consent Updated");
        OnConsentUpdated?.Invoke();
    }
}
