using Engine;
using Engine.UI;
using Platform.Texts;

/// <summary>Lays out the lasting sign of a data folder that cannot be written: a red pill under the currency bar, above every screen.</summary>
internal static class SaveFailureSignBuilder
{
    public const float WIDTH = 240f;
    public const float HEIGHT = 22f;

    /// <summary>Its top, between the currency bar and the home screen's world title.</summary>
    public const float TOP = 60f;

    public static SaveFailureSign Build(Transform canvas)
    {
        RectTransform holder = UiKit.Rect("Save Failure Sign", canvas, 0f, 0f, 0f, 0f);
        var watcher = holder.gameObject.AddComponent<SaveFailureSign>();
        Image pill = UiKit.Box("Sign", holder, (540f - WIDTH) / 2f, TOP, WIDTH, HEIGHT, UiColors.danger, UiArt.Rounded);
        pill.raycastTarget = false;
        Text words = UiKit.Label("Words", pill.transform, 8f, 0f, WIDTH - 16f, HEIGHT, 16, TextAnchor.MiddleCenter, UiColors.text, bold: true);
        PlayerTextLabel.Attach(words, PlayerTextKeys.NotSaving);
        pill.gameObject.SetActive(false);
        watcher.sign = pill.gameObject;
        return watcher;
    }
}
