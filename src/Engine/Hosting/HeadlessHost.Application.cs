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

    /// <summary>The application gains or loses focus: behaviours and engine services hear it at once.</summary>
    public void RaiseFocus(bool focused) => runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Focus, focused));

    public void RaisePause(bool paused) => runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Pause, paused));

    /// <summary>The application is closed (by the window, the system or the user).</summary>
    public void RaiseQuit() => runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));

    private static string FreshDataFolder() => Path.Combine(Path.GetTempPath(), "ember-headless", Guid.NewGuid().ToString("N"));

    /// <summary>Nothing is opened on the desktop; haptic impulses are recorded.</summary>
    private void InitializeApplication()
    {
        Application.urlOpener = _ => { };
        RecordHaptics();
    }
}
