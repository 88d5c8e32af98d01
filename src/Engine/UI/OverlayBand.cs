namespace Engine.UI;

/// <summary>Sorting orders reserved above the game's screens for the platform's own screens.</summary>
public static class OverlayBand
{
    public const int PopUps = 500;
    public const int PreInterstitial = 900;
    public const int NoConnection = 950;
    public const int OutsideActivities = 1000;
}
