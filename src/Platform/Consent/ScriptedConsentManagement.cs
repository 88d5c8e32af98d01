using Engine;

namespace Platform.Consent;

/// <summary>
/// A consent-management service for tests: it records every call, answers initialisation with a
/// scripted outcome on the next frame, and keeps the banner open until the test closes it with a response.
/// </summary>
public sealed class ScriptedConsentManagement : IConsentManagement
{
    private readonly List<string> callList = new();
    private Runtime? runtime;
    private Action<ConsentUserResponse>? pendingDismiss;
    private bool initialized;

    /// <summary>Every call with its arguments, in order ("ShowFirstLayer", "SetRulesetId abc" …).</summary>
    public IReadOnlyList<string> calls => callList;

    /// <summary>What initialisation answers: this status, unless <see cref="initializeError"/> is set.</summary>
    public ConsentReadyStatus readyStatus { get; set; } = new(true, []);

    public string? initializeError { get; set; }

    /// <summary>Thrown by <see cref="CreateInstance"/>, as a service that cannot be set up.</summary>
    public Exception? createFailure { get; set; }

    /// <summary>Reports an earlier initialisation in this process.</summary>
    public bool initializedBefore { get; set; }

    public GameObject? instance { get; private set; }

    public bool isBannerShown => pendingDismiss != null;

    public void Attach(Runtime runtime) => this.runtime = runtime;

    public void CreateInstance(GameObject template, Transform parent)
    {
        callList.Add("CreateInstance " + template.name);
        if (createFailure != null)
        {
            throw createFailure;
        }
        instance = GameObject.Instantiate(template, parent);
    }

    public void SetRulesetId(string rulesetId) => callList.Add("SetRulesetId " + rulesetId);

    public bool IsInitialized()
    {
        callList.Add("IsInitialized");
        return initializedBefore || initialized;
    }

    public void Initialize(Action<ConsentReadyStatus> onSuccess, Action<string> onFailure)
    {
        callList.Add("Initialize");
        initialized = initializeError == null;
        string? error = initializeError;
        ConsentReadyStatus status = readyStatus;
        Post(() =>
        {
            if (error != null)
            {
                onFailure(error);
            }
            else
            {
                onSuccess(status);
            }
        });
    }

    public void ShowFirstLayer(Action<ConsentUserResponse> onDismiss)
    {
        callList.Add("ShowFirstLayer");
        pendingDismiss = onDismiss;
    }

    /// <summary>The user closes the open banner with <paramref name="response"/>.</summary>
    public void Dismiss(ConsentUserResponse response)
    {
        Action<ConsentUserResponse> dismiss = pendingDismiss ?? throw new InvalidOperationException("No consent banner is shown");
        pendingDismiss = null;
        dismiss(response);
    }

    private void Post(Action work) => (runtime ?? throw new InvalidOperationException("Not registered in a runtime")).mainLoop.Post(work);
}
