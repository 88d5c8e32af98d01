/*
 * Forwards every call to the current runtime's BannerStripState, looked up afresh each time, so
 * the strip's state belongs to that runtime.
 */
namespace Engine;

/// <summary>The banner strip below the game's canvas.</summary>
public static class BannerStrip
{
    private static BannerStripState State => Runtime.Current.Service<BannerStripState>();

    public static bool isShown => State.isShown;
    public static Color background => State.background;

    public static void Show(Color background) => State.Show(background);
    public static void Hide() => State.Hide();
}
