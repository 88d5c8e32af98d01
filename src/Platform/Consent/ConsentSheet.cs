/*
 * Two cards, a first layer and an options page, are built together under one dimmed layer in an
 * outside activity, and only one of them is active at a time. Button taps lead to Respond, which
 * turns the switches into consents, or straight to Finish when no choice was made; Finish closes
 * the activity and then calls onResponse. The switch list is filled while the options page is
 * built and also supplies the template ids for accepting or denying everything from the first
 * layer. Open returns before any tap is answered, so the caller sets onResponse on the returned
 * sheet.
 */
using Engine;
using Engine.UI;
using Platform.Texts;

namespace Platform.Consent;

/// <summary>
/// The consent banner as a bottom sheet in front of the app: "Accept all", "Deny all" and "More
/// options", whose page has one switch per service, named with what it is for, and "Save". Every
/// word is the player's, from the host app's text source. Its close button reports
/// that the user made no choice. Every way out closes the sheet and reports the response once.
/// </summary>
public sealed class ConsentSheet
{
    /// <summary>
    /// Parent coordinates run from -480 to 480, so a card 420 high gets its centre at (420 - 960) /
    /// 2 = -270 and its lower edge at -480.
    /// </summary>
    private const float SCREEN_HEIGHT = 960f;
    private static readonly Vector2 ButtonSize = new(460, 60);

    private readonly OutsideActivity activity;
    private readonly IReadOnlyList<ServiceConsent> current;
    /// <summary>
    /// One entry per service, in the order of the services passed to Open.
    /// </summary>
    private readonly List<(string templateId, Toggle toggle)> switches = new();

    private ConsentSheet(OutsideActivity activity, IReadOnlyList<ConsentService> services, IReadOnlyList<ServiceConsent> current)
    {
        // Both fields must be set before the pages are built, because BuildOptionsPage reads
        // current for the switches' starting state.
        this.activity = activity;
        this.current = current;
        ConsentLayout.Dim(activity.root.transform);
        firstLayer = BuildFirstLayer(activity.root.transform);
        optionsPage = BuildOptionsPage(activity.root.transform, services);
        optionsPage.SetActive(false);
    }

    /// <summary>Called once with the user's response; the sheet is closed by then.</summary>
    public Action<ConsentUserResponse>? onResponse { get; set; }

    public GameObject firstLayer { get; }
    public GameObject optionsPage { get; }
    public Button acceptAllButton { get; private set; } = null!;
    public Button denyAllButton { get; private set; } = null!;
    public Button moreOptionsButton { get; private set; } = null!;
    public Button closeButton { get; private set; } = null!;
    public Button saveButton { get; private set; } = null!;
    public IReadOnlyList<Toggle> serviceSwitches => switches.Select(entry => entry.toggle).ToArray();
    public bool isOpen => activity.isOpen;

    /// <summary>Opens the sheet as a dialog in front of the app; the switches start from <paramref name="current"/>.</summary>
    public static ConsentSheet Open(IReadOnlyList<ConsentService> services, IReadOnlyList<ServiceConsent> current) =>
        new(Application.OpenOutside(OutsideActivityKind.Dialog, "Consent"), services, current);

