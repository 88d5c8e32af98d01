using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// A scripted component. Override the callbacks it needs: <see cref="Awake"/> when created,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes active or inactive, <see cref="Start"/>
/// before its first frame, <see cref="Update"/> every frame, <see cref="OnDestroy"/> when destroyed,
/// trigger contacts and the application's pause, focus and quit events.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    [NotCopied] internal bool awoken;
    [NotCopied] internal bool started;
    [NotCopied] internal bool isQueuedToStart;
    [NotCopied] internal bool isEnabledInRuntime;
    [NotCopied] internal long creationOrder;

    /// <summary>Where the runtime's frame loop keeps this behaviour's update, or -1 when it has none.</summary>
    [NotCopied] internal int updaterSlot = -1;
    private bool enabledSelf = true;

    protected override void CopyFieldsByHand(Component source, ObjectCopier copier) => enabledSelf = ((Behaviour)source).enabledSelf;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }
            enabledSelf = value;
            RefreshEnabledState();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && exists && gameObject.activeInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => runtime.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => runtime.Routines.Stop(routine);
    public void StopAllCoroutines() => runtime.Routines.StopAll(this);

    internal override void OnAttachedActive()
    {
        if (!awoken)
        {
            awoken = true;
            runtime.RegisterBehaviour(this);
            Call(Callback.Awake);
        }
        RefreshEnabledState();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !awoken)
        {
            OnAttachedActive();
            return;
        }
        RefreshEnabledState();
        if (!active)
        {
            runtime.Routines.StopAll(this);
        }
    }

    internal override void OnRemoved()
    {
        bool wasEnabled = isEnabledInRuntime;
        isEnabledInRuntime = false;
        runtime.RefreshUpdater(this);
        runtime.Routines.StopAll(this);
        if (wasEnabled)
        {
            Call(Callback.OnDisable);
        }
        if (awoken)
        {
            Call(Callback.OnDestroy);
        }
    }

    private void RefreshEnabledState()
    {
        if (!awoken)
        {
            return;
        }
        bool shouldBeEnabled = enabledSelf && exists && gameObject.activeInHierarchy;
        if (shouldBeEnabled == isEnabledInRuntime)
        {
            return;
        }
        isEnabledInRuntime = shouldBeEnabled;
        runtime.RefreshUpdater(this);
        if (shouldBeEnabled && !started)
        {
            runtime.QueueStart(this);
        }
        Call(shouldBeEnabled ? Callback.OnEnable : Callback.OnDisable);
    }

    internal bool overridesUpdate => UpdateOverrides.Has(GetType());

    /// <summary>Whether the frame loop calls its update: started, enabled and not destroyed.</summary>
    internal bool updatesThisFrame => started && isEnabledInRuntime && !isDestroyed;

    internal void RunStart()
    {
        started = true;
        runtime.RefreshUpdater(this);
        Call(Callback.Start);
    }

    internal void RunUpdate()
    {
        // Has its own try because passing Update to Invoke would allocate a delegate on each call.
        try
        {
            Update();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    internal void RaiseTriggerEnter(Collider2D other)
    {
        try
        {
            OnTriggerEnter2D(other);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    internal void RaisePause(bool paused) => Call(Callback.OnApplicationPause, paused);
    internal void RaiseFocus(bool focused) => Call(Callback.OnApplicationFocus, focused);
    internal void RaiseQuit() => Call(Callback.OnApplicationQuit);

    private enum Callback
    {
        Awake,
        Start,
        OnEnable,
        OnDisable,
        OnDestroy,
        OnApplicationPause,
        OnApplicationFocus,
        OnApplicationQuit,
    }

    /// <summary>
    /// A failing callback is logged and the frame goes on, as a game engine does. Called by name, not
    /// through a delegate, since objects are enabled and disabled on every spawn and despawn.
    /// </summary>
    private void Call(Callback callback, bool value = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake:
                    Awake();
                    break;
                case Callback.Start:
                    Start();
                    break;
                case Callback.OnEnable:
                    OnEnable();
                    break;
                case Callback.OnDisable:
                    OnDisable();
                    break;
                case Callback.OnDestroy:
                    OnDestroy();
                    break;
                case Callback.OnApplicationPause:
                    OnApplicationPause(value);
                    break;
                case Callback.OnApplicationFocus:
                    OnApplicationFocus(value);
                    break;
                default:
                    OnApplicationQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
