using Engine;

/// <summary>Two colours of the game that a player must tell apart, and the shape or icon that tells them apart besides colour, if any.</summary>
public sealed record ColourPair(string group, string first, string second, Color firstColour, Color secondColour, string? cue);

/// <summary>
/// Every pair of meaningful colours of a look: the enemy kinds' bodies, the hit-point bar's three
/// shares and its fill against the empty bar, the currency icons, the buy button within reach
/// against out of reach, and the drop and critical-hit texts.
/// </summary>
public static class ColourPairs
{
    private static readonly string[] Currencies = { "coin", "gold", "gem", "crystal" };

    public static IReadOnlyList<ColourPair> Of(GamePalette palette)
    {
        var pairs = new List<ColourPair>();
        AddEnemies(pairs);
        var health = new[] { ("high", palette.healthHigh), ("middle", palette.healthMid), ("low", palette.healthLow) };
        AddAll(pairs, "hit-point bar", health, (_, _) => "the bar's length and the hit-point numbers beside it");
        foreach ((string share, Color colour) in health)
        {
            pairs.Add(new ColourPair("hit-point bar", share, "empty bar", colour, Palette.outline, null));
        }
        Color[] currency = { Palette.coin, Palette.gold, Palette.gem, Palette.crystal };
        AddAll(pairs, "currency icons", Currencies.Zip(currency).ToArray(), (_, _) => "the icons' shapes: round coin, gold ingot, cut gem, crystal shard");
        pairs.Add(new ColourPair("buy button", "within reach", "out of reach", Palette.ember, ButtonLook.DimmedFill(Palette.ember), "its icon and price fade with it"));
        var texts = new[] { ("coin drop", palette.coinText), ("gold drop", palette.goldText), ("critical hit", palette.criticalText) };
        AddAll(pairs, "floating texts", texts, (a, b) => a == "critical hit" || b == "critical hit"
            ? "a critical hit's text is larger and rises from the enemy, a drop's from its pickup"
            : "each drop text rises beside its coin or gold pickup");
        return pairs;
    }

    private static void AddEnemies(List<ColourPair> pairs)
    {
        EnemyKind[] kinds = Enum.GetValues<EnemyKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            for (int j = i + 1; j < kinds.Length; j++)
            {
                (Color first, int firstSize) = FigureRecipes.EnemyBody(kinds[i]);
                (Color second, int secondSize) = FigureRecipes.EnemyBody(kinds[j]);
                pairs.Add(new ColourPair("enemy kinds", Name(kinds[i]), Name(kinds[j]), first, second, EnemyCue(kinds[i], firstSize, kinds[j], secondSize)));
            }
        }
    }

    /// <summary>What sets two enemy looks apart besides colour: size, the ranged enemy's bow, the boss's crown, the runner's lean.</summary>
    private static string? EnemyCue(EnemyKind first, int firstSize, EnemyKind second, int secondSize)
    {
        var cues = new List<string>();
        if (firstSize != secondSize)
        {
            cues.Add($"size {firstSize} vs {secondSize} px");
        }
        foreach ((EnemyKind kind, string mark) in new[] { (EnemyKind.Ranged, "bow"), (EnemyKind.Boss, "crown"), (EnemyKind.Runner, "forward lean") })
        {
            if ((first == kind) != (second == kind))
            {
                cues.Add($"the {Name(kind)}'s {mark}");
            }
        }
        return cues.Count == 0 ? null : string.Join(", ", cues);
    }

    private static string Name(EnemyKind kind) => kind.ToString().ToLowerInvariant();

    private static void AddAll(List<ColourPair> pairs, string group, (string name, Color colour)[] items, Func<string, string, string?> cue)
    {
        for (int i = 0; i < items.Length; i++)
        {
            for (int j = i + 1; j < items.Length; j++)
            {
                pairs.Add(new ColourPair(group, items[i].name, items[j].name, items[i].colour, items[j].colour, cue(items[i].name, items[j].name)));
            }
        }
    }
}