    private GameObject BuildFirstLayer(Transform root)
    {
        Transform sheet = BottomSheet("First Layer", root, 420f);
        PlayerTextLabel.Attach(ConsentLayout.Label("Title", sheet, "", ConsentLayout.TITLE_SIZE, new Vector2(-20, 165), new Vector2(440, 40)), PlayerTextKeys.ConsentTitle);
        PlayerTextLabel.Attach(ConsentLayout.Label("Body", sheet, "", ConsentLayout.BODY_SIZE, new Vector2(0, 107), new Vector2(460, 56), TextAnchor.UpperLeft),
            PlayerTextKeys.ConsentSummary);
        PlayerTextLabel.Attach(ConsentLayout.Label("Choices", sheet, "", ConsentLayout.BODY_SIZE, new Vector2(0, 53), new Vector2(460, 44), TextAnchor.UpperLeft),
            PlayerTextKeys.ConsentChoices);
        closeButton = ConsentLayout.CloseButton(sheet, new Vector2(230, 165));
        acceptAllButton = PlayerButton("Accept All Button", sheet, PlayerTextKeys.ConsentAcceptAll, -15, primary: true);
        denyAllButton = PlayerButton("Deny All Button", sheet, PlayerTextKeys.ConsentDenyAll, -90, primary: false);
        moreOptionsButton = PlayerButton("More Options Button", sheet, PlayerTextKeys.ConsentMoreOptions, -165, primary: false);
        // The status function ignores the toggle it is given, so the answer covers all services
        // however their switches stand. The list is read at the tap, which is why these listeners
        // can be added while it is still empty.
        acceptAllButton.onClick.AddListener(() => Respond(ConsentInteraction.AcceptAll, _ => true));
        denyAllButton.onClick.AddListener(() => Respond(ConsentInteraction.DenyAll, _ => false));
        moreOptionsButton.onClick.AddListener(ShowOptions);
        // Hands back the consents the sheet was opened with, so switches moved before closing have
        // no effect.
        closeButton.onClick.AddListener(() => Finish(new ConsentUserResponse(ConsentInteraction.NoInteraction, current)));
        return sheet.gameObject;
    }

    private GameObject BuildOptionsPage(Transform root, IReadOnlyList<ConsentService> services)
    {
        // 200 for title, button and margins plus 70 per row: four services give 480, so top is
        // 240, the rows are centred at 135, 65, -5 and -75, and the save button at -190.
        float height = 200f + services.Count * 70f;
        Transform sheet = BottomSheet("Options Page", root, height);
        float top = height / 2f;
        PlayerTextLabel.Attach(ConsentLayout.Label("Title", sheet, "", ConsentLayout.TITLE_SIZE, new Vector2(-20, top - 40), new Vector2(440, 40)),
            PlayerTextKeys.ConsentPerService);
        Button close = ConsentLayout.CloseButton(sheet, new Vector2(230, top - 40));
        close.onClick.AddListener(() => Finish(new ConsentUserResponse(ConsentInteraction.NoInteraction, current)));
        for (int i = 0; i < services.Count; i++)
        {
            ConsentService service = services[i];
            (RectTransform row, _, Toggle toggle) = ConsentLayout.SwitchRow(service.name + " Row", sheet, service.name, new Vector2(460, 60));
            PlayerTextLabel.Attach(ConsentLayout.Purpose(row), service.purposeKey);
            row.anchoredPosition = new Vector2(0, top - 105 - i * 70);
            // A service with no entry in current starts switched off, the same as a denied one.
            toggle.isOn = current.Any(consent => consent.templateId == service.templateId && consent.status);
            switches.Add((service.templateId, toggle));
        }
        saveButton = PlayerButton("Save Button", sheet, PlayerTextKeys.ConsentSave, -top + 50, primary: true);
        saveButton.onClick.AddListener(() => Respond(ConsentInteraction.Granular, toggle => toggle.isOn));
        return sheet.gameObject;
    }

    private void ShowOptions()
    {
        firstLayer.SetActive(false);
        optionsPage.SetActive(true);
    }

    private void Respond(ConsentInteraction interaction, Func<Toggle, bool> status) =>
        Finish(new ConsentUserResponse(interaction, switches.Select(entry => new ServiceConsent(entry.templateId, status(entry.toggle))).ToArray()));

    private void Finish(ConsentUserResponse response)
    {
        // A further tap after the activity has closed, by a button or otherwise, ends here without
        // a response.
        if (!activity.isOpen)
        {
            return;
        }
        // Closing comes before the callback, so the handler sees isOpen as false and a nested
        // Finish stops at the check above. With no handler set, the response is dropped.
        activity.Close();
        onResponse?.Invoke(response);
    }

    private static Button PlayerButton(string name, Transform sheet, string key, float y, bool primary) =>
        PlayerTextLabel.Attach(ConsentLayout.Button(name, sheet, "", new Vector2(0, y), ButtonSize, primary), key);

    /// <summary>A card across the screen's width, resting on its bottom edge.</summary>
    private static Transform BottomSheet(string name, Transform root, float height) =>
        ConsentLayout.Card(name, root, new Vector2(0, (height - SCREEN_HEIGHT) / 2f), new Vector2(540, height)).transform;
}
