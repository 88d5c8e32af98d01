namespace Dorvex.Internal.Privacy;

/// <summary>
/// The editor consent service: asks through its own pop-up, remembers the answer in the save store
/// and applies the remembered answer at every later start without asking.
/// </summary>
public class PrivacyManagerDummy : PrivacyManagerBase
{
    public PrivacyPopUpDummy? privacyPopUp;

    /// <summary>Forget the remembered answer at each start and ask again.</summary>
    public bool forceShowPopUpAtStart;

    private readonly SavedVariable<Dictionary<ServiceToConsent, bool>?> savedConsent = new("PrivacyDummyConsent", null);
    private readonly SavedVariable<bool> hasConsentBeGiven = new("PrivacyDummyCompleted", false);

    public override void Init()
    {
        base.Init();
        if (privacyPopUp != null)
        {
            privacyPopUp.OnConsentSet += ApplyConsents;
        }
        if (forceShowPopUpAtStart)
        {
            hasConsentBeGiven.Value = false;
        }
        if (hasConsentBeGiven.Value && savedConsent.Value is { } remembered)
        {
            ApplyConsents(remembered);
            return;
        }
        ShowConsentUI();
    }

    public override void ShowConsentUI()
    {
        base.ShowConsentUI();
        privacyPopUp?.Show();
    }

    /// <summary>The answer is written to the save file at once, so that a crash cannot lose it.</summary>
    protected override void ApplyConsents(Dictionary<ServiceToConsent, bool>? consents)
    {
        base.ApplyConsents(consents);
        savedConsent.Value = consents == null ? null : new Dictionary<ServiceToConsent, bool>(consents);
        hasConsentBeGiven.Value = true;
        SaveManager.SaveOnDevice();
    }
}
