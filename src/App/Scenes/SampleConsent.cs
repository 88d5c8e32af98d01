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
        Transform row = SampleButtons.Row("Sample Consent Buttons");
        SampleButtons.Add(row, "Consent", "Consent", new Vector2(-90, 390), SampleButtons.Slate, Color.white).onClick.AddListener(privacy.ShowConsentUI);
        Button popUp = SampleButtons.Add(row, "Editor Consent", "Editor pop-up", new Vector2(90, 390), SampleButtons.Slate, Color.white);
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
