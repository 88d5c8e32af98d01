using System.Globalization;
using Dorvex.Internal.Ads;
using Dorvex.Internal.Connection;
using Dorvex.Internal.Privacy;
using Dorvex.Internal.Rating;
using Engine;
using Platform.JavaBridge;

namespace Dorvex.Internal.Games;

/// <summary>
/// The single object that owns the platform SDK at run time: it creates every service, waits for
/// consent before initialising them, and while a level is in progress drives the waterfall, ping and
/// change-game timers on real play time. The facade reaches it as the singleton instance.
/// </summary>
public class DorvexManager : SingletonBehaviour<DorvexManager>
{
    private static readonly DXClassLogger log = new("DorvexManager");

    public const string SDK_VERSION = "1.1.3";
    public const string DORVEX_PACKAGE_NAME = "com.dorvex";
    public const string CHANGE_GAME_POP_UP_SAVE_KEY = "ChangeGamePopUp";

    /// <summary>The production backend's base URL, from the settings resource.</summary>
    public static string BACKEND_URL => GameSettings.Backend.BACKEND_URL;

    /// <summary>The development backend's base URL, from the settings resource.</summary>
    public static string DEBUG_BACKEND_URL => GameSettings.Backend.DEBUG_BACKEND_URL;

    public static string backendURL => GameSettings.Debug.UseDebugBackendURL ? DEBUG_BACKEND_URL : BACKEND_URL;

    public static bool isEditor => Application.isEditor;

    public VersionSwitcher<PrivacyManagerBase> privacySwitcher = new();
    public VersionSwitcher<AdsManagerBase> adsSwitcher = new();
    public VersionSwitcher<BackendManagerBase> backendSwitcher = new();
    public VersionSwitcher<AnalyticsManagerBase> analyticsSwitcher = new();
    public VersionSwitcher<RatingManagerBase> ratingSwitcher = new();
    public PopUpManager? popUpManagerPrefab;
    public ConnectionManager? connectionManagerPrefab;

    [NotCopied] private bool isDorvexInstalled;
    [NotCopied] private Timer? pingTimer;
    [NotCopied] private Timer? changeGamePopUpTimer;
    [NotCopied] private DateTime lastAppResumeDate = DateTime.MinValue;

    [field: NotCopied] public PrivacyManagerBase? Privacy { get; protected set; }
    [field: NotCopied] public AdsManagerBase? Ads { get; protected set; }
    [field: NotCopied] public BackendManagerBase? Backend { get; private set; }
    [field: NotCopied] public AnalyticsManagerBase? Analytics { get; protected set; }
    [field: NotCopied] public RatingManagerBase? Rating { get; private set; }
    [field: NotCopied] public PopUpManager? PopUp { get; private set; }
    [field: NotCopied] public ConnectionManager? Connection { get; private set; }

    [field: NotCopied] public bool UseDorvexFeatures { get; private set; }
    [field: NotCopied] public string UserID { get; private set; } = "";
    [field: NotCopied] public string UserGUID { get; private set; } = "";
    [field: NotCopied] public bool IsGameStarted { get; private set; }
    [field: NotCopied] public bool IsInitialized { get; private set; }

    /// <summary>The seconds left before the next timed ping; null without the platform features.</summary>
    public float? secondsBeforePing => pingTimer?.currentSeconds;

    public event Action? OnReady;
    public event Action? OnAppResumePlacementAvailable;

