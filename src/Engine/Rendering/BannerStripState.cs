namespace Engine;

/// <summary>
/// The strip below the game's canvas where a banner advert sits. The window grows its letterbox to
/// hold it while it is shown, so it never covers the game (its tab bar stays where it was).
/// </summary>
public sealed class BannerStripState : IEngineService
{
    /// <summary>The strip's height in canvas units (a 320 x 50 banner across the 540-unit width).</summary>
    public const int Height = 84;

    public bool isShown { get; private set; }
    public Color background { get; private set; } = Color.black;

    public void Attach(Runtime runtime)
    {
    }

    public void Show(Color color)
    {
        background = color;
        isShown = true;
    }

    public void Hide() => isShown = false;
}
