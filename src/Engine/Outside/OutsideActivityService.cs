namespace Engine;

/// <summary>
/// The app's focus and pause as a phone gives them: the window's own focus and minimising combined
/// with the screens shown in front of the app. Each change goes out once, in the phone's order
/// (focus lost, then paused; on return resumed, then focus gained), so that leaving the window
/// while an advert is up gives no second focus gain. While an activity is open the game's frames
/// stop.
/// </summary>
public sealed class OutsideActivityService : IEngineService
{
    private readonly List<OutsideActivity> open = new();
    private Runtime? runtime;
    private bool windowFocused = true;
    private bool windowPaused;
    private bool focusSent = true;
    private bool pauseSent;

    public void Attach(Runtime owner) => runtime = owner;

    /// <summary>The screens in front of the app, oldest first.</summary>
    public IReadOnlyList<OutsideActivity> openActivities => open;

    /// <summary>True while an activity is open: first-frame and per-frame callbacks, routines, tweens and scaled time stop.</summary>
    public bool stopsGameFrames { get; private set; }

    public OutsideActivity Open(OutsideActivityKind kind, string name)
    {
        var activity = new OutsideActivity(this, kind, name);
        open.Add(activity);
        Refresh(atOnce: false);
        return activity;
    }

    /// <summary>The window gained or lost the desktop's focus.</summary>
    public void SetWindowFocus(bool focused, bool atOnce)
    {
        runtime?.tap?.WindowChanged(pause: false, focused, atOnce);
        windowFocused = focused;
        Refresh(atOnce);
    }

    /// <summary>The window was minimised or restored.</summary>
    public void SetWindowPause(bool paused, bool atOnce)
    {
        runtime?.tap?.WindowChanged(pause: true, paused, atOnce);
        windowPaused = paused;
        Refresh(atOnce);
    }

    internal void Remove(OutsideActivity activity)
    {
        open.Remove(activity);
        Refresh(atOnce: false);
    }

    private void Refresh(bool atOnce)
    {
        stopsGameFrames = open.Exists(activity => activity.kind == OutsideActivityKind.Activity);
        bool focused = windowFocused && open.Count == 0;
        bool paused = windowPaused || stopsGameFrames;
        if (focusSent && !focused)
        {
            Send(ApplicationEventKind.Focus, false, atOnce);
        }
        if (pauseSent != paused)
        {
            Send(ApplicationEventKind.Pause, paused, atOnce);
        }
        if (!focusSent && focused)
        {
            Send(ApplicationEventKind.Focus, true, atOnce);
        }
        focusSent = focused;
        pauseSent = paused;
    }

    /// <summary>At once only when nothing is queued before it, so the order holds.</summary>
    private void Send(ApplicationEventKind kind, bool value, bool atOnce)
    {
        var applicationEvent = new ApplicationEvent(kind, value);
        if (atOnce && !runtime!.hasQueuedApplicationEvents)
        {
            runtime.DispatchApplicationEventNow(applicationEvent);
        }
        else
        {
            runtime!.RaiseApplicationEvent(applicationEvent);
        }
    }
}
