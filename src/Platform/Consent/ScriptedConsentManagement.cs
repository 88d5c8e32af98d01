using Engine;
using Platform.StandIns;

namespace Platform.Consent;

/// <summary>
/// The consent-management SDK for tests: records every call, answers initialisation with the queued
/// status or error (else a status asking for consent), and keeps the banner open until the test
/// closes it with a response.
/// </summary>
public sealed class ScriptedConsentManagement : ScriptedStandIn, IConsentManagement
{
    private Action<ConsentUserResponse>? pendingDismiss;
    private bool initialized;

    public ScriptedConsentManagement()
        : base("Consent")
    {
    }

    /// <summary>Thrown by <see cref="CreateInstance"/>, as an SDK that cannot be set up.</summary>
    public Exception? createFailure { get; set; }

    /// <summary>Reports an initialisation earlier in this process.</summary>
    public bool initializedBefore { get; set; }

    public GameObject? instance { get; private set; }

    public bool isBannerShown => pendingDismiss != null;

    public void QueueReadyStatus(ConsentReadyStatus status, double delaySeconds = 0) => QueueOutcome<object>(nameof(Initialize), status, delaySeconds);

    public void QueueInitializeError(string error, double delaySeconds = 0) => QueueOutcome<object>(nameof(Initialize), error, delaySeconds);

    public void CreateInstance(GameObject template, Transform parent)
    {
        Record(nameof(CreateInstance), template.name);
        if (createFailure != null)
        {
            throw createFailure;
        }
        instance = GameObject.Instantiate(template, parent);
    }

    public void SetRulesetId(string rulesetId) => Record(nameof(SetRulesetId), rulesetId);

    public bool IsInitialized()
    {
        Record(nameof(IsInitialized));
        return initializedBefore || initialized;
    }

    public void Initialize(Action<ConsentReadyStatus> onSuccess, Action<string> onFailure)
    {
        Record(nameof(Initialize));
        Reply<object>(nameof(Initialize), new ConsentReadyStatus(true, []), outcome =>
        {
            if (outcome is string error)
            {
                onFailure(error);
                return;
            }
            initialized = true;
            onSuccess((ConsentReadyStatus)outcome);
        });
    }

    public void ShowFirstLayer(Action<ConsentUserResponse> onDismiss)
    {
        Record(nameof(ShowFirstLayer));
        pendingDismiss = onDismiss;
    }

    /// <summary>The user closes the open banner with <paramref name="response"/>.</summary>
    public void Dismiss(ConsentUserResponse response)
    {
        Action<ConsentUserResponse> dismiss = pendingDismiss ?? throw new InvalidOperationException("No consent banner is shown");
        pendingDismiss = null;
        dismiss(response);
    }
}
