namespace Engine;

/// <summary>
/// Runs the engine with no window on a fixed clock: builds scenes, steps frames, and records what
/// was logged. Tests and simulations drive the real game through it; the window runs the same
/// frame (<see cref="HostFrame"/>) with its drawing and devices added.
/// </summary>
public sealed partial class HeadlessHost : IHostDriver
{
    private readonly List<LogEntry> logLines = new();
    private readonly string madeDataFolder = FreshDataFolder();
    private readonly HostFrame frame;

    public HeadlessHost(int seed = 1, HostOptions? options = null)
    {
        runtime = new Runtime(new EngineOptions { seed = seed, logToConsole = false, dataFolder = madeDataFolder, languageCode = "en" });
        // What a test or a tool builds right after making the host goes into this runtime.
        runtime.MakeCurrent();
        recordsHistory = true;
        runtime.log.written += RecordLog;
        InitializeApplication();
        frame = new HostFrame(runtime, options ?? HostOptions.Headless);
    }

    public Runtime runtime { get; }

    public HostOptions options => frame.options;

    public InputFeed input => frame.input;

    /// <summary>The fixed length of a frame, 1/60 s unless set.</summary>
    public float frameSeconds { get; set; } = 1f / 60f;

    public IReadOnlyList<LogEntry> logs => logLines;

    /// <summary>
    /// Whether the log lines, application events, sounds and haptic impulses are kept for the test to read (on by
    /// default); a long simulation turns it off, as the records would only grow.
    /// </summary>
    public bool recordsHistory
    {
        get => runtime.Service<AudioService>().recordsPlays;
        set => runtime.Service<AudioService>().recordsPlays = value;
    }

    public bool HasLog(string text) => logLines.Any(entry => entry.message.Contains(text, StringComparison.Ordinal));

    private void RecordLog(LogEntry entry)
    {
        if (recordsHistory)
        {
            logLines.Add(entry);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="frameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            frame.Run(frameSeconds);
        }
    }

    public void Frame(float deltaSeconds) => frame.Run(deltaSeconds);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepFor(float seconds) => Step((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f));

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Cancels the web transfers still in flight, deletes the data folder the host made (not one a
    /// test set) and returns the wall clock to the system's.
    /// </summary>
    public void Dispose()
    {
        runtime.MakeCurrent();
        runtime.Service<WebTransfers>().CancelAll();
        WallClock.Set(null);
        if (Directory.Exists(madeDataFolder))
        {
            Directory.Delete(madeDataFolder, recursive: true);
        }
    }
}
