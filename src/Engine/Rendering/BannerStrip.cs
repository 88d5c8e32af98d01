namespace Engine;

/// <summary>The banner strip below the game's canvas.</summary>
public static class BannerStrip
{
    private static BannerStripState State => Runtime.Current.Service<BannerStripState>();

    public static bool isShown => State.isShown;
    public static bool takesRoom => State.takesRoom;
    public static Color background => State.background;

    public static void Show(Color background, string label = "") => State.Show(background, label);
    public static void Hide() => State.Hide();

    /// <summary>Keeps the strip's room below the canvas from now on, a banner shown or not.</summary>
    public static void Reserve() => State.Reserve();
}