    protected override void Awake()
    {
        base.Awake();
        if (isRemovedAsDuplicate)
        {
            return;
        }
        CreateServices();
        DXLogger.logLevel = GameSettings.Debug.InApplogLevel;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    /// <summary>The first template a start would miss, as "field: what is missing"; null when the manager can create every service.</summary>
    public string? MissingTemplate()
    {
        DebugSettings debug = GameSettings.Debug;
        return privacySwitcher.MissingTemplate(nameof(privacySwitcher), debug.PrivacyVersion)
            ?? adsSwitcher.MissingTemplate(nameof(adsSwitcher), debug.AdsVersion)
            ?? backendSwitcher.MissingTemplate(nameof(backendSwitcher), debug.BackendVersion)
            ?? analyticsSwitcher.MissingTemplate(nameof(analyticsSwitcher), debug.AnalyticsVersion)
            ?? ratingSwitcher.MissingTemplate(nameof(ratingSwitcher), debug.RatingVersion)
            ?? (popUpManagerPrefab == null ? nameof(popUpManagerPrefab) + ": no template" : null)
            ?? (connectionManagerPrefab == null ? nameof(connectionManagerPrefab) + ": no template" : null);
    }

    /// <summary>The services as children of the manager's object, each in the variant its version mode picks; a manager made without templates has none.</summary>
    private void CreateServices()
    {
        if (!privacySwitcher.hasTemplates)
        {
            return;
        }
        DebugSettings debug = GameSettings.Debug;
        Privacy = privacySwitcher.Instantiate(transform, debug.PrivacyVersion);
        Ads = adsSwitcher.Instantiate(transform, debug.AdsVersion);
        Backend = backendSwitcher.Instantiate(transform, debug.BackendVersion);
        Analytics = analyticsSwitcher.Instantiate(transform, debug.AnalyticsVersion);
        Rating = ratingSwitcher.Instantiate(transform, debug.RatingVersion);
        PopUp = VersionSwitcher<PopUpManager>.InstantiateActive(popUpManagerPrefab!, transform);
        Connection = VersionSwitcher<ConnectionManager>.InstantiateActive(connectionManagerPrefab!, transform);
    }

    protected override void Start()
    {
        if (Privacy == null)
        {
            return;
        }
        Privacy.OnConsentReady += Init;
        Privacy.OnConsentUpdated += OnConsentChanged;
        Privacy.Init();
    }

    /// <summary>Runs once, when consent is first known: every service is initialised with it.</summary>
    private void Init()
    {
        if (IsInitialized || Privacy == null || Ads == null || Analytics == null)
        {
            return;
        }
        log.LogVerbose("Init");
        bool idsMissing = CheckForDorvexFeatures();
        Ads.SetUserConsent(Privacy.HasConsent(ServiceToConsent.APPLOVIN_MAX));
        Ads.Init(GameSettings.Ads, UserID);
        Ads.OnAdDisplayed += () => AppResumeManager.NotifyCause(ResumeCause.ADS);
        AppResumeManager.AddListener(OnAppResume);
        Analytics.SetUserConsent(Privacy.HasConsent(ServiceToConsent.FIREBASE));
        Analytics.Init();
        // Passed only now: before its consent the analytics service drops every event.
        if (idsMissing)
        {
            Analytics.LogEvent(EventType.CANT_RETRIEVE_DORVEX_IDS, null);
        }
        if (UseDorvexFeatures)
        {
            StartDorvexFeatures(Ads);
        }
        CompleteInit();
    }

    /// <summary>The backend client, the pings after adverts and on the timer, and the change-game timer.</summary>
    private void StartDorvexFeatures(AdsManagerBase ads)
    {
        DorvexSettings timings = GameSettings.Dorvex;
        Backend?.Init(backendURL, UserGUID);
        ads.OnAdDismissed += PingBackend;
        if (PopUp != null)
        {
            ads.OnAdDismissed += PopUp.ShowBalanceUpdatePopUpWithDelay;
        }
        pingTimer = Timer.GetTimerForSeconds(timings.BackendPingFrequenceSeconds);
        pingTimer.OnOver += PingBackend;
        changeGamePopUpTimer = Timer.GetTimerForMinutes(timings.ChangeGamePopUpTimerMinutes)
            .SetSaveKey(CHANGE_GAME_POP_UP_SAVE_KEY)
            .SetAutoReset(timings.ChangeGamePopUpTimerResetHours);
        changeGamePopUpTimer.CheckForAutoReset();
        changeGamePopUpTimer.OnOver += () => PopUp?.ShowChangeGamePopUp();
    }

    /// <summary>
    /// Whether the host app is installed and tells who the user is (in the editor: the simulated
    /// installation of the editor settings). True when it is installed but the ids cannot be read.
    /// </summary>
    private bool CheckForDorvexFeatures()
    {
        isDorvexInstalled = isEditor ? GameSettings.Editor.SimulateDorvexInstallation : NativePlatformUtils.IsAppInstalled(DORVEX_PACKAGE_NAME);
        if (!isDorvexInstalled)
        {
            UseDorvexFeatures = false;
            log.LogExtended("CheckDorvexFeatures", "Dorvex is not installed");
            return false;
        }
        (string id, string guid)? ids = ReadUserIds();
        if (ids is not { } read || string.IsNullOrEmpty(read.id) || string.IsNullOrEmpty(read.guid))
        {
            UseDorvexFeatures = false;
            log.LogExtended("CheckDorvexFeatures", "Dorvex is installed but user's IDs can't be retrieved");
            return true;
        }
        (UserID, UserGUID) = read;
        UseDorvexFeatures = true;
        log.LogExtended("CheckDorvexFeatures", "Features available");
        return false;
    }

    /// <summary>The host app's ids; null when its accessor fails.</summary>
    private static (string id, string guid)? ReadUserIds()
    {
        if (isEditor)
        {
            return (GameSettings.Editor.SimulatedUserID, GameSettings.Editor.SimulatedUserGUID);
        }
        try
        {
            var accessor = new DXProviderAccessor();
            return (accessor.GetUserID(), accessor.GetUserGUID());
        }
        catch (JavaBridgeException)
        {
            return null;
        }
        catch (Exception exception)
        {
            // Whatever the host app's side throws, the start goes on without its ids.
            log.LogError("CheckDorvexFeatures", "Reading the user's IDs failed : " + exception.Message);
            return null;
        }
    }

    /// <summary>The last steps of the initialisation: the manager becomes initialised, offers a rating and fires its ready event once.</summary>
    internal void CompleteInit()
    {
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        Rating?.NotifyRatingOpportunity();
        OnReady?.Invoke();
        log.Log("Init", "Dorvex SDK version " + SDK_VERSION + " is initialized");
    }

    /// <summary>The timers count play time only, each frame by at most the engine's maximum frame time.</summary>
    protected override void Update()
    {
        if (!IsInitialized || !IsGameStarted)
        {
            return;
        }
        float delta = Math.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);
        Ads?.UpdateWaterfallTimer(delta);
        if (UseDorvexFeatures)
        {
            pingTimer?.Update(delta);
            changeGamePopUpTimer?.Update(delta);
        }
    }

