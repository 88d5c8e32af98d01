using Engine;
using Engine.Art;

/// <summary>The sprites of the screens, painted once and shared.</summary>
internal static class UiArt
{
    public static Sprite Rounded => SpriteFactory.RoundedRect(48, 48, 12f, Color.white);
    public static Sprite Pill => SpriteFactory.RoundedRect(24, 24, 11f, Color.white);
    public static Sprite Circle => SpriteFactory.Circle(64, Color.white);
    public static Sprite Coin => GameArt.Coin(48);
    public static Sprite Gold => GameArt.Gold(48);
    public static Sprite Gem => GameArt.Gem(48);
    public static Sprite Crystal => GameArt.Crystal(48);

    public static Sprite Icon(IconKind kind, Color? color = null) => GameArt.Icon(kind, 64, color);

    /// <summary>The flags of the offered languages, in the settings screen's flag order.</summary>
    public static Sprite[] Flags() => Enumerable.Range(0, 11).Select(Flag).ToArray();

    /// <summary>Painted when first drawn: the settings screen holds every flag but shows one.</summary>
    private static Sprite Flag(int index) => SpriteFactory.Get("ui-flag|" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
        SpriteFactory.Paint("flag-" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), 60, 40, canvas => FlagPainter.Paint(canvas, index)));
}
