using System.Collections;
using Dorvex.Games;
using Engine;
using Engine.UI;
using Platform.Texts;

/// <summary>
/// The one controller of the game: state, currencies, progress in the stored settings, run start and
/// end, revive, game speed, rewards, and the pickups and texts that follow a kill.
/// </summary>
public class GameManager : Behaviour
{
    public enum GAME_STATE
    {
        HOME_MENU = 0,
        PLAYING = 1,
        PAUSING = 2,
        GAME_OVER = 3,
        WIN = 4,
    }

    /// <summary>The controller of the running game (kept per engine runtime).</summary>
    public static GameManager instance => SingletonRegistry.Find<GameManager>()!;

    public ConfigManager configManager = null!;
    public DataManager dataManager = null!;
    public TurretController turretController = null!;
    public EnemyGenerator enemyGenerator = null!;
    public GameObject[] mapList = Array.Empty<GameObject>();
    public FireballManager fireBallManager = null!;
    public float enemyAttackRange = 0.45f;
    public GiftItem? giftItem;
    public FloatingText? giftFLoatingTxt;
    public FloatingText? effectFLoatingTxt;
    public List<GameObject> enemyList = new();
    public int goldInGame;
    public int gemsInGame;
    public int currentKilledEnemy;
    public int currentKilledBoss;

    /// <summary>The player's progress; the fields below read and write it.</summary>
    public PlayerProgress progress { get; } = new();

    public int currentCoin
    {
        get => progress.coin;
        set => progress.coin = value;
    }

    public int currentGold
    {
        get => progress.gold;
        set => progress.gold = value;
    }

    public int currentGem
    {
        get => progress.gem;
        set => progress.gem = value;
    }

    public int currentCrystal
    {
        get => progress.crystal;
        set => progress.crystal = value;
    }

    /// <summary>
    /// The current world index. It never leaves the known worlds: a win on the last world keeps the
    /// player there, and a damaged stored value falls back to the nearest world.
    /// </summary>
    public int currentWorld
    {
        get => progress.world;
        set => progress.world = ClampWorld(value);
    }

    public int bestWave
    {
        get => progress.bestWave;
        set => progress.bestWave = value;
    }

    public int remainRetrive;

    public int turretUnlockAtkLevel
    {
        get => progress.UnlockLevel(UpgradeItemModel.TYPE.ATK);
        set => progress.SetUnlockLevel(UpgradeItemModel.TYPE.ATK, value);
    }

    public int turretUnlockHpLevel
    {
        get => progress.UnlockLevel(UpgradeItemModel.TYPE.HP);
        set => progress.SetUnlockLevel(UpgradeItemModel.TYPE.HP, value);
    }

    public int turretUnlockResourceLevel
    {
        get => progress.UnlockLevel(UpgradeItemModel.TYPE.COIN);
        set => progress.SetUnlockLevel(UpgradeItemModel.TYPE.COIN, value);
    }

    public int turretUnlockAlliesLevel
    {
        get => progress.UnlockLevel(UpgradeItemModel.TYPE.SATELLITE);
        set => progress.SetUnlockLevel(UpgradeItemModel.TYPE.SATELLITE, value);
    }

    public ParticleSystem? upgradeTurretFx;
    public ParticleSystem? clickFx;
    public ParticleSystem? gemsFx;
    public GetCoinVfx? getCoinVfx;
    public UIManager uiManager = null!;
    /// <summary>
    /// The turret's Update and Damage do nothing unless this is PLAYING, so changing it starts or
    /// freezes the battle for the turret.
    /// </summary>
    public GAME_STATE currentState;

    /// <summary>The SDK was told of a level start and not yet of its end: from the battle button to the turret's death, the win or leaving the run.</summary>
    public bool isLevelInProgress { get; private set; }
    /// <summary>
    /// Written by both the focus and the pause callback, so the later of the two events decides the
    /// value.
    /// </summary>
    public bool isPaused;

    /// <summary>The debug keys act only when the app was started with its debug option.</summary>
    public bool debugKeysEnabled;

    /// <summary>
    /// Gives the credit tween a number to animate; the balance itself changes only in the tween's
    /// completion.
    /// </summary>
    private float goldTweenCounter;

    /// <summary>
    /// Whether the stored progress was read into the fields. The app can lose focus, pause or quit
    /// between the scene's load and its first Start, when every field still holds its default.
    /// </summary>
    private bool storedDataRead;

