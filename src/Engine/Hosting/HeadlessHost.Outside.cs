namespace Engine;

/// <summary>Screens in front of the app, and the focus and pause events the app heard.</summary>
public sealed partial class HeadlessHost
{
    private readonly List<ApplicationEvent> heardEvents = new();

    /// <summary>Every focus, pause and quit event delivered since the host was made, in order (while <see cref="recordsHistory"/>).</summary>
    public IReadOnlyList<ApplicationEvent> applicationEvents => heardEvents;

    /// <summary>The screens open in front of the app, oldest first.</summary>
    public IReadOnlyList<OutsideActivity> openOutsideActivities => runtime.Service<OutsideActivityService>().openActivities;

    /// <summary>Opens a screen in front of the app, as an advert or a consent sheet would; its events go out at the next frame.</summary>
    public OutsideActivity OpenOutside(OutsideActivityKind kind, string name = "Outside")
    {
        runtime.MakeCurrent();
        return runtime.Service<OutsideActivityService>().Open(kind, name);
    }

    /// <summary>Closes the screen (as its own close button would) and steps one frame.</summary>
    public void CloseOutside(OutsideActivity activity)
    {
        runtime.MakeCurrent();
        activity.Close();
        Step();
    }

    private void RecordApplicationEvents() => runtime.AddService(new ApplicationEventRecorder(heard =>
    {
        if (recordsHistory)
        {
            heardEvents.Add(heard);
        }
    }));

    private sealed class ApplicationEventRecorder(Action<ApplicationEvent> heard) : IEngineService, IApplicationEventListener
    {
        public void Attach(Runtime runtime)
        {
        }

        public void OnApplicationEvent(ApplicationEvent applicationEvent) => heard(applicationEvent);
    }
}
