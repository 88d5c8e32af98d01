using Dorvex.Internal.Ads;
using Dorvex.Internal.Privacy;

namespace Dorvex.Internal.Games;

/// <summary>The single object that owns the platform SDK at run time; the facade reaches it as the singleton instance.</summary>
public class DorvexManager : SingletonBehaviour<DorvexManager>
{
    public const string SDK_VERSION = "1.1.3";

    /// <summary>The production backend's base URL, from the settings resource.</summary>
    public static string BACKEND_URL => GameSettings.Backend.BACKEND_URL;

    /// <summary>The development backend's base URL, from the settings resource.</summary>
    public static string DEBUG_BACKEND_URL => GameSettings.Backend.DEBUG_BACKEND_URL;

    public static string backendURL => GameSettings.Debug.UseDebugBackendURL ? DEBUG_BACKEND_URL : BACKEND_URL;

    public AdsManagerBase? Ads { get; protected set; }
    public PrivacyManagerBase? Privacy { get; protected set; }
    public bool IsGameStarted { get; private set; }
    public bool IsInitialized { get; private set; }

    public event Action? OnReady;
    public event Action? OnAppResumePlacementAvailable;

    public void NotifyGameStart(int level)
    {
        if (IsGameStarted)
        {
            DXLogger.LogWarning("DorvexManager : NotifyGameStart : A game is already ongoing");
            return;
        }
        IsGameStarted = true;
        DXLogger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "DorvexManager : NotifyGameStart : Start Level {0}", level));
    }

    public void NotifyGameEnd(int level, bool success)
    {
        if (!IsGameStarted)
        {
            DXLogger.LogWarning("DorvexManager : NotifyGameEnd : No game is ongoing");
            return;
        }
        IsGameStarted = false;
        SaveManager.SaveOnDevice();
        DXLogger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "DorvexManager : NotifyGameEnd : End Level {0} with success: {1}", level, success));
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
        DXLogger.Log("DorvexManager : Init : Dorvex SDK version " + SDK_VERSION + " is initialized");
    }

    /// <summary>Tells the listeners that the user came back and the resume placement may be shown.</summary>
    internal void RaiseAppResumePlacementAvailable() => OnAppResumePlacementAvailable?.Invoke();
}
