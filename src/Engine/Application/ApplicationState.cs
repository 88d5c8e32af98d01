namespace Engine;

/// <summary>The application of one runtime: its folders, language, identity and the requests it made.</summary>
public sealed class ApplicationState : IEngineService
{
    private readonly List<string> openedUrls = new();

    public string persistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "EmberTurret");
    public string streamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public SystemLanguage systemLanguage { get; set; } = SystemLanguage.English;
    public bool isEditor { get; set; }
    public string identifier { get; set; } = "com.emberturret.game";
    public string version { get; set; } = "1.0.0";
    public bool isFocused { get; set; } = true;
    public bool quitRequested { get; private set; }

    /// <summary>Opens a URL with the desktop's opener; replaced by a recorder in tests.</summary>
    public Action<string> urlOpener { get; set; } = DesktopOpener.Open;

    public IReadOnlyList<string> urlsOpened => openedUrls;

    public event Action? quitting;

    public void Attach(Runtime runtime)
    {
    }

    public void OpenURL(string url)
    {
        openedUrls.Add(url);
        try
        {
            urlOpener(url);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"Cannot open '{url}': {exception.Message}");
        }
    }

    public void Quit()
    {
        if (quitRequested)
        {
            return;
        }
        quitRequested = true;
        quitting?.Invoke();
    }
}
