namespace Engine;

/// <summary>The application of one runtime: its folders, language, identity and the requests it made.</summary>
public sealed class ApplicationState : IEngineService, IApplicationEventListener
{
    public const string LogFileName = "player.log";
    public const string PreviousLogFileName = "player-prev.log";

    private readonly List<string> openedUrls = new();
    private string? dataFolder;
    private string? explicitDataFolder;
    private Runtime? runtime;

    /// <summary>The data folder, created on first use: the options' folder, else EMBER_TURRET_DATA, else the XDG data folder.</summary>
    public string persistentDataPath
    {
        get
        {
            if (dataFolder == null)
            {
                dataFolder = DataFolder.Resolve(explicitDataFolder);
                CreateFolder(dataFolder);
            }
            return dataFolder;
        }
        set
        {
            dataFolder = Path.GetFullPath(value);
            CreateFolder(dataFolder);
        }
    }

    public string streamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public SystemLanguage systemLanguage { get; set; } = SystemLanguage.English;
    public bool isEditor { get; set; }
    public string identifier { get; set; } = "com.emberturret.game";
    public string version { get; set; } = "1.0.0";
    public bool isFocused { get; set; } = true;
    public bool isPaused { get; private set; }

    public event Action<bool>? focusChanged;
    public bool quitRequested => quitRequestCount > 0;

    /// <summary>How many times the application asked to quit.</summary>
    public int quitRequestCount { get; private set; }

    /// <summary>Opens a URL with the desktop's opener; replaced by a recorder in tests.</summary>
    public Action<string> urlOpener { get; set; } = DesktopOpener.Open;

    public IReadOnlyList<string> urlsOpened => openedUrls;

    /// <summary>Raised once, at the first quit request; the host ends the main loop.</summary>
    public event Action? quitting;

    public void Attach(Runtime runtime)
    {
        this.runtime = runtime;
        EngineOptions options = runtime.options;
        explicitDataFolder = options.dataFolder;
        isEditor = options.isEditor;
        systemLanguage = DeviceLanguage.Detect(options.languageCode, message => Log(LogLevel.Warning, message));
        if (options.logToDataFolder)
        {
            StartLogFile();
        }
    }

    /// <summary>Opens a fresh "player.log" in the data folder (creating the folder), keeping the previous one aside.</summary>
    public void StartLogFile() => runtime?.log.OpenFile(FreshLogFile(persistentDataPath));

    /// <summary>Each run starts a fresh log file; the previous run's is kept beside it, so the folder never grows.</summary>
    private static string FreshLogFile(string folder)
    {
        string path = Path.Combine(folder, LogFileName);
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PreviousLogFileName), overwrite: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The previous log '{path}' cannot be kept aside: {exception.Message}");
        }
        return path;
    }

    public void OnApplicationEvent(ApplicationEvent applicationEvent)
    {
        if (applicationEvent.kind == ApplicationEventKind.Focus)
        {
            isFocused = applicationEvent.value;
            RaiseFocusChanged(applicationEvent.value);
        }
        else if (applicationEvent.kind == ApplicationEventKind.Pause)
        {
            isPaused = applicationEvent.value;
        }
    }

    /// <summary>A failing listener is logged; the others still hear the change.</summary>
    private void RaiseFocusChanged(bool focused)
    {
        if (focusChanged == null)
        {
            return;
        }
        foreach (Action<bool> listener in focusChanged.GetInvocationList().Cast<Action<bool>>())
        {
            try
            {
                listener(focused);
            }
            catch (Exception exception)
            {
                Log(LogLevel.Exception, exception.ToString());
            }
        }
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
            Log(LogLevel.Warning, $"Cannot open '{url}': {exception.Message}");
        }
    }

    /// <summary>Into the log of the runtime this service belongs to, whichever runtime is current.</summary>
    private void Log(LogLevel level, string message) => runtime?.log.Write(level, message);

    public void Quit()
    {
        quitRequestCount++;
        if (quitRequestCount == 1)
        {
            quitting?.Invoke();
        }
    }

    private void CreateFolder(string folder)
    {
        try
        {
            if (PrivateFolder.Create(folder) is string readable)
            {
                Log(LogLevel.Warning, readable);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log(LogLevel.Warning, $"Data folder '{folder}' cannot be created: {exception.Message}");
        }
    }
}