    /// <summary>Pings now; the next timed ping comes a full period later.</summary>
    public void PingBackend()
    {
        pingTimer?.Reset();
        Backend?.Ping();
    }

    /// <summary>A later change of consent reaches the ads and analytics services; nothing is initialised again.</summary>
    public void OnConsentChanged()
    {
        if (Privacy == null)
        {
            return;
        }
        Ads?.SetUserConsent(Privacy.HasConsent(ServiceToConsent.APPLOVIN_MAX));
        Analytics?.SetUserConsent(Privacy.HasConsent(ServiceToConsent.FIREBASE));
    }

    public void OnAppResume(ResumeCause cause)
    {
        if (cause != ResumeCause.USER_INPUT)
        {
            return;
        }
        DateTime now = WallClock.now;
        if ((now - lastAppResumeDate).TotalSeconds <= GameSettings.Dorvex.AppResumePlacementCooldownSeconds)
        {
            return;
        }
        lastAppResumeDate = now;
        OnAppResumePlacementAvailable?.Invoke();
        log.Log("OnAppResume", "Placement resume available");
    }

    public void NotifyGameStart(int level)
    {
        if (IsGameStarted)
        {
            log.LogWarning("NotifyGameStart", "A game is already ongoing");
            return;
        }
        IsGameStarted = true;
        Analytics?.LogGameStart(level);
        log.Log("NotifyGameStart", string.Format(CultureInfo.InvariantCulture, "Start Level {0}", level));
    }

    public void NotifyGameEnd(int level, bool success)
    {
        if (!IsGameStarted)
        {
            log.LogWarning("NotifyGameEnd", "No game is ongoing");
            return;
        }
        IsGameStarted = false;
        Analytics?.LogGameEnd(level, success);
        SaveManager.SaveOnDevice();
        log.Log("NotifyGameEnd", string.Format(CultureInfo.InvariantCulture, "End Level {0} with success: {1}", level, success));
    }
}
