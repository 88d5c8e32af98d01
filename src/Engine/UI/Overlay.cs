namespace Engine.UI;

/// <summary>
/// A full-screen canvas above the game in one of the <see cref="OverlayBand"/>s. While it is shown
/// it catches every tap on it, also where it draws nothing, so nothing beneath gets one; hide it
/// (deactivate it, or a group that does not block taps) to let taps through.
/// </summary>
public static class Overlay
{
    public const string TapCatcherName = "Tap Catcher";

    public static GameObject Create(string name, int band, bool catchesTaps = true)
    {
        Canvas canvas = UIFactory.CreateCanvas(name, band);
        if (catchesTaps)
        {
            Image catcher = UIFactory.CreateImage(TapCatcherName, canvas.transform, Color.clear, Vector2.zero);
            catcher.rectTransform.StretchToParent();
        }
        return canvas.gameObject;
    }
}
