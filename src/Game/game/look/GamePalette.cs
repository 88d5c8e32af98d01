using Engine;

/// <summary>
/// The colours that carry meaning in play, in the standard look and in the colour-blind-safe one
/// that the player's option picks: the hit-point bar by share, the drop and critical-hit texts.
/// The colour-blind look draws them from the Okabe-Ito set, chosen so that each pair stays apart
/// under deuteranopia, protanopia and tritanopia.
/// </summary>
public sealed record GamePalette(string name, Color healthHigh, Color healthMid, Color healthLow, Color coinText, Color goldText, Color criticalText)
{
    public static readonly GamePalette Standard = new("standard",
        Palette.health, Palette.coin, Color.FromHex("#E5484D"), Palette.coin, Palette.gold, Palette.critical);

    public static readonly GamePalette ColourBlind = new("colour-blind",
        Color.FromHex("#56B4E9"), Color.FromHex("#F0E442"), Color.FromHex("#D55E00"), Color.FromHex("#F0E442"), Color.FromHex("#E69F00"), Color.FromHex("#CC79A7"));

    /// <summary>The look the player chose (the colour-blind option).</summary>
    public static GamePalette current => PlayerOptions.colourBlind ? ColourBlind : Standard;

    /// <summary>The hit-point bar's colour for a share of the maximum: high, then middle below 60 %, low below 30 %.</summary>
    public Color HealthAt(float share) => share < 0.3f ? healthLow : share < 0.6f ? healthMid : healthHigh;
}
