/*
 * Holds the named colours that the layout builders pass to UiKit, set once when the class is
 * initialised. Some are taken from Palette, so a change there reaches the screens too; the others
 * are defined here.
 */
using Engine;

/// <summary>The colours of the screens: the game's palette and the few shades only the screens use.</summary>
internal static class UiColors
{
    public static readonly Color background = Palette.background;
    public static readonly Color panel = Palette.panel;
    /// <summary>
    /// Lies behind upgrade rows and the information panel's lines, one step lighter than the cards
    /// around them.
    /// </summary>
    public static readonly Color panelLight = Color.FromHex("#2A3654");
    public static readonly Color outline = Color.FromHex("#3C4B70");
    public static readonly Color ember = Palette.ember;
    public static readonly Color slate = Palette.slate;
    public static readonly Color text = Palette.text;
    public static readonly Color muted = Color.FromHex("#A3AEC8");
    public static readonly Color dark = Palette.textDark;
    public static readonly Color coin = Palette.coin;
    public static readonly Color gold = Palette.gold;
    public static readonly Color gem = Palette.gem;
    public static readonly Color health = Palette.health;
    public static readonly Color danger = Color.FromHex("#E5484D");
    public static readonly Color critical = Palette.critical;
    public static readonly Color next = Color.FromHex("#7CE38B");
    /// <summary>
    /// Alpha 0.72 lets 28% of the screen behind show through UiKit.Dim.
    /// </summary>
    public static readonly Color dim = new(0.03f, 0.05f, 0.1f, 0.72f);
    public static readonly Color barBack = Color.FromHex("#0E1322");
    public static readonly Color strip = new(0.05f, 0.07f, 0.13f, 0.78f);
}
