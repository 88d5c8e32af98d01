namespace Engine;

/// <summary>The host's application side: data folder, device language, wall clock, focus, pause and quit, and what the app asked of the desktop.</summary>
public sealed partial class HeadlessHost
{
    private ApplicationState Application => runtime.Service<ApplicationState>();

    /// <summary>The data folder: a fresh temporary folder unless set (set it before the game first reads its settings).</summary>
    public string dataFolder
    {
        get => Application.persistentDataPath;
        set => Application.persistentDataPath = value;
    }

    /// <summary>The URLs the app asked to open; none is really opened.</summary>
    public IReadOnlyList<string> openedUrls => Application.urlsOpened;

    /// <summary>How many times the app asked to quit.</summary>
    public int quitRequests => Application.quitRequestCount;

    public void SetLanguage(SystemLanguage language) => Application.systemLanguage = language;

    /// <summary>Fixes the local wall clock at <paramref name="localTime"/>.</summary>
    public void SetWallClock(DateTime localTime) => WallClock.Set(localTime);

    /// <summary>Moves the wall clock (fixed at the current time first if it was not fixed).</summary>
    public void AdvanceWallClock(TimeSpan span) => WallClock.Advance(span);

    /// <summary>
    /// The window gains or loses the desktop's focus: behaviours and engine services hear it at once,
    /// unless a screen in front of the app already holds the focus (then they hear nothing).
    /// </summary>
    public void RaiseFocus(bool focused) => runtime.Service<OutsideActivityService>().SetWindowFocus(focused, atOnce: true);

    /// <summary>The window is minimised or restored; heard at once unless an activity already holds the app paused.</summary>
    public void RaisePause(bool paused) => runtime.Service<OutsideActivityService>().SetWindowPause(paused, atOnce: true);

    /// <summary>The permissions the game asked for; answers are set on it.</summary>
    public RecordingPermissions permissions => (RecordingPermissions)runtime.Service<PermissionsService>();

    /// <summary>The in-memory clipboard, with every text written to it.</summary>
    public ClipboardService clipboard => runtime.Service<ClipboardService>();

    /// <summary>The application is closed (by the window, the system or the user).</summary>
    public void RaiseQuit() => frame.RaiseQuit();

    private static string FreshDataFolder() => Path.Combine(Path.GetTempPath(), "ember-headless", Guid.NewGuid().ToString("N"));

    /// <summary>Nothing is opened on the desktop; haptic impulses are recorded.</summary>
    private void InitializeApplication()
    {
        Application.urlOpener = _ => { };
        runtime.AddService<PermissionsService>(new RecordingPermissions());
        RecordHaptics();
        RecordApplicationEvents();
    }
}
