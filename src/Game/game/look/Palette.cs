/*
 * Keeps the shared colours in one place, so that icons, pickups, maps and the camera agree. They
 * are parsed from hex strings once, when the class is first used. The length of worldGround also
 * matters to BattleFieldBuilder, which uses it as the highest world number a map may ask for.
 */
using Engine;

/// <summary>The colours of the game's look.</summary>
public static class Palette
{
    public static readonly Color background = Color.FromHex("#141B2D");
    public static readonly Color panel = Color.FromHex("#1F2940");
    public static readonly Color panelOutline = Color.FromHex("#34425F");
    public static readonly Color ember = Color.FromHex("#FF7A1A");
    public static readonly Color slate = Color.FromHex("#3A4763");
    /// <summary>
    /// Also the tint GameArt.Icon falls back on when the caller names no colour.
    /// </summary>
    public static readonly Color text = Color.FromHex("#F2F4F8");
    public static readonly Color textDark = Color.FromHex("#1A1206");
    public static readonly Color coin = Color.FromHex("#FFD23F");
    public static readonly Color gold = Color.FromHex("#F5A623");
    public static readonly Color gem = Color.FromHex("#3FD0FF");
    public static readonly Color crystal = Color.FromHex("#B28DFF");
    public static readonly Color critical = Color.FromHex("#FF4D2E");
    public static readonly Color stone = Color.FromHex("#8A8F9C");
    public static readonly Color stoneDark = Color.FromHex("#50555F");
    public static readonly Color shield = Color.FromHex("#4FA8FF");
    public static readonly Color health = Color.FromHex("#4CD964");
    /// <summary>
    /// Used mostly with reduced alpha, for dark details on top of icons.
    /// </summary>
    public static readonly Color outline = Color.FromHex("#0B0F1A");

    /// <summary>Ground colours of the five worlds: meadow, desert, snow, volcanic, night.</summary>
    public static readonly Color[] worldGround =
    {
        Color.FromHex("#4E8F3A"),
        Color.FromHex("#D8B36A"),
        Color.FromHex("#DDE7EF"),
        Color.FromHex("#4A2C2A"),
        Color.FromHex("#3B2A5C"),
    };
}
