using System.Runtime.ExceptionServices;
using App.Bench;
using App.Commands;
using App.Scenes;
using Engine;
using Engine.Desktop;
using Engine.UI;

namespace App;

/// <summary>
/// The part of a window start that needs no window, run on a thread of its own while the main
/// thread opens the window hidden (the longest part of a start): the start's checks, then, once
/// they pass and the display answered, the log file, the scene catalogue, the replay recorder, the
/// first scene, the window's fonts and the pictures of the first frame. Until <see cref="Join"/> returns, this thread alone uses the runtime; the main
/// thread only calls the window library. It is not one of the battle's warm-up threads, which
/// start once the first frame is shown.
/// </summary>
internal sealed class StartBesideWindow
{
    private readonly Runtime runtime;
    private readonly LaunchSettings settings;
    private readonly string? firstScene;
    private readonly Sprite? icon;
    private readonly bool displayAnswered;
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;

    private StartBesideWindow(Runtime runtime, LaunchSettings settings, string? firstScene, Sprite? icon, bool displayAnswered)
    {
        this.runtime = runtime;
        this.settings = settings;
        this.firstScene = firstScene;
        this.icon = icon;
        this.displayAnswered = displayAnswered;
        // The main thread's stack size: what ran on the main thread before runs here.
        thread = new Thread(Work, 8 * 1024 * 1024) { Name = "start" };
    }

    /// <summary>The exit code of a refused start, said on the error output (a display that did not answer is left to the caller to say); null when the window may show.</summary>
    public int? refusal { get; private set; }

    /// <summary>The recorder of the window's play, once the start was not refused.</summary>
    public Replay.ReplayRecorder? recorder { get; private set; }

    /// <summary>The fonts the window will draw with, once the start was not refused.</summary>
    public WindowFonts? fonts { get; private set; }

    /// <param name="icon">The window's icon, painted here too.</param>
    public static StartBesideWindow Begin(Runtime runtime, LaunchSettings settings, string? firstScene, Sprite? icon, bool displayAnswered)
    {
        var start = new StartBesideWindow(runtime, settings, firstScene, icon, displayAnswered);
        start.thread.Start();
        return start;
    }

    /// <summary>Waits for the thread's end; what it threw is thrown here.</summary>
    public StartBesideWindow Join()
    {
        thread.Join();
        runtime.MakeCurrent();
        failure?.Throw();
        return this;
    }

    private void Work()
    {
        runtime.MakeCurrent();
        try
        {
            refusal = StartupCheck.FileRefusal(settings.assetsDir) ?? (displayAnswered ? null : ExitCodes.NoDisplay);
            if (refusal != null)
            {
                return;
            }
            runtime.Service<ApplicationState>().StartLogFile();
            StartupSplit.Mark("checks");
            SceneCatalog.Register(runtime.scenes);
            recorder = Replay.WindowRecording.Start(runtime, settings, firstScene);
            refusal = StartupCheck.LoadFirstScene(runtime, firstScene, Console.Error);
            if (refusal != null)
            {
                return;
            }
            StartupSplit.Mark("first-scene");
            fonts = WindowFonts.Find(LocalizationManager.filePath, LocalizationManager.CurrentLanguage);
            PaintShownPictures();
            // What the checks and the scene's building left behind is freed, and the collector's free
            // memory given back, before the window's textures and buffers come on top of it (a forced
            // collection keeps the freed memory for later allocations: the start's peak 4 MiB higher).
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        catch (Exception thrown)
        {
            failure = ExceptionDispatchInfo.Capture(thrown);
        }
    }

    /// <summary>The pictures of what the first frame shows, and the window's icon, painted here rather than on the main thread.</summary>
    private void PaintShownPictures()
    {
        icon?.EnsurePainted();
        foreach (GameObject shown in runtime.liveObjects)
        {
            if (!shown.activeInHierarchy)
            {
                continue;
            }
            foreach (Image image in shown.GetComponents<Image>())
            {
                image.sprite?.EnsurePainted();
            }
            foreach (SpriteRenderer renderer in shown.GetComponents<SpriteRenderer>())
            {
                renderer.sprite?.EnsurePainted();
            }
        }
    }
}
