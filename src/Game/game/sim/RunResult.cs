/// <summary>What one scripted run reached and earned, and what the player bought during and after it.</summary>
public sealed record RunResult(int world, bool won, int wave, int kills, int bosses, int gold, int gems, long frames)
{
    /// <summary>Revives the player took in the run.</summary>
    public int revives { get; init; }

    /// <summary>Coin paid for in-battle levels.</summary>
    public long coinSpent { get; init; }

    /// <summary>In-battle upgrade levels bought.</summary>
    public int upgradesBought { get; init; }

    /// <summary>Banked gold and gems once the run's rewards were claimed.</summary>
    public int goldBanked { get; init; }

    public int gemsBanked { get; init; }

    /// <summary>Factory levels and set unlocks bought with gold after the run.</summary>
    public int factoryBought { get; init; }

    /// <summary>Factory levels and set unlocks owned after the run's shopping.</summary>
    public int factoryLevels { get; init; }
}
