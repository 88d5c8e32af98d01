using Engine;

/// <summary>The colours of the screens.</summary>
internal static class UiColors
{
    public static readonly Color background = Color.FromHex("#141B2D");
    public static readonly Color panel = Color.FromHex("#1F2940");
    public static readonly Color panelLight = Color.FromHex("#2A3654");
    public static readonly Color outline = Color.FromHex("#3C4B70");
    public static readonly Color ember = Color.FromHex("#FF7A1A");
    public static readonly Color slate = Color.FromHex("#3A4763");
    public static readonly Color text = Color.FromHex("#F2F4F8");
    public static readonly Color muted = Color.FromHex("#A3AEC8");
    public static readonly Color dark = Color.FromHex("#1A1206");
    public static readonly Color coin = Color.FromHex("#FFD23F");
    public static readonly Color gold = Color.FromHex("#F5A623");
    public static readonly Color gem = Color.FromHex("#3FD0FF");
    public static readonly Color health = Color.FromHex("#4CD964");
    public static readonly Color danger = Color.FromHex("#E5484D");
    public static readonly Color critical = Color.FromHex("#FF4D2E");
    public static readonly Color next = Color.FromHex("#7CE38B");
    public static readonly Color dim = new(0.03f, 0.05f, 0.1f, 0.72f);
    public static readonly Color barBack = Color.FromHex("#0E1322");
    public static readonly Color strip = new(0.05f, 0.07f, 0.13f, 0.78f);
}
