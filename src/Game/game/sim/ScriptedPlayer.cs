using Dorvex.Games;
using Engine;
using Engine.UI;

/// <summary>
/// Plays the real game scene through a headless host as a player would: the home screen's battle
/// button, in-battle upgrades by a policy, the result screen's claim and, by the policy, factory
/// shopping with the banked gold. A player who watches rewarded adverts takes every one offered (the
/// coin offer, the revive, the doubled claim) when the SDK has one; otherwise there is no revive.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>Seconds of game time between two shopping rounds.</summary>
    public const float SHOPPING_INTERVAL = 0.5f;

    /// <summary>A run that has not ended after this many simulated seconds is stopped.</summary>
    public const float MAX_RUN_SECONDS = 4 * 3600f;

    /// <summary>The longest the player waits for an advert's reward to show in the game.</summary>
    public const float ADVERT_WAIT_SECONDS = 120f;

    private static readonly int[] AttackFirst = { 0, 2, 1, 7, 8 };
    private readonly HeadlessHost host;
    private readonly UpgradePolicy policy;
    private int balancedTurn;
    private bool shoppedBeforeFirstRun;
    private int upgradesBought;
    private long coinSpent;

    /// <summary>The battle speed the player sets with the speed button at each run start: 1, 1.5 or 2.</summary>
    public float speed { get; init; } = 1f;

    /// <summary>Takes the rewarded adverts the game offers; something else (the viewer of the adverts) must close them.</summary>
    public bool watchesRewardedAdverts { get; init; }

    public ScriptedPlayer(HeadlessHost host, UpgradePolicy policy)
    {
        this.host = host;
        this.policy = policy;
    }

    private static GameManager Game => GameManager.instance;
    private static HomeView Home => Game.uiManager.homeView;
    private static GameView Battle => Game.uiManager.gameView;

    /// <summary>
    /// Plays one run in world <paramref name="worldIndex"/> (from 0) from the home screen to the claim,
    /// then spends the banked gold in the factory when the policy says so.
    /// </summary>
    public RunResult PlayRun(int worldIndex)
    {
        long startFrame = host.runtime.frameCount;
        WaitForHome();
        if (policy.factory && !shoppedBeforeFirstRun)
        {
            // Gold a player already had when the first run starts.
            SpendGoldInFactory();
        }
        shoppedBeforeFirstRun = true;
        upgradesBought = 0;
        coinSpent = 0;
        Game.currentWorld = worldIndex;
        PressBattle();
        OpenEveryTab();
        SetSpeed();
        long endFrame = host.runtime.frameCount + (int)(MAX_RUN_SECONDS / host.frameSeconds);
        do
        {
            Fight(endFrame);
        }
        while (Game.currentState == GameManager.GAME_STATE.GAME_OVER && Revived() && host.runtime.frameCount < endFrame);
        bool won = Game.currentState == GameManager.GAME_STATE.WIN;
        ResultView result = Game.uiManager.resultView;
        host.StepUntil(() => result.isShow, 600);
        int wave = Game.enemyGenerator.currentWave;
        int kills = Game.currentKilledEnemy;
        int bosses = Game.currentKilledBoss;
        int gold = Game.goldInGame;
        int gems = Game.gemsInGame;
        if (!(TakeAdvert(result.ClaimX2) && host.StepUntil(() => !result.isShow, AdvertWaitFrames)))
        {
            result.Claim();
        }
        host.StepFor(1.2f);
        int goldBanked = Game.currentGold;
        int gemsBanked = Game.currentGem;
        int factoryBought = 0;
        if (policy.factory)
        {
            WaitForHome();
            factoryBought = SpendGoldInFactory();
        }
        return new RunResult(worldIndex, won, wave, kills, bosses, gold, gems, host.runtime.frameCount - startFrame)
        {
            coinSpent = coinSpent,
            upgradesBought = upgradesBought,
            goldBanked = goldBanked,
            gemsBanked = gemsBanked,
            factoryBought = factoryBought,
            factoryLevels = FactoryLevels(),
        };
    }

    private int AdvertWaitFrames => (int)(ADVERT_WAIT_SECONDS / host.frameSeconds);

    /// <summary>Plays while the turret stands, shopping by the policy and taking the coin offer.</summary>
    private void Fight(long endFrame)
    {
        float nextShopping = 0;
        GameView hud = Battle;
        while (host.runtime.frameCount < endFrame && Game.currentState == GameManager.GAME_STATE.PLAYING)
        {
            host.Step();
            if (policy.inBattle != UpgradePolicy.Choice.None && Time.time >= nextShopping)
            {
                nextShopping = Time.time + SHOPPING_INTERVAL;
                Shop();
            }
            if (hud.coinX4Random.activeSelf && TakeAdvert(hud.GetX4Gold))
            {
                host.StepUntil(() => !hud.coinX4Random.activeSelf, AdvertWaitFrames);
            }
        }
    }

    /// <summary>After a death: a revive by rewarded advert when one is offered and watched, else the way to the result.</summary>
    private bool Revived()
    {
        RetriveView revive = Game.uiManager.retriveView;
        ResultView result = Game.uiManager.resultView;
        host.StepUntil(() => revive.isShow || result.isShow, 600);
        if (!revive.isShow)
        {
            return false;
        }
        if (TakeAdvert(revive.RetriveByRewardVideo)
            && host.StepUntil(() => Game.currentState == GameManager.GAME_STATE.PLAYING, AdvertWaitFrames))
        {
            return true;
        }
        revive.Exit();
        return false;
    }

    /// <summary>Presses a rewarded button when the player watches adverts and one is ready; true when pressed.</summary>
    private bool TakeAdvert(Action press)
    {
        if (!watchesRewardedAdverts || !DorvexSDK.IsRewardedAvailable)
        {
            return false;
        }
        press();
        return true;
    }

    /// <summary>Every factory level of the four upgrade lines and every set unlocked.</summary>
    public static int FactoryLevels()
    {
        DataManager data = Game.dataManager;
        int levels = data.turretAttackUpgradeData.Concat(data.turretHpUpgradeData).Concat(data.turretCoinUpgradeData)
            .Concat(data.turretSatelliteUpgradeData).Sum(line => line.baseLevel);
        return levels + Game.turretUnlockAtkLevel + Game.turretUnlockHpLevel + Game.turretUnlockResourceLevel + Game.turretUnlockAlliesLevel;
    }

    private void WaitForHome() =>
        host.StepUntil(() => Game.currentState == GameManager.GAME_STATE.HOME_MENU && Home.isShow, 600);

    private void PressBattle()
    {
        Button battle = Home.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Battle Button");
        if (!host.Tap(battle))
        {
            battle.onClick.Invoke();
        }
    }

    private void SetSpeed()
    {
        for (int presses = 0; presses < 3 && Time.timeScale != speed; presses++)
        {
            Battle.ChangeGameSpeed();
        }
    }

    private static void OpenEveryTab()
    {
        MainBoard board = Battle.mainBoard;
        board.ClickDefenseTab();
        board.ClickResourceTab();
        board.ClickAlliesTab();
        board.ClickAtkTab();
    }

    private void Shop()
    {
        MainBoard board = Battle.mainBoard;
        for (int bought = 0; bought < 8; bought++)
        {
            UpgradeItem? row = policy.inBattle switch
            {
                UpgradePolicy.Choice.Attack => PreferAttack(board) ?? Cheapest(AllRows(board)),
                UpgradePolicy.Choice.Balanced => Balanced(board),
                _ => Cheapest(AllRows(board)),
            };
            if (row == null)
            {
                return;
            }
            int coinBefore = Game.currentCoin;
            row.upgradeBtn.onClick.Invoke();
            if (Game.currentCoin < coinBefore)
            {
                coinSpent += coinBefore - Game.currentCoin;
                upgradesBought++;
            }
        }
    }

    private static IEnumerable<UpgradeItem> AllRows(MainBoard board) =>
        board.attackItemList.Concat(board.hpItemList).Concat(board.resourceItemList).Concat(board.allieseItemList);

    private static bool Affordable(UpgradeItem row) =>
        row.gameObject.activeSelf && row.currentData != null && Game.currentCoin >= row.currentData.upgradeCoin;

    private static UpgradeItem? Cheapest(IEnumerable<UpgradeItem> rows) =>
        rows.Where(Affordable).OrderBy(row => row.currentData!.upgradeCoin).FirstOrDefault();

    private static UpgradeItem? PreferAttack(MainBoard board) =>
        AttackFirst.Select(i => i < board.attackItemList.Count ? board.attackItemList[i] : null)
            .FirstOrDefault(row => row != null && Affordable(row));

    /// <summary>Takes turns between the four tabs, each time the cheapest row of that tab.</summary>
    private UpgradeItem? Balanced(MainBoard board)
    {
        List<UpgradeItem>[] tabs = { board.attackItemList, board.hpItemList, board.attackItemList, board.allieseItemList };
        for (int tried = 0; tried < tabs.Length; tried++)
        {
            UpgradeItem? row = Cheapest(tabs[balancedTurn % tabs.Length]);
            balancedTurn++;
            if (row != null)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>Buys the cheapest factory level or set unlock while the banked gold covers it; returns how many it bought.</summary>
    private int SpendGoldInFactory()
    {
        FactoryView factory = Game.uiManager.factoryView;
        factory.ClickDefenseTab();
        factory.ClickResourceTab();
        factory.ClickAlliesTab();
        factory.ClickAtkTab();
        int bought = 0;
        for (; bought < 500; bought++)
        {
            var offers = new List<(int price, Action buy)>();
            foreach (UpgradeItem row in factory.attackItemList.Concat(factory.hpItemList).Concat(factory.resourceItemList).Concat(factory.alliesItemList))
            {
                if (row.gameObject.activeSelf && row.currentData != null)
                {
                    offers.Add((row.currentData.upgradeGold, row.upgradeBtn.onClick.Invoke));
                }
            }
            TurretLockConfig locks = Game.configManager.turretLockConfig;
            AddUnlock(offers, locks.ATK, Game.turretUnlockAtkLevel, factory.UnlockAtk);
            AddUnlock(offers, locks.DEFENSE, Game.turretUnlockHpLevel, factory.UnlockHp);
            AddUnlock(offers, locks.RESOURCE, Game.turretUnlockResourceLevel, factory.UnlockResource);
            AddUnlock(offers, locks.ALLIES, Game.turretUnlockAlliesLevel, factory.UnlockAllies);
            (int price, Action buy) best = offers.Where(o => o.price <= Game.currentGold).OrderBy(o => o.price).FirstOrDefault();
            if (best.buy == null)
            {
                return bought;
            }
            best.buy();
        }
        return bought;
    }

    private static void AddUnlock(List<(int price, Action buy)> offers, List<ItemLock> sets, int level, Action unlock)
    {
        if (level + 1 < sets.Count)
        {
            offers.Add((sets[level + 1].unlockPrice, unlock));
        }
    }
}
