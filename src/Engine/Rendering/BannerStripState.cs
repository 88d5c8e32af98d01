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

    /// <summary>The strip is laid out before any banner comes, so the canvas does not move when one does.</summary>
    public bool isReserved { get; private set; }

    /// <summary>Whether the window leaves the strip's room below the canvas.</summary>
    public bool takesRoom => isShown || isReserved;

    public Color background { get; private set; } = Color.black;

    /// <summary>What the banner in the strip says about itself (the desktop's test banner: format, size, ad unit); empty for none.</summary>
    public string label { get; private set; } = "";

    public void Attach(Runtime runtime)
    {
    }

    public void Show(Color color, string text = "")
    {
        background = color;
        label = text;
        isShown = true;
    }

    public void Hide()
    {
        isShown = false;
        label = "";
    }

    public void Reserve() => isReserved = true;
}
