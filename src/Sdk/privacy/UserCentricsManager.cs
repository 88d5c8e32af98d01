using Dorvex.Internal.Games;
using Engine;
using Platform.Consent;

namespace Dorvex.Internal.Privacy;

/// <summary>
/// The adapter to the consent-management service: sets it up with the app's ruleset, shows its
/// banner until the user makes a choice, and turns its per-service answers into the service table.
/// </summary>
public class UserCentricsManager : Behaviour
{
    private static readonly DXClassLogger log = new("UserCentricsManager");

    /// <summary>The consent-management service's name in log lines.</summary>
    public const string PRODUCT_NAME = "Usercentrics";

    /// <summary>The template of the consent-management service's object, created under this object at <see cref="Init"/>.</summary>
    public GameObject? usercentricsTemplate;

    public Dictionary<string, ServiceToConsent> servicesID = new();

    private IConsentManagement? consentSdk;

    public static string RULESET_ID => GameSettings.ConsentStandIn.RulesetId;

    public event Action<Dictionary<ServiceToConsent, bool>>? OnConsentSet;

    protected override void Awake()
    {
        ConsentStandInSettings settings = GameSettings.ConsentStandIn;
        servicesID = new Dictionary<string, ServiceToConsent>
        {
            [settings.AppLovinMaxTemplateId] = ServiceToConsent.APPLOVIN_MAX,
            [settings.FirebaseTemplateId] = ServiceToConsent.FIREBASE,
            [settings.AmplitudeTemplateId] = ServiceToConsent.AMPLITUDE,
            [settings.AdjustTemplateId] = ServiceToConsent.ADJUST,
        };
    }

    /// <summary>Throws when the service cannot be set up; the privacy manager logs it and carries on without consent.</summary>
    public void Init()
    {
        IConsentManagement sdk = ConsentSdk.Connect(GameSettings.ConsentStandIn);
        sdk.CreateInstance(usercentricsTemplate ?? throw new InvalidOperationException("no template for its object"), transform);
        consentSdk = sdk;
        sdk.SetRulesetId(RULESET_ID);
        if (sdk.IsInitialized())
        {
            return;
        }
        sdk.Initialize(OnInitializeSuccess, OnInitilizedFailed);
    }

    public void ShowFirstLayer()
    {
        if (consentSdk == null)
        {
            log.LogError("ShowFirstLayer", PRODUCT_NAME + " is not set up");
            return;
        }
        consentSdk.ShowFirstLayer(OnConsentCompleted);
    }

    private void OnInitializeSuccess(ConsentReadyStatus status)
    {
        log.LogExtended("Initialization Success", "shouldCollectConsent : " + (status.shouldCollectConsent ? "True" : "False"));
        if (status.shouldCollectConsent)
        {
            ShowFirstLayer();
            return;
        }
        ApplyConsents(status.consents);
    }

    private void OnInitilizedFailed(string error)
    {
        log.LogError("OnInitializedFailed", error);
        ApplyConsentAll(false);
    }

    /// <summary>The banner comes back until the user makes a choice.</summary>
    private void OnConsentCompleted(ConsentUserResponse response)
    {
        if (response.userInteraction == ConsentInteraction.NoInteraction)
        {
            ShowFirstLayer();
            return;
        }
        ApplyConsents(response.consents);
    }

    /// <summary>Template ids the app does not know are skipped; services absent from the list stay absent.</summary>
    private void ApplyConsents(IReadOnlyList<ServiceConsent> consents)
    {
        var answers = new Dictionary<ServiceToConsent, bool>();
        foreach (ServiceConsent consent in consents)
        {
            if (servicesID.TryGetValue(consent.templateId, out ServiceToConsent service))
            {
                answers[service] = consent.status;
            }
        }
        OnConsentSet?.Invoke(answers);
    }

    private void ApplyConsentAll(bool on) =>
        OnConsentSet?.Invoke(Enum.GetValues<ServiceToConsent>().ToDictionary(service => service, _ => on));
}
