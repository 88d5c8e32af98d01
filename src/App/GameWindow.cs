using Engine.Desktop;

namespace App;

/// <summary>The game's window: its title, the turret as its icon, and the colour of the game's backdrop.</summary>
public static class GameWindow
{
    public static DesktopOptions Options(string title = "Ember Turret") => new()
    {
        title = title,
        icon = GameArt.Turret(),
        clearColor = Palette.background,
    };
}
