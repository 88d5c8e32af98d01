using Engine;

namespace Platform.Consent;

/// <summary>
/// The consent-management service: it holds the user's consent per service of a ruleset, reports
/// whether it must still be collected, and shows its first-layer consent banner. Every answer comes
/// back later on the main loop.
/// </summary>
public interface IConsentManagement : IEngineService
{
    /// <summary>Creates the service's object from <paramref name="template"/> under <paramref name="parent"/>; its single instance exists afterwards.</summary>
    void CreateInstance(GameObject template, Transform parent);

    void SetRulesetId(string rulesetId);

    /// <summary>True when the service was initialised before in this process.</summary>
    bool IsInitialized();

    /// <summary>Exactly one of the two callbacks is called later.</summary>
    void Initialize(Action<ConsentReadyStatus> onSuccess, Action<string> onFailure);

    /// <summary>Shows the consent banner; <paramref name="onDismiss"/> is called when the user closes it.</summary>
    void ShowFirstLayer(Action<ConsentUserResponse> onDismiss);
}
