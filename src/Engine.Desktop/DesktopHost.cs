using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// Runs an engine runtime in a window until it is closed, the app quits or the frame budget is
/// spent. Closing (or the budget) raises the application's quit event, so the game saves, after
/// the screenshot of the last frame is taken.
/// </summary>
public sealed class DesktopHost
{
    private readonly Runtime runtime;
    private readonly DesktopOptions options;

    public DesktopHost(Runtime runtime, DesktopOptions options)
    {
        this.runtime = runtime;
        this.options = options;
    }

    /// <summary>Seconds from process start to the first drawn frame.</summary>
    public double firstFrameSeconds { get; private set; }

    /// <summary>Readings of <see cref="Stopwatch.GetTimestamp"/> when the window had opened and when the first frame was drawn.</summary>
    public long windowOpenedAt { get; private set; }

    public long firstFrameAt { get; private set; }

    /// <summary>
    /// The exit code (<see cref="ExitCodes"/>): success; a failure when the screenshot could not be
    /// saved or the loop failed (the failure is logged and the quit event still raised, so the game
    /// saves); no display when the window did not open. A window opened hidden beforehand
    /// (<paramref name="opened"/>) is shown and used, with the fonts found beforehand (<paramref name="fonts"/>).
    /// </summary>
    public int Run(HiddenWindow? opened = null, WindowFonts? fonts = null)
    {
        if (opened == null && !DisplayCheck.CanOpenWindowOrSay(Console.Error))
        {
            return ExitCodes.NoDisplay;
        }
        try
        {
            return RunInWindow(opened, fonts);
        }
        catch (WindowUnavailableException unavailable)
        {
            Console.Error.WriteLine(unavailable.Message);
            return ExitCodes.NoDisplay;
        }
    }

    private int RunInWindow(HiddenWindow? opened, WindowFonts? fonts)
    {
        int exitCode = ExitCodes.Success;
        using (var session = new DesktopSession(runtime, options, opened, fonts))
        {
            windowOpenedAt = Stopwatch.GetTimestamp();
            try
            {
                RunFrames(session);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
                exitCode = ExitCodes.Failure;
            }
            if (options.screenshotPath != null && !session.SaveCanvas(options.screenshotPath))
            {
                exitCode = ExitCodes.Failure;
            }
            session.RaiseQuit();
        }
        return exitCode;
    }

    private void RunFrames(DesktopSession session)
    {
        ApplicationState application = runtime.Service<ApplicationState>();
        var clock = Stopwatch.StartNew();
        double last = 0;
        int drawn = 0;
        while (!session.closeRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            session.Frame(drawn == 0 ? 1f / 60f : (float)(now - last));
            last = now;
            drawn++;
            if (drawn == 1)
            {
                firstFrameAt = Stopwatch.GetTimestamp();
                firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
                options.firstFrameShown?.Invoke();
            }
            if (application.quitRequested || (options.frames is int budget && drawn >= budget))
            {
                return;
            }
        }
    }
}
