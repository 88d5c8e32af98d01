using Engine;
using Engine.UI;

/// <summary>
/// A control's keyboard shortcut and the key cap that shows it in the control's corner. A row
/// that loses its shortcut (it is no longer among the first rows) hides the cap.
/// </summary>
internal sealed class KeyHint : Behaviour
{
    public const float SIZE = 18f;
    public const int FONT = 12;

    public KeyShortcut shortcut = null!;
    public Text label = null!;

    /// <summary>
    /// Gives <paramref name="control"/> a shortcut with its key cap in its upper-right corner, or
    /// just outside its left edge where the corner holds a label.
    /// </summary>
    public static KeyHint Add(Selectable control, KeyCode key, bool besideLeft = false)
    {
        var hint = control.gameObject.AddComponent<KeyHint>();
        hint.shortcut = control.gameObject.AddComponent<KeyShortcut>();
        float x = besideLeft ? -SIZE - 4f : control.rectTransform.sizeDelta.x - SIZE - 2f;
        Image cap = UiKit.Box("Key Hint", control.transform, x, 2f, SIZE, SIZE, UiColors.barBack, UiArt.Rounded);
        hint.label = UiKit.Label("Key", cap.transform, 0f, 0f, SIZE, SIZE, FONT, TextAnchor.MiddleCenter, UiColors.text, bold: true);
        hint.label.minFontSize = FONT;
        hint.Show(key);
        return hint;
    }

    /// <summary>The key, or none (the shortcut off and its cap hidden).</summary>
    public void Show(KeyCode? key)
    {
        shortcut.enabled = key != null;
        label.transform.parent!.gameObject.SetActive(key != null);
        if (key is KeyCode shown)
        {
            shortcut.key = shown;
            label.text = shortcut.hint;
        }
    }
}
