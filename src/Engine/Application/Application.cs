namespace Engine;

/// <summary>The running application: folders, device language, identity, URLs and quitting.</summary>
public static class Application
{
    private static ApplicationState State => Runtime.Current.Service<ApplicationState>();

    public static string persistentDataPath => State.persistentDataPath;
    public static string streamingAssetsPath => State.streamingAssetsPath;
    public static SystemLanguage systemLanguage => State.systemLanguage;
    public static bool isEditor => State.isEditor;
    public static string identifier => State.identifier;
    public static string version => State.version;
    public static bool isFocused => State.isFocused;
    public static bool isPaused => State.isPaused;

    /// <summary>Raised with the new value each time the app gains or loses focus, after the behaviours heard it.</summary>
    public static event Action<bool>? focusChanged
    {
        add => State.focusChanged += value;
        remove => State.focusChanged -= value;
    }

    /// <summary>The frame rate the desktop host aims at (-1: as fast as it can); the same value as <see cref="Time.targetFrameRate"/>.</summary>
    public static int targetFrameRate
    {
        get => Time.targetFrameRate;
        set => Time.targetFrameRate = value;
    }

    public static NetworkReachability internetReachability => Runtime.Current.Service<ReachabilityState>().current;
    public static void OpenURL(string url) => State.OpenURL(url);
    public static void Quit() => State.Quit();

    /// <summary>Shows a screen in front of the app; the app's focus and pause events follow at the next frame.</summary>
    public static OutsideActivity OpenOutside(OutsideActivityKind kind, string name) => Runtime.Current.Service<OutsideActivityService>().Open(kind, name);
}
