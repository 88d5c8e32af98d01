using Engine;

/// <summary>
/// The player's progress, with one owner: the run's coin, the banked gold, gems and crystals, each
/// factory group's unlock level, the world reached and the best wave. It holds their stored keys and
/// says when one of them changed. A credit that arrives late (gold after its flight to the counter)
/// is announced when it lands, not when it is asked for.
/// </summary>
public sealed class PlayerProgress
{
    public enum Currency
    {
        Coin,
        Gold,
        Gem,
    }

    private static readonly Dictionary<UpgradeItemModel.TYPE, string> UnlockKeys = new()
    {
        [UpgradeItemModel.TYPE.ATK] = "TurretUnlockAtkLevel",
        [UpgradeItemModel.TYPE.HP] = "TurretUnlockHpLevel",
        [UpgradeItemModel.TYPE.COIN] = "TurretUnlockResourceLevel",
        [UpgradeItemModel.TYPE.SATELLITE] = "TurretUnlockAlliesLevel",
    };

    private readonly Dictionary<UpgradeItemModel.TYPE, int> unlockLevels = UnlockKeys.Keys.ToDictionary(type => type, _ => 0);
    private readonly int[] balances = new int[Enum.GetValues<Currency>().Length];
    private int crystalCount;
    private int worldIndex;
    private int bestWaveReached;

    /// <summary>A number the screens show has changed (a balance, an unlock level, the world or the best wave).</summary>
    public event Action? changed;

    public int coin
    {
        get => balances[(int)Currency.Coin];
        set => Set(Currency.Coin, value);
    }

    public int gold
    {
        get => balances[(int)Currency.Gold];
        set => Set(Currency.Gold, value);
    }

    public int gem
    {
        get => balances[(int)Currency.Gem];
        set => Set(Currency.Gem, value);
    }

    public int crystal
    {
        get => crystalCount;
        set => Change(ref crystalCount, value);
    }

    public int world
    {
        get => worldIndex;
        set => Change(ref worldIndex, value);
    }

    public int bestWave
    {
        get => bestWaveReached;
        set => Change(ref bestWaveReached, value);
    }

    /// <summary>Gold on its way to the counter: already in the stored balance, not yet in <see cref="gold"/>.</summary>
    public int pendingGold { get; private set; }

    public int Balance(Currency currency) => balances[(int)currency];

    public bool CanAfford(Currency currency, int price) => Balance(currency) >= price;

    /// <summary>Takes <paramref name="price"/> from the balance when it covers it; false, and nothing taken, when it does not.</summary>
    public bool TrySpend(Currency currency, int price)
    {
        if (!CanAfford(currency, price))
        {
            return false;
        }
        Set(currency, Common.SaturatingAdd(Balance(currency), -price));
        return true;
    }

    /// <summary>
    /// Adds coin without telling the screens: a kill's gift whose gold follows shows its coin in the
    /// counters with the gold, half a second later, and its routine refreshes them then.
    /// </summary>
    public void AddCoinUnannounced(int amount) => balances[(int)Currency.Coin] = Common.SaturatingAdd(coin, amount);

    public int UnlockLevel(UpgradeItemModel.TYPE group) => unlockLevels[group];

    public void SetUnlockLevel(UpgradeItemModel.TYPE group, int level)
    {
        unlockLevels[group] = level;
        changed?.Invoke();
    }

    /// <summary>A group unlocked to <paramref name="level"/>, kept for the next start at once.</summary>
    public void StoreUnlockLevel(UpgradeItemModel.TYPE group, int level)
    {
        SetUnlockLevel(group, level);
        PlayerPrefs.SetInt(UnlockKeys[group], level);
    }

    /// <summary>Gold that will land in <see cref="gold"/> with <see cref="LandGold"/>; the stored balance counts it from now on, so a quit in between loses nothing.</summary>
    public void SendGold(int amount)
    {
        pendingGold = Common.SaturatingAdd(pendingGold, amount);
        StoreGold();
    }

    public void LandGold(int amount)
    {
        pendingGold = Common.SaturatingAdd(pendingGold, -amount);
        gold = Common.SaturatingAdd(gold, amount);
        StoreGold();
    }

    public void StoreGold() => PlayerPrefs.SetInt("Gold", Common.SaturatingAdd(gold, pendingGold));

    public void StoreGems() => PlayerPrefs.SetInt("Gem", gem);

    public void StoreWorld() => PlayerPrefs.SetInt("World", world);

    /// <summary>The wave a run reached becomes the best one when it is at least the stored best; returns the best.</summary>
    public int RecordWave(int wave)
    {
        int best = PlayerPrefs.GetInt("BestWave");
        if (wave >= best)
        {
            PlayerPrefs.SetInt("BestWave", wave);
            best = wave;
        }
        bestWave = best;
        return best;
    }

    public void StoreCurrency()
    {
        StoreGold();
        StoreGems();
    }

    /// <summary>Reads the stored progress; <paramref name="clampWorld"/> keeps the world among the known ones.</summary>
    public void Load(Func<int, int> clampWorld)
    {
        gold = PlayerPrefs.GetInt("Gold", 0);
        gem = PlayerPrefs.GetInt("Gem", 0);
        crystal = PlayerPrefs.GetInt("Crystal", 0);
        foreach ((UpgradeItemModel.TYPE group, string key) in UnlockKeys)
        {
            // A damaged negative level would point before a group's first set.
            SetUnlockLevel(group, Math.Max(0, PlayerPrefs.GetInt(key, 0)));
        }
        world = clampWorld(PlayerPrefs.GetInt("World", 0));
        bestWave = PlayerPrefs.GetInt("BestWave", 0);
    }

    private void Set(Currency currency, int value)
    {
        balances[(int)currency] = value;
        changed?.Invoke();
    }

    private void Change(ref int field, int value)
    {
        field = value;
        changed?.Invoke();
    }
}
