namespace Engine;

/// <summary>The frame every <see cref="IHostDriver"/> runs, in the order that contract gives; the headless host has no devices.</summary>
public sealed class HostFrame
{
    private readonly IHostDevices? devices;

    public HostFrame(Runtime runtime, HostOptions options, IHostDevices? devices = null)
    {
        this.runtime = runtime;
        this.options = options;
        this.devices = devices;
        input = new InputFeed(runtime);
    }

    public Runtime runtime { get; }

    public HostOptions options { get; }

    public InputFeed input { get; }

    /// <summary>One frame; with <paramref name="draw"/> false the devices take input but nothing is drawn (a frame no one will see).</summary>
    public void Run(float deltaSeconds, bool draw = true)
    {
        // The static surfaces (Time, Input, PlayerPrefs, Debug …) read the runtime this frame steps.
        runtime.MakeCurrent();
        devices?.FeedInput();
        runtime.Step(deltaSeconds);
        if (draw && options.draws)
        {
            devices?.Draw();
        }
    }

    /// <summary>Delivers the quit event at once, so that the game saves before the host goes.</summary>
    public void RaiseQuit() => runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
}
