using Engine;
using Engine.UI;

namespace Platform.Texts;

/// <summary>
/// Keeps a text of a platform screen in the player's language: written when attached, and again when
/// the language changes, also while the screen was hidden. The text shrinks to fit its box, as some
/// languages run longer than English.
/// </summary>
public sealed class PlayerTextLabel : Behaviour
{
    public Text label = null!;
    public string key = "";
    private string shownLanguage = "";

    public static Text Attach(Text label, string key)
    {
        var localized = label.gameObject.AddComponent<PlayerTextLabel>();
        localized.label = label;
        localized.key = key;
        label.bestFit = true;
        label.minFontSize = Math.Max(10, label.fontSize * 2 / 3);
        localized.Refresh();
        return label;
    }

    /// <summary>The label of <paramref name="button"/> follows <paramref name="key"/>.</summary>
    public static Button Attach(Button button, string key)
    {
        Attach(button.GetComponentInChildren<Text>(true)!, key);
        return button;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (PlayerTexts.language != shownLanguage)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (label == null)
        {
            return;
        }
        shownLanguage = PlayerTexts.language;
        label.text = PlayerTexts.Get(key);
    }
}
