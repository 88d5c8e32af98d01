using System.Globalization;
using Dorvex.Internal.Ads;
using Dorvex.Internal.Privacy;
using Engine;

namespace Dorvex.Internal.Games;

/// <summary>The single object that owns the platform SDK at run time; the facade reaches it as the singleton instance.</summary>
public class DorvexManager : SingletonBehaviour<DorvexManager>
{
    private static readonly DXClassLogger log = new("DorvexManager");

    public const string SDK_VERSION = "1.1.3";

    /// <summary>The production backend's base URL, from the settings resource.</summary>
    public static string BACKEND_URL => GameSettings.Backend.BACKEND_URL;

    /// <summary>The development backend's base URL, from the settings resource.</summary>
    public static string DEBUG_BACKEND_URL => GameSettings.Backend.DEBUG_BACKEND_URL;

    public static string backendURL => GameSettings.Debug.UseDebugBackendURL ? DEBUG_BACKEND_URL : BACKEND_URL;

    /// <summary>The production and editor templates of the backend client, set by the scene builder.</summary>
    public VersionSwitcher<BackendManagerBase> backendSwitcher = new();

    public AdsManagerBase? Ads { get; protected set; }
    public BackendManagerBase? Backend { get; private set; }
    public PrivacyManagerBase? Privacy { get; protected set; }
    public bool IsGameStarted { get; private set; }
    public bool IsInitialized { get; private set; }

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
        GameObject.DontDestroyOnLoad(gameObject);
    }

    /// <summary>The services, as children of the manager's object, each in the variant its version mode picks.</summary>
    private void CreateServices()
    {
        if (backendSwitcher.hasTemplates)
        {
            Backend = backendSwitcher.Instantiate(transform, GameSettings.Debug.BackendVersion);
        }
    }

    public void NotifyGameStart(int level)
    {
        if (IsGameStarted)
        {
            log.LogWarning("NotifyGameStart", "A game is already ongoing");
            return;
        }
        IsGameStarted = true;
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
        SaveManager.SaveOnDevice();
        log.Log("NotifyGameEnd", string.Format(CultureInfo.InvariantCulture, "End Level {0} with success: {1}", level, success));
    }

    /// <summary>The last steps of the initialisation: the manager becomes initialised and fires its ready event once.</summary>
    internal void CompleteInit()
    {
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        OnReady?.Invoke();
        log.Log("Init", "Dorvex SDK version " + SDK_VERSION + " is initialized");
    }

    /// <summary>Tells the listeners that the user came back and the resume placement may be shown.</summary>
    internal void RaiseAppResumePlacementAvailable() => OnAppResumePlacementAvailable?.Invoke();
}
