using Engine.UI;

namespace Engine;

/// <summary>
/// A screen shown in front of the app, as another app or the system would show it. Build it under
/// <see cref="root"/>: its behaviours keep running and taking taps while the app is paused, and it
/// catches every tap, so nothing of the app beneath gets one. It outlives scene loads; destroying
/// its objects closes it.
/// </summary>
public sealed class OutsideActivity
{
    private readonly OutsideActivityService owner;
    private readonly GameObject canvas;

    internal OutsideActivity(OutsideActivityService owner, OutsideActivityKind kind, string name)
    {
        this.owner = owner;
        this.kind = kind;
        this.name = name;
        canvas = Overlay.Create(name, OverlayBand.OutsideActivities);
        canvas.runsWhilePaused = true;
        GameObject.DontDestroyOnLoad(canvas);
        canvas.AddComponent<ClosesWithObject>().activity = this;
        root = UIFactory.Create("Root", canvas.transform);
        ((RectTransform)root.transform).StretchToParent();
    }

    public OutsideActivityKind kind { get; }
    public string name { get; }

    /// <summary>The full-screen object the activity's contents go under.</summary>
    public GameObject root { get; }

    public bool isOpen { get; private set; } = true;

    /// <summary>Raised once, when the activity is closed.</summary>
    public event Action? closed;

    /// <summary>Takes the activity away; the app gets its pause and focus back at the next frame. Closing twice does nothing.</summary>
    public void Close()
    {
        if (!isOpen)
        {
            return;
        }
        isOpen = false;
        GameObject.Destroy(canvas);
        owner.Remove(this);
        try
        {
            closed?.Invoke();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>Closes the activity when its screen is destroyed some other way, so the app is never left paused.</summary>
    private sealed class ClosesWithObject : Behaviour, IRunsWhilePaused
    {
        [NotCopied] public OutsideActivity? activity;

        protected override void OnDestroy() => activity?.Close();
    }
}
