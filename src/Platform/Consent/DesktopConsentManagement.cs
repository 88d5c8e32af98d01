using Engine;
using Platform.StandIns;

namespace Platform.Consent;

/// <summary>
/// The consent-management SDK on the desktop: the account's one ruleset, the answer kept in the data
/// folder with the ruleset it answers, and the banner as a bottom sheet in front of the app. A launch
/// that answers consent itself (<see cref="ConsentPrompt"/>) gets its answer without a sheet.
/// </summary>
public sealed class DesktopConsentManagement : DesktopStandIn<ConsentStandInSettings>, IConsentManagement
{
    private string rulesetId = "";
    private bool initialized;

    public DesktopConsentManagement()
        : base("Consent")
    {
    }

    /// <summary>The object made from the template; the SDK's single instance.</summary>
    public GameObject? instance { get; private set; }

    /// <summary>The banner while it is shown.</summary>
    public ConsentSheet? sheet { get; private set; }

    public void CreateInstance(GameObject template, Transform parent)
    {
        LogCall(new StandInCall(nameof(CreateInstance), template.name));
        instance = GameObject.Instantiate(template, parent);
    }

    public void SetRulesetId(string rulesetId)
    {
        LogCall(new StandInCall(nameof(SetRulesetId), rulesetId));
        this.rulesetId = rulesetId;
    }

    /// <summary>Only an initialisation in this process counts; every start initialises again.</summary>
    public bool IsInitialized()
    {
        LogCall(new StandInCall(nameof(IsInitialized)));
        return initialized;
    }

    public void Initialize(Action<ConsentReadyStatus> onSuccess, Action<string> onFailure)
    {
        LogCall(new StandInCall(nameof(Initialize)));
        Answer(AnswerDelay(), () =>
        {
            if (rulesetId != settings.RulesetId)
            {
                onFailure("The ruleset " + rulesetId + " is not one of the account's");
                return;
            }
            IReadOnlyList<ServiceConsent>? stored;
            try
            {
                stored = ConsentAnswerFile.InDataFolder().Read(rulesetId);
            }
            catch (Exception exception)
            {
                // The service reports a failed set-up rather than never answering.
                onFailure("The stored consent answer can't be read : " + exception.Message);
                return;
            }
            initialized = true;
            onSuccess(new ConsentReadyStatus(stored == null, stored ?? AllServices(false)));
        });
    }

    public void ShowFirstLayer(Action<ConsentUserResponse> onDismiss)
    {
        ConsentPromptMode mode = runtime.Service<ConsentPrompt>().mode;
        LogCall(new StandInCall(nameof(ShowFirstLayer), mode));
        if (mode != ConsentPromptMode.Ask)
        {
            bool accept = mode == ConsentPromptMode.Accept;
            var response = new ConsentUserResponse(accept ? ConsentInteraction.AcceptAll : ConsentInteraction.DenyAll, AllServices(accept));
            Answer(AnswerDelay(), () => Record(response, onDismiss));
            return;
        }
        if (sheet is not { isOpen: true })
        {
            sheet = ConsentSheet.Open(settings.services, ConsentAnswerFile.InDataFolder().Read(rulesetId) ?? AllServices(false));
        }
        sheet.onResponse = response => Record(response, onDismiss);
    }

    /// <summary>A choice is kept for the next start; a closing without one keeps nothing.</summary>
    private void Record(ConsentUserResponse response, Action<ConsentUserResponse> onDismiss)
    {
        sheet = null;
        if (response.userInteraction != ConsentInteraction.NoInteraction)
        {
            ConsentAnswerFile.InDataFolder().Write(rulesetId, response.consents);
        }
        onDismiss(response);
    }

    private double AnswerDelay() => Between(settings.AnswerMinSeconds, settings.AnswerMaxSeconds);

    private IReadOnlyList<ServiceConsent> AllServices(bool status) =>
        settings.services.Select(service => new ServiceConsent(service.templateId, status)).ToArray();
}
