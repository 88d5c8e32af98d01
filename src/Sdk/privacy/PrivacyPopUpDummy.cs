using Engine;
using Engine.UI;
using Platform.Consent;

namespace Dorvex.Internal.Privacy;

/// <summary>
/// The editor consent pop-up: a main panel (accept all, or manage) and a manage panel with one switch
/// per service (save, or accept all). Each choice fires <see cref="OnConsentSet"/> and hides the pop-up.
/// </summary>
public class PrivacyPopUpDummy : Behaviour
{
    public Button? acceptAllButton;
    public Button? manageButton;
    public GameObject? managePanel;
    public GameObject? mainPanel;
    public PrivacyPopUpDummyToggle? toggleTemplate;
    public Transform? toggleContainer;
    public Button? manageSaveButton;
    public Button? manageAcceptAllButton;

    public event Action<Dictionary<ServiceToConsent, bool>>? OnConsentSet;

    public List<PrivacyPopUpDummyToggle> toggles = new();

    protected override void Awake() => Init();

    public void Init()
    {
        if (toggleTemplate != null && toggleContainer != null)
        {
            foreach (ServiceToConsent service in Enum.GetValues<ServiceToConsent>())
            {
                PrivacyPopUpDummyToggle created = GameObject.Instantiate(toggleTemplate, toggleContainer);
                created.gameObject.SetActive(true);
                created.Init(service);
                toggles.Add(created);
            }
        }
        acceptAllButton?.onClick.AddListener(AcceptAll);
        manageAcceptAllButton?.onClick.AddListener(AcceptAll);
        manageButton?.onClick.AddListener(Manage);
        manageSaveButton?.onClick.AddListener(Save);
        ShowPanel(main: true);
    }

    /// <summary>Opens on the main panel; the switches keep their state. A launch that answers consent itself gets its answer at once.</summary>
    public void Show()
    {
        switch (runtime.Service<ConsentPrompt>().mode)
        {
            case ConsentPromptMode.Accept:
                AcceptAll();
                return;
            case ConsentPromptMode.Deny:
                Answer(Enum.GetValues<ServiceToConsent>().ToDictionary(service => service, _ => false));
                return;
        }
        gameObject.SetActive(true);
        ShowPanel(main: true);
    }

    public void Hide() => gameObject.SetActive(false);

    private void AcceptAll() => Answer(Enum.GetValues<ServiceToConsent>().ToDictionary(service => service, _ => true));

    private void Manage() => ShowPanel(main: false);

    private void Save() => Answer(toggles.ToDictionary(toggle => toggle.service, toggle => toggle.Consent));

    private void Answer(Dictionary<ServiceToConsent, bool> consents)
    {
        OnConsentSet?.Invoke(consents);
        Hide();
    }

    private void ShowPanel(bool main)
    {
        mainPanel?.SetActive(main);
        managePanel?.SetActive(!main);
    }
}
