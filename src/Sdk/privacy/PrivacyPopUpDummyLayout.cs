/*
 * Builds the objects and fills the public fields of PrivacyPopUpDummy, which holds all the
 * behaviour. Both panels sit at the centre of one overlay, and the pop-up's ShowPanel shows one
 * and hides the other. The manage panel gets a single hidden row as a template, which the pop-up
 * copies once per service when it wakes.
 */
using Engine;
using Engine.UI;
using Platform.Consent;

namespace Dorvex.Internal.Privacy;

/// <summary>Lays out the editor consent pop-up: a main panel and a manage panel with one switch per service.</summary>
public static class PrivacyPopUpDummyLayout
{
    private static readonly Vector2 ButtonSize = new(380, 60);

    /// <summary>The pop-up under <paramref name="parent"/>, hidden; it builds its switches when first shown.</summary>
    public static PrivacyPopUpDummy Build(Transform parent)
    {
        GameObject canvas = SdkScreenKit.HiddenOverlay("Privacy Pop-Up", OverlayBand.PopUps, parent);
        // Added first, so that it is drawn behind the two panels.
        ConsentLayout.Dim(canvas.transform);
        // Added while the overlay is hidden, so Awake, which reads the template, container and
        // buttons, runs only once the methods below have set them.
        PrivacyPopUpDummy popUp = canvas.AddComponent<PrivacyPopUpDummy>();
        BuildMainPanel(popUp, canvas.transform);
        BuildManagePanel(popUp, canvas.transform);
        return popUp;
    }

    private static void BuildMainPanel(PrivacyPopUpDummy popUp, Transform root)
    {
        Transform panel = ConsentLayout.Card("Main Panel", root, Vector2.zero, new Vector2(440, 380)).transform;
        ConsentLayout.Label("Title", panel, "Your privacy", ConsentLayout.TITLE_SIZE, new Vector2(0, 145), new Vector2(380, 40));
        ConsentLayout.Label("Body", panel, "We and our partners use data for adverts and analytics. You can accept all, or choose per service.",
            ConsentLayout.BODY_SIZE, new Vector2(0, 60), new Vector2(380, 110), TextAnchor.UpperLeft);
        popUp.acceptAllButton = ConsentLayout.Button("Accept All Button", panel, "Accept all", new Vector2(0, -60), ButtonSize, primary: true);
        popUp.manageButton = ConsentLayout.Button("Manage Button", panel, "Manage", new Vector2(0, -135), ButtonSize, primary: false);
        popUp.mainPanel = panel.gameObject;
    }

    private static void BuildManagePanel(PrivacyPopUpDummy popUp, Transform root)
    {
        Transform panel = ConsentLayout.Card("Manage Panel", root, Vector2.zero, new Vector2(440, 560)).transform;
        ConsentLayout.Label("Title", panel, "Manage consent", ConsentLayout.TITLE_SIZE, new Vector2(0, 235), new Vector2(380, 40));
        RectTransform container = (RectTransform)UIFactory.Create("Toggles", panel, typeof(VerticalLayoutGroup)).transform;
        // Four rows of 60 with three gaps of 8 take 264 of the 280; a fifth service would need 332
        // and overflow. Centred on 60, the container spans -80 to 200, clear of the title above
        // and the Save button, whose top is at -120.
        container.sizeDelta = new Vector2(380, 280);
        container.anchoredPosition = new Vector2(0, 60);
        container.GetComponent<VerticalLayoutGroup>()!.spacing = 8;
        (RectTransform row, Text label, Toggle toggle) = ConsentLayout.SwitchRow("Toggle", panel, "", new Vector2(380, 60));
        // The template stays hidden and outside the container, so it takes no place in the list;
        // the pop-up activates each copy it makes.
        row.gameObject.SetActive(false);
        PrivacyPopUpDummyToggle template = row.gameObject.AddComponent<PrivacyPopUpDummyToggle>();
        // Wired on the template because the pop-up only copies it and calls Init, which needs the
        // switch and label already in place.
        template.toggle = toggle;
        template.text = label;
        popUp.toggleTemplate = template;
        popUp.toggleContainer = container;
        popUp.manageSaveButton = ConsentLayout.Button("Save Button", panel, "Save", new Vector2(0, -150), ButtonSize, primary: false);
        popUp.manageAcceptAllButton = ConsentLayout.Button("Accept All Button", panel, "Accept all", new Vector2(0, -225), ButtonSize, primary: true);
        popUp.managePanel = panel.gameObject;
    }
}
