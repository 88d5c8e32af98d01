using Engine;

namespace Platform.Consent;

/// <summary>
/// The consent-management service on the desktop: the account's one ruleset, the answer kept in the
/// data folder with the ruleset it answers, and the banner as a bottom sheet in front of the app.
/// A launch that answers consent itself (<see cref="ConsentPrompt"/>) gets its answer without a sheet.
/// </summary>
public sealed class DesktopConsentManagement(Func<ConsentSettings> account) : IConsentManagement
{
    private Runtime? runtime;
    private string rulesetId = "";
    private bool initialized;

    /// <summary>The object made from the template; the service's single instance.</summary>
    public GameObject? instance { get; private set; }

    /// <summary>The banner while it is shown.</summary>
    public ConsentSheet? sheet { get; private set; }

    public void Attach(Runtime runtime) => this.runtime = runtime;

    public void CreateInstance(GameObject template, Transform parent)
    {
        Debug.Log("ConsentManagement : CreateInstance : " + template.name);
        instance = GameObject.Instantiate(template, parent);
    }

    public void SetRulesetId(string rulesetId)
    {
        Debug.Log("ConsentManagement : SetRulesetId : " + rulesetId);
        this.rulesetId = rulesetId;
    }

    /// <summary>Only an initialisation in this process counts; a new start initialises again.</summary>
    public bool IsInitialized()
    {
        Debug.Log("ConsentManagement : IsInitialized : " + initialized);
        return initialized;
    }

    public void Initialize(Action<ConsentReadyStatus> onSuccess, Action<string> onFailure)
    {
        Debug.Log("ConsentManagement : Initialize : ruleset " + rulesetId);
        Post(() =>
        {
            if (rulesetId != account().RulesetId)
            {
                onFailure("The ruleset " + rulesetId + " is not one of the account's");
                return;
            }
            initialized = true;
            IReadOnlyList<ServiceConsent>? stored = ConsentAnswerFile.InDataFolder().Read(rulesetId);
            onSuccess(new ConsentReadyStatus(stored == null, stored ?? AllServices(false)));
        });
    }

    public void ShowFirstLayer(Action<ConsentUserResponse> onDismiss)
    {
        Debug.Log("ConsentManagement : ShowFirstLayer : " + ConsentPrompt.current);
        switch (ConsentPrompt.current)
        {
            case ConsentPromptMode.Accept:
                Post(() => Record(new ConsentUserResponse(ConsentInteraction.AcceptAll, AllServices(true)), onDismiss));
                return;
            case ConsentPromptMode.Deny:
                Post(() => Record(new ConsentUserResponse(ConsentInteraction.DenyAll, AllServices(false)), onDismiss));
                return;
        }
        if (sheet is { isOpen: true })
        {
            sheet.onResponse = response => Record(response, onDismiss);
            return;
        }
        IReadOnlyList<ServiceConsent> current = ConsentAnswerFile.InDataFolder().Read(rulesetId) ?? AllServices(false);
        sheet = ConsentSheet.Open(account().services, current);
        sheet.onResponse = response => Record(response, onDismiss);
    }

    /// <summary>A choice is kept for the next start; closing without one keeps nothing.</summary>
    private void Record(ConsentUserResponse response, Action<ConsentUserResponse> onDismiss)
    {
        sheet = null;
        if (response.userInteraction != ConsentInteraction.NoInteraction)
        {
            ConsentAnswerFile.InDataFolder().Write(rulesetId, response.consents);
        }
        onDismiss(response);
    }

    private IReadOnlyList<ServiceConsent> AllServices(bool status) =>
        account().services.Select(service => new ServiceConsent(service.templateId, status)).ToArray();

    private void Post(Action work) => (runtime ?? throw new InvalidOperationException("Not registered in a runtime")).mainLoop.Post(work);
}
