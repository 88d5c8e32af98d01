using Dorvex.Internal.Privacy;
using Engine;
using Engine.UI;

namespace App.Scenes;

/// <summary>
/// The sample scene's consent: the production privacy manager starts with the scene, so a first run
/// on a data folder shows the consent sheet and a later one finds the answer; a button reopens the
/// sheet, another opens the editor variant's pop-up.
/// </summary>
public static class SampleConsent
{
    public static void Build()
    {
        PrivacyManager privacy = PrivacyTemplates.BuildProduction();
        privacy.gameObject.AddComponent<StartsPrivacy>().privacy = privacy;
        PrivacyManagerDummy editorPrivacy = PrivacyTemplates.BuildEditor();
        Transform canvas = UIFactory.CreateCanvas("Sample Consent Buttons", 20).transform;
        Button sheet = UIFactory.CreateButton("Consent", canvas, "Consent", new Vector2(150, 44), new Color(0.3f, 0.35f, 0.45f), Color.white);
        sheet.rectTransform.anchoredPosition = new Vector2(-90, 390);
        sheet.onClick.AddListener(privacy.ShowConsentUI);
        Button popUp = UIFactory.CreateButton("Editor Consent", canvas, "Editor pop-up", new Vector2(150, 44), new Color(0.3f, 0.35f, 0.45f), Color.white);
        popUp.rectTransform.anchoredPosition = new Vector2(90, 390);
        bool editorStarted = false;
        popUp.onClick.AddListener(() =>
        {
            if (editorStarted)
            {
                editorPrivacy.ShowConsentUI();
                return;
            }
            editorStarted = true;
            editorPrivacy.Init();
        });
    }

    /// <summary>Starts the privacy manager before its first frame, as the platform manager does.</summary>
    private sealed class StartsPrivacy : Behaviour
    {
        public PrivacyManager? privacy;

        protected override void Start() => privacy?.Init();
    }
}
