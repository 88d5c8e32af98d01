/*
 * Attach puts this component on a label's own object, and Update then looks the word up again
 * whenever the current language differs from the one last shown.
 */
using Engine;
using Engine.UI;

/// <summary>A fixed caption of a laid-out panel that follows the current language.</summary>
internal sealed class LocalizedLabel : Behaviour
{
    public Text label = null!;
    public string wordId = "";
    private string shownLanguage = "";

    public static void Attach(Text label, string wordId)
    {
        var localized = label.gameObject.AddComponent<LocalizedLabel>();
        localized.label = label;
        localized.wordId = wordId;
    }

    protected override void Update()
    {
        string language = LocalizationManager.CurrentLanguage;
        if (language != shownLanguage)
        {
            // Only a language change triggers a lookup, so a wordId assigned later stays unseen
            // until then.
            shownLanguage = language;
            label.text = Loc.Text(wordId);
        }
    }
}
