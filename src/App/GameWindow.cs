using Engine.Desktop;

namespace App;

/// <summary>The game's window: its title, the turret as its icon, the colour of the game's backdrop round the canvas, and the smallest size it may take.</summary>
public static class GameWindow
{
    public static DesktopOptions Options(string title = "Ember Turret") => new()
    {
        title = title,
        icon = GameArt.Turret(),
        clearColor = Palette.background,
        minimumScale = MINIMUM_SCALE,
    };

    /// <summary>At this scale the fine print (16 canvas units) is still about ten pixels tall.</summary>
    public const float MINIMUM_SCALE = 0.6f;
}
