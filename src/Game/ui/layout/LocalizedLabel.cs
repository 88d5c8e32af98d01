using Engine;
using Engine.UI;

/// <summary>A fixed caption of a laid-out panel that follows the current language.</summary>
internal sealed class LocalizedLabel : Behaviour
{
    public Text label = null!;
    public string wordId = "";
    private string shownLanguage = "";

    protected override void Update()
    {
        string language = LocalizationManager.CurrentLanguage;
        if (language != shownLanguage)
        {
            shownLanguage = language;
            label.text = Loc.Text(wordId);
        }
    }
}