    /// <summary>
    /// While true, delayed gold from kills may still join the run totals. CloseRunTotals clears it
    /// and ClearRunTotals sets it again.
    /// </summary>
    private bool runTotalsOpen = true;

    private const int MaxKeptPlusTexts = 1024;
    [NotCopied] private readonly Dictionary<int, string> plusTexts = new();

    public UIManager ui => uiManager;
    public DataManager data => dataManager;
    public TurretController turret => turretController;
    public EnemyGenerator generator => enemyGenerator;

    /// <summary>The number of worlds the generator knows.</summary>
    public int worldCount => enemyGenerator == null ? 0 : enemyGenerator.levelData.Length;

    protected override void Awake()
    {
        // Registering here, ahead of Start, lets the static instance find this object when other
        // components start.
        SingletonRegistry.Register(this);
        Time.targetFrameRate = 60;
    }

    protected override void OnDestroy()
    {
        // Removes the handler added in Start; the static event would otherwise go on calling, and
        // keep in memory, a destroyed controller.
        PlayerPrefs.writeFailed -= ShowSaveFailure;
        SingletonRegistry.Unregister(this);
    }

    protected override void Start()
    {
        currentState = GAME_STATE.HOME_MENU;
        remainRetrive = 5;
        PlayerPrefs.writeFailed += ShowSaveFailure;
        // In this order: the first-start defaults before they are read, the stored levels before the
        // turret takes its values from them, the language before the screens write their texts.
        GetFirstData();
        LoadData();
        CheckSystemLang();
        // The levels are loaded before the turret's config, because LoadTurretConfig computes
        // health, damage and range from the data manager's upgrade values.
        data.LoadTurretLevel();
        turret.LoadTurretConfig();
        ui.InitView();
        ui.homeView.InitView();
        ui.homeView.ShowView();
        ui.gameView.RefreshCurrencyText();
        enemyList = new List<GameObject>();
        // Any value but zero means the first tutorial is done. Until then the home tab and the
        // settings button stay hidden.
        if (ui.tutView.finishTut1 != 0)
        {
            ui.gameView.settingBtn.SetActive(true);
            ui.homeTab.ShowView();
        }
        else
        {
            ui.tutView.ShowView();
            ui.tutView.ShowTut1();
            ui.homeTab.HideView();
            ui.gameView.settingBtn.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!debugKeysEnabled)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.Space))
        {
            InitGame();
        }
        if (Input.GetKeyDown(KeyCode.R))
        {
            Retrive();
        }
        if (Input.GetKeyDown(KeyCode.G))
        {
            MoreGold(10000);
        }
        if (Input.GetKeyDown(KeyCode.Q))
        {
            MoreGems(40);
        }
        if (Input.GetKeyDown(KeyCode.S))
        {
            SaveAllData();
        }
    }

    protected override void OnApplicationQuit() => SaveAllData();

    protected override void OnApplicationFocus(bool focused)
    {
        isPaused = !focused;
        if (!focused)
        {
            SaveAllData();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPaused = paused;
        if (paused)
        {
            SaveAllData();
        }
    }

    public void GetFirstData()
    {
        // The flag reads 0 only until it is first stored, so later launches keep the number of
        // revives the player has left.
        if (PlayerPrefs.GetInt("FirstData", 0) == 0)
        {
            PlayerPrefs.SetInt("RemainRetrive", 5);
            PlayerPrefs.SetInt("FirstData", 1);
        }
    }

    /// <summary>Progress that cannot be written is said on screen, not only in the log: the writes go on being retried.</summary>
    private void ShowSaveFailure(string reason)
    {
        ui.notiView.InitContent(SaveFailureText);
        ui.notiView.ShowView();
    }

    public static string SaveFailureText => PlayerTexts.Get(PlayerTextKeys.CannotSave);

    public void LoadData()
    {
        progress.Load(ClampWorld);
        remainRetrive = Math.Clamp(PlayerPrefs.GetInt("RemainRetrive", 0), 0, 5);
        ui.gameView.timer = Common.COUNT_DOWN_TIMER;
        ui.tutView.finishTut1 = PlayerPrefs.GetInt("Tut1", 0);
        ui.tutView.finishTut2 = PlayerPrefs.GetInt("Tut2", 0);
        ui.tutView.finishTut3 = PlayerPrefs.GetInt("Tut3", 0);
        ui.tutView.finishTut4 = PlayerPrefs.GetInt("Tut4", 0);
        storedDataRead = true;
    }

    /// <summary>
    /// With 10 worlds, 12 gives 9 and -1 gives 0. While no worlds are known only negative values
    /// are raised, because Math.Clamp would throw on an upper bound of -1.
    /// </summary>
    public int ClampWorld(int index) => worldCount == 0 ? Math.Max(index, 0) : Math.Clamp(index, 0, worldCount - 1);

    public void CheckSystemLang() => LocalizationManager.SetLanguage(GameLanguage.OfDevice());

    /// <summary>
    /// Starts a run: old totals and enemies are cleared and the turret takes fresh upgrade values
    /// before the satellites, generator, views and map are set up. It does not tell the SDK;
    /// NotifyLevelStart is a separate call.
    /// </summary>
    public void InitGame()
    {
        currentState = GAME_STATE.PLAYING;
        ClearRunTotals();
        RemoveAllEnemies();
        turret.LoadTurretConfig();
        // The first satellite upgrade's value is the number of satellites to show; ShowFireBall
        // stops at the end of its list if the number is larger.
        fireBallManager.ShowFireBall(Common.RoundValue(data.turretSatelliteUpgradeData[0].currentValue));
        generator.InitLevel();
        ui.gameView.InitView();
        ui.gameView.mainBoard.IniteView();
        LoadWorld();
    }

    /// <summary>The gold, gems and kills counted during a run.</summary>
    private void ClearRunTotals()
    {
        // Reopens the totals that CloseRunTotals froze for the previous result screen; without
        // this, the next run's kills would earn no gold.
        runTotalsOpen = true;
        goldInGame = 0;
        gemsInGame = 0;
        currentKilledEnemy = 0;
        currentKilledBoss = 0;
    }

    public void RemoveAllEnemies()
    {
        foreach (GameObject enemy in enemyList)
        {
            // Entries can outlive their objects, so only those that still exist are destroyed. The
            // list is emptied after the loop because changing it inside would break the
            // enumeration.
            if (enemy != null && enemy.exists)
            {
                GameObject.Destroy(enemy);
            }
        }
        enemyList.Clear();
    }

    public void LoadWorld()
    {
        foreach (GameObject map in mapList)
        {
            map.SetActive(false);
        }
        if (mapList.Length > 0)
        {
            // Worlds beyond the last map reuse that map: world 7 with 5 maps shows the one at
            // index 4.
            mapList[Math.Clamp(currentWorld, 0, mapList.Length - 1)].SetActive(true);
        }
    }

    /// <summary>Leaving a run that is still in progress (the settings' quit) ends its level, so that no play time is counted at home.</summary>
    public void BackToHome()
    {
        // False when the turret's death has already reported the end, so going home from the
        // result screen does not report it a second time.
        if (isLevelInProgress)
        {
            NotifyLevelEnd(false);
        }
        // The time scale is engine-wide, so a run played at double speed would otherwise leave the
        // home screen running at that speed.
        DefaultSpeed();
        RemoveAllEnemies();
        generator.StopAllCoroutines();
        // Ends gift routines that are still waiting, which would otherwise add coins or gold after
        // the totals are zeroed further down.
        StopAllCoroutines();
        ui.settingView.HideView();
        ui.homeView.ShowView();
        ui.homeTab.ShowView();
        ui.gameView.HideView();
        ui.resultView.HideView();
        currentState = GAME_STATE.HOME_MENU;
        currentCoin = 0;
        ClearRunTotals();
        data.Refresh();
        ui.gameView.RefreshCurrencyText();
        if (ui.tutView.finishTut1 == 1)
        {
            ui.gameView.settingBtn.SetActive(true);
        }
        // The third tutorial comes up on each return home until its flag is set.
        if (ui.tutView.finishTut3 == 0)
        {
            ui.tutView.ShowTut3();
        }
    }

    /// <summary>A level starts for the SDK: its pings and play timers run from now on.</summary>
    public void NotifyLevelStart()
    {
        isLevelInProgress = true;
        DorvexSDK.NotifyGameStart(1);
    }

    public void NotifyLevelEnd(bool success)
    {
        isLevelInProgress = false;
        DorvexSDK.NotifyGameEnd(0, success);
    }

    /// <summary>A revive goes on with the run the death ended: no new level starts.</summary>
    public void Retrive()
    {
        // Uses the attack range still held from before the death and kills enemies within three
        // times that distance, so the turret does not come back surrounded. The number of revives
        // left is not lowered here.
        turret.RemoveAllEnemiesInRange();
        currentState = GAME_STATE.PLAYING;
        // Takes the turret out of DEFEAT with full health and shield; otherwise its Update would
        // keep returning early.
        turret.LoadTurretConfig();
    }

    public void DefaultSpeed()
    {
        Time.timeScale = 1f;
        ui.gameView.RefreshSpeedText();
    }

    public void ChangeGameSpeed()
    {
        // Steps through 1, 1.5 and 2 and back to 1. Exact comparison works because these numbers
        // have exact float forms, and an unexpected value also returns to 1.
        if (Time.timeScale == 1f)
        {
            Time.timeScale = 1.5f;
        }
        else if (Time.timeScale == 1.5f)
        {
            Time.timeScale = 2f;
        }
        else
        {
            Time.timeScale = 1f;
        }
    }

    public void MoreGold(int moreGold)
    {
        AudioManager.Play(a => a.flyingCoinSfx);
        getCoinVfx?.SpawnCoinVfx();
        progress.SendGold(moreGold);
        goldTweenCounter = 0;
        // The gold lands (and the counters show it) when its flight ends.
        Tweener.To(() => goldTweenCounter, value => goldTweenCounter = value, moreGold, 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() => progress.LandGold(moreGold));
    }

    public void MoreGems(int moreGems)
    {
        currentGem = Common.SaturatingAdd(currentGem, moreGems);
        progress.StoreGems();
        gemsFx?.Play();
    }

    public void SubGold(int subGold)
    {
        currentGold = Common.SaturatingAdd(currentGold, -subGold);
        progress.StoreGold();
    }

    public void SubGem(int subGem)
    {
        currentGem = Common.SaturatingAdd(currentGem, -subGem);
        progress.StoreGems();
    }

    public void MoreX4Coin() => currentCoin = Common.SaturatingMultiply(currentCoin, 4);

    public void SaveCurrency() => progress.StoreCurrency();

    public void SaveAllData()
    {
        if (!storedDataRead)
        {
            return;
        }
        SaveCurrency();
        PlayerPrefs.SetInt("RemainRetrive", remainRetrive);
        progress.StoreWorld();
        ui.storeView.SaveTimer();
        ui.homeView.SaveTimer();
    }

    /// <summary>
    /// Adds the end-of-run bonus to the run totals, so each call adds it again. With currentWave 9,
    /// 250 kills, 2 bosses and upgrade values 5, 1, 20 and 30, gold is 10 * 5 + 2 * 20 + 2 * 30 =
    /// 150 and gems are 5 * 1 = 5.
    /// </summary>
    public void CalBonusReward()
    {
        List<UpgradeItemModel> resource = data.turretCoinUpgradeData;
        long wave = generator.currentWave;
        // Kills divide as whole numbers, so only full hundreds count: 99 kills add nothing.
        long gold = (wave + 1) * Common.RoundValue(resource[0].currentValue)
            + (long)(currentKilledEnemy / 100) * Common.RoundValue(resource[2].currentValue)
            + (long)currentKilledBoss * Common.RoundValue(resource[3].currentValue);
        long gems = (long)(currentKilledEnemy / 50) * Common.RoundValue(resource[1].currentValue);
        // The sums are taken as long and clamped before the cast, so large upgrade values cannot
        // wrap round to a wrong int.
        goldInGame = Common.SaturatingAdd(goldInGame, (int)Math.Clamp(gold, int.MinValue, int.MaxValue));
        gemsInGame = Common.SaturatingAdd(gemsInGame, (int)Math.Clamp(gems, int.MinValue, int.MaxValue));
    }

    /// <summary>The result screen has shown the run's gold and gems: kills after that add nothing to them, so the claim pays what it showed.</summary>
    public void CloseRunTotals() => runTotalsOpen = false;

    /// <summary>
    /// Pays out the totals without clearing them, so it must run once per result; ClearRunTotals
    /// empties them at the next run or on going home.
    /// </summary>
    public void GetRWGameOver()
    {
        MoreGold(goldInGame);
        MoreGems(gemsInGame);
    }

    public void GetRWGameOverX2()
    {
        MoreGold(Common.SaturatingMultiply(goldInGame, 2));
        MoreGems(Common.SaturatingMultiply(gemsInGame, 2));
    }

    public void GenGift(int coinNum, int goldNum, Vector3 position) => StartCoroutine(GenGiftIE(coinNum, goldNum, position));

    public IEnumerator GenGiftIE(int coinNum, int goldNum, Vector3 position) => GiftRoutine.Of(this, coinNum, goldNum, position);

    /// <summary>The gift routine's coin: the pickup and its text; true when gold follows (the coin is then counted as earned unannounced).</summary>
    internal bool GiftCoin(int coinNum, int goldNum, Vector3 position)
    {
        SpawnGift(GiftItem.TYPE.COIN, position);
        SpawnText(giftFLoatingTxt, PlusText(coinNum), FloatingText.TYPE.COIN, position);
        if (goldNum <= 0)
        {
            currentCoin = Common.SaturatingAdd(currentCoin, coinNum);
            return false;
        }
        progress.AddCoinUnannounced(coinNum);
        return true;
    }

    /// <summary>The gift routine's gold, paid while the run's totals are still open.</summary>
    internal void GiftGold(int goldNum, Vector3 position)
    {
        if (!runTotalsOpen)
        {
            return;
        }
        Vector3 goldPosition = position + new Vector3(Engine.Random.Range(0f, 0.1f), Engine.Random.Range(0f, 0.1f), 0);
        SpawnGift(GiftItem.TYPE.GOLD, goldPosition);
        goldInGame = Common.SaturatingAdd(goldInGame, goldNum);
        SpawnText(giftFLoatingTxt, PlusText(goldNum), FloatingText.TYPE.GOLD, goldPosition);
        ui.gameView.RefreshCurrencyText();
    }

    /// <summary>
    /// The number must match a FloatingText.TYPE member, as the cast does not check it.
    /// </summary>
    public void SpawnFLoatingTxt(string mContent, int mType, Vector3 position) => SpawnText(giftFLoatingTxt, mContent, (FloatingText.TYPE)mType, position);

    public void SpawnEffectTxt(string mContent, int mType, Vector3 position) => SpawnText(effectFLoatingTxt, mContent, (FloatingText.TYPE)mType, position);

    public void PlayClickFx()
    {
        if (clickFx == null || Camera.main == null)
        {
            return;
        }
        Vector3 point = Camera.main.ScreenToWorldPoint(Input.mousePosition);
        // The converted point carries the camera's depth, so z is set to 0 to put the effect on
        // the plane of the scene.
        clickFx.transform.position = new Vector3(point.x, point.y, 0);
        clickFx.Play();
    }

    /// <summary>
    /// Without a current event system the answer is false, which callers see as a pointer on no UI.
    /// </summary>
    public bool IsPointerOverUIObject() => EventSystem.current != null && EventSystem.current.IsPointerOverGameObject();

    private void SpawnGift(GiftItem.TYPE type, Vector3 position)
    {
        if (giftItem == null)
        {
            return;
        }
        GiftItem gift = ObjectPool.Spawn(giftItem, position, Quaternion.identity);
        // A pooled gift may hold the type of its last use. The type must be set before InitItem,
        // which picks the sprite from it and starts the timer that returns the gift to the pool.
        gift.type = type;
        gift.InitItem();
    }

    private static void SpawnText(FloatingText? template, string content, FloatingText.TYPE type, Vector3 position)
    {
        if (template == null)
        {
            return;
        }
        FloatingText text = ObjectPool.Spawn(template, position, Quaternion.identity);
        text.InitText(content, type);
    }

    /// <summary>
    /// Keeps the number's form independent of the device's culture.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"+" and the amount, kept for the amounts seen (a battle pays few different ones), so that a kill's texts make no new string.</summary>
    private string PlusText(int amount)
    {
        if (plusTexts.TryGetValue(amount, out string? known))
        {
            return known;
        }
        string text = "+" + Text(amount);
        if (plusTexts.Count < MaxKeptPlusTexts)
        {
            plusTexts[amount] = text;
        }
        return text;
    }
}
