using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// One running engine: its objects, clock, routines and services. A frame always runs in this
/// order: queued main-loop work, input and application events; first-frame callbacks; trigger
/// contacts; per-frame updates in creation order; routines; tweens; removal of destroyed
/// objects, scene loads and the end-of-frame services (stored settings). While an outside activity
/// holds the app paused, scaled time, first-frame and per-frame callbacks, trigger contacts, routines
/// and tweens stop, except for what runs while paused (<see cref="IRunsWhilePaused"/> and the
/// activity's own screen); main-loop work, input, taps, real time and the end of frame go on.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> updaters = new();
    // Beside each updater, whether it updates now: the frame loop reads these packed flags instead of
    // visiting every behaviour object, most of which (hidden screens, disabled rows) are idle.
    private bool[] updaterFlags = new bool[64];
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<GameObject> pendingObjectDestroys = new();
    private readonly List<Component> pendingComponentDestroys = new();
    private readonly Queue<ApplicationEvent> applicationEvents = new();
    private readonly Dictionary<Type, IEngineService> services = new();
    private IEngineService?[] serviceSlots = new IEngineService?[32];
    private readonly List<IInputPhase> inputPhase = new();
    private readonly List<IPhysicsPhase> physicsPhase = new();
    private readonly List<ITweenPhase> tweenPhase = new();
    private readonly List<IEndOfFramePhase> endOfFramePhase = new();
    private readonly List<IApplicationEventListener> applicationListeners = new();
    private int suspendDepth;
    private long nextCreationOrder;

    public Runtime(EngineOptions? options = null)
    {
        this.options = options ?? new EngineOptions();
        time = new TimeState();
        random = new EngineRandom(this.options.seed);
        routines = new RoutineScheduler(this);
        scenes = new SceneRegistry(this);
        mainLoop = new MainLoopQueue();
        log = new EngineLog(this.options);
        // Settled at once, so the language is known and the log file open before any scene is built.
        Service<ApplicationState>();
    }

    /// <summary>
    /// The runtime of this thread: the one its host made current (a host does so when it starts and
    /// for each frame it steps). Only the static surfaces read it; the rest reaches its runtime through
    /// its object or the service it was attached to.
    /// </summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runtime runs on this thread");

    public static bool HasCurrent => current != null;

    /// <summary>The runtime of this thread, or null: one thread-local read where a caller would test and then fetch.</summary>
    internal static Runtime? CurrentOrNull => current;

    public void MakeCurrent() => current = this;

    public EngineOptions options { get; }
    public TimeState time { get; }
    public EngineRandom random { get; }
    public RoutineScheduler routines { get; }
    public SceneRegistry scenes { get; }
    public MainLoopQueue mainLoop { get; }
    public EngineLog log { get; }
    public long frameCount { get; private set; }

    internal RoutineScheduler Routines => routines;
    internal bool IsSuspended => suspendDepth > 0;
    internal IReadOnlyList<GameObject> AllObjects => objects;

    /// <summary>Every object that has not been removed, in creation order.</summary>
    public IReadOnlyList<GameObject> liveObjects => objects;

    /// <summary>The service of type <typeparamref name="T"/>, created and attached on first use.</summary>
    public T Service<T>() where T : class, IEngineService, new()
    {
        // A slot holds only what was installed under its own type: no cast to check.
        if (TypeSlots.Read(serviceSlots, TypeSlot<T>.index) is IEngineService known)
        {
            return Unsafe.As<T>(known);
        }
        if (services.TryGetValue(typeof(T), out IEngineService? existing))
        {
            TypeSlots.Write(ref serviceSlots, TypeSlot<T>.index, existing);
            return (T)existing;
        }
        var created = new T();
        AddService(created);
        return created;
    }

    /// <summary>Installs a service instance in place of the default one (a desktop or a recording variant).</summary>
    public void AddService<T>(T service) where T : class, IEngineService
    {
        if (services.TryGetValue(typeof(T), out IEngineService? replaced) && !ReferenceEquals(replaced, service))
        {
            services.Remove(typeof(T));
            LeavePhases(replaced);
        }
        services[typeof(T)] = service;
        TypeSlots.Write(ref serviceSlots, TypeSlot<T>.index, service);
        Join(inputPhase, service);
        Join(physicsPhase, service);
        Join(tweenPhase, service);
        Join(endOfFramePhase, service);
        Join(applicationListeners, service);
        service.Attach(this);
    }

    /// <summary>A replaced service no longer runs in the frame unless it is still installed under another type.</summary>
    private void LeavePhases(IEngineService replaced)
    {
        if (services.Values.Any(other => ReferenceEquals(other, replaced)))
        {
            return;
        }
        Leave(inputPhase, replaced);
        Leave(physicsPhase, replaced);
        Leave(tweenPhase, replaced);
        Leave(endOfFramePhase, replaced);
        Leave(applicationListeners, replaced);
    }

    private static void Join<TPhase>(List<TPhase> phase, IEngineService service)
    {
        if (service is TPhase member)
        {
            phase.Add(member);
        }
    }

    private static void Leave<TPhase>(List<TPhase> phase, IEngineService service)
    {
        if (service is TPhase member)
        {
            phase.Remove(member);
        }
    }

    public bool TryGetService<T>(out T service) where T : class, IEngineService
    {
        bool found = services.TryGetValue(typeof(T), out IEngineService? existing);
        service = (existing as T)!;
        return found;
    }

    internal bool hasQueuedApplicationEvents => applicationEvents.Count > 0;

    /// <summary>True in a frame where an outside activity holds the app paused: only what runs while paused moves.</summary>
    public bool gameFramesStopped { get; private set; }

    /// <summary>Queues a pause, focus or quit event for the start of the next frame.</summary>
    public void RaiseApplicationEvent(ApplicationEvent applicationEvent) => applicationEvents.Enqueue(applicationEvent);

    /// <summary>Delivers a pause, focus or quit event at once (the window's close button, a test).</summary>
    public void DispatchApplicationEventNow(ApplicationEvent applicationEvent)
    {
        MakeCurrent();
        if (applicationEvent.kind == ApplicationEventKind.Quit)
        {
            tap?.Quitting();
        }
        // Over copies: a handler may make or destroy behaviours and listeners.
        foreach (Behaviour behaviour in behaviours.ToArray())
        {
            if (!behaviour.isEnabledInRuntime && applicationEvent.kind != ApplicationEventKind.Quit)
            {
                continue;
            }
            switch (applicationEvent.kind)
            {
                case ApplicationEventKind.Pause:
                    behaviour.RaisePause(applicationEvent.value);
                    break;
                case ApplicationEventKind.Focus:
                    behaviour.RaiseFocus(applicationEvent.value);
                    break;
                default:
                    behaviour.RaiseQuit();
                    break;
            }
        }
        foreach (IApplicationEventListener listener in applicationListeners.ToArray())
        {
            listener.OnApplicationEvent(applicationEvent);
        }
    }

    /// <summary>What watches the runtime's outside input (a replay recorder); null: nothing does.</summary>
    public IRuntimeTap? tap { get; set; }

    /// <summary>
    /// Runs one frame that lasted <paramref name="realDeltaSeconds"/> of real time. The phases keep their
    /// order: the frame's input is in before the updates read it, new behaviours start before their first
    /// update, and what the frame destroyed goes only at its end, so it still answers until then.
    /// </summary>
    public void Step(float realDeltaSeconds)
    {
        MakeCurrent();
        tap?.FrameStarting(realDeltaSeconds);
        frameCount++;
        RefreshGameFramesStopped();
        time.Advance(realDeltaSeconds, frameCount, gameFramesStopped);
        mainLoop.Drain(time.realtimeSinceStartup);
        for (int i = 0; i < inputPhase.Count; i++)
        {
            inputPhase[i].OnInputPhase();
        }
        while (applicationEvents.Count > 0)
        {
            DispatchApplicationEventNow(applicationEvents.Dequeue());
        }
        // An activity opened or closed by this frame's taps already holds or frees the rest of it.
        RefreshGameFramesStopped();
        RunPendingStarts();
        for (int i = 0; i < physicsPhase.Count && !gameFramesStopped; i++)
        {
            physicsPhase[i].OnPhysicsPhase();
        }
        RunUpdates();
        routines.ResumeAll();
        for (int i = 0; i < tweenPhase.Count; i++)
        {
            tweenPhase[i].OnTweenPhase();
        }
        FlushDestroys();
        scenes.RunPendingLoad();
        for (int i = 0; i < endOfFramePhase.Count; i++)
        {
            endOfFramePhase[i].OnEndOfFrame();
        }
        tap?.FrameEnded();
    }

    internal void RegisterObject(GameObject gameObject)
    {
        objects.Add(gameObject);
        gameObject.scene = scenes.activeScene;
    }

    /// <summary>An object has just been removed (destroyed, or dropped by a scene load).</summary>
    internal event Action<GameObject>? objectRemoved;

    internal void UnregisterObject(GameObject gameObject)
    {
        // Searched from the newest: what a battle destroys (shots, enemies, effects) was made late.
        int index = objects.LastIndexOf(gameObject);
        if (index >= 0)
        {
            objects.RemoveAt(index);
        }
        objectRemoved?.Invoke(gameObject);
    }

    internal void RegisterBehaviour(Behaviour behaviour)
    {
        behaviour.creationOrder = nextCreationOrder++;
        behaviours.Add(behaviour);
        if (behaviour.overridesUpdate)
        {
            behaviour.updaterSlot = updaters.Count;
            updaters.Add(behaviour);
            if (updaters.Count > updaterFlags.Length)
            {
                Array.Resize(ref updaterFlags, updaterFlags.Length * 2);
            }
            RefreshUpdater(behaviour);
        }
    }

    /// <summary>After a behaviour started, was enabled or disabled, or destroyed.</summary>
    internal void RefreshUpdater(Behaviour behaviour)
    {
        if (behaviour.updaterSlot >= 0)
        {
            updaterFlags[behaviour.updaterSlot] = behaviour.updatesThisFrame;
        }
    }

    /// <summary>Lists an enabled behaviour that has not started for the next pass of first-frame callbacks, in creation order.</summary>
    internal void QueueStart(Behaviour behaviour)
    {
        if (behaviour.isQueuedToStart)
        {
            return;
        }
        behaviour.isQueuedToStart = true;
        int index = pendingStarts.Count;
        while (index > 0 && pendingStarts[index - 1].creationOrder > behaviour.creationOrder)
        {
            index--;
        }
        pendingStarts.Insert(index, behaviour);
    }

    internal void Suspend() => suspendDepth++;
    internal void Resume() => suspendDepth--;

    internal void QueueDestroy(GameObject gameObject) => pendingObjectDestroys.Add(gameObject);
    internal void QueueDestroy(Component component) => pendingComponentDestroys.Add(component);

    /// <summary>Removes every object not kept across loads, at once (a scene load).</summary>
    internal void RemoveSceneObjects()
    {
        foreach (GameObject gameObject in objects.ToArray())
        {
            if (gameObject.exists && gameObject.transform.parent == null && !gameObject.isKeptAcrossLoads)
            {
                gameObject.RemoveNow();
            }
        }
        CompactBehaviours();
    }

    private void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }
        // Components created by a Start run their own Start in the same pass, as they are appended.
        // One destroyed before its first frame (a second singleton in its Awake) never starts, so never updates.
        // One disabled before its first frame leaves the list and is queued again when enabled.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            Behaviour behaviour = pendingStarts[i];
            if (!behaviour.started && behaviour.isEnabledInRuntime && !behaviour.IsGoingAway() && MayRun(behaviour))
            {
                behaviour.RunStart();
            }
        }
        pendingStarts.RemoveAll(LeavesStartQueue);
    }

    private static bool LeavesStartQueue(Behaviour behaviour)
    {
        bool leaves = behaviour.started || behaviour.isDestroyed || !behaviour.isEnabledInRuntime;
        behaviour.isQueuedToStart &= !leaves;
        return leaves;
    }

    private void RunUpdates()
    {
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            if (!updaterFlags[i])
            {
                continue;
            }
            Behaviour behaviour = updaters[i];
            if (MayRun(behaviour))
            {
                behaviour.RunUpdate();
            }
        }
    }

    private void RefreshGameFramesStopped() =>
        gameFramesStopped = TryGetService(out OutsideActivityService outside) && outside.stopsGameFrames;

    /// <summary>Whether the behaviour moves in this frame: always, unless the game's frames are stopped and it does not run while paused.</summary>
    internal bool MayRun(Behaviour behaviour) => !gameFramesStopped || RunsWhilePaused(behaviour);

    /// <summary>Whether a tween or routine target moves in this frame.</summary>
    internal bool MayRun(object? target) => !gameFramesStopped || target switch
    {
        Behaviour behaviour => RunsWhilePaused(behaviour),
        Component component => component.exists && component.gameObject.IsUnderPauseProofObject(),
        GameObject gameObject => gameObject.exists && gameObject.IsUnderPauseProofObject(),
        _ => false,
    };

    private static bool RunsWhilePaused(Behaviour behaviour) =>
        behaviour is IRunsWhilePaused || (behaviour.exists && behaviour.gameObject.IsUnderPauseProofObject());

    private void FlushDestroys()
    {
        if (pendingObjectDestroys.Count == 0 && pendingComponentDestroys.Count == 0)
        {
            return;
        }
        while (pendingComponentDestroys.Count > 0 || pendingObjectDestroys.Count > 0)
        {
            using (var components = new Snapshot<Component>(pendingComponentDestroys))
            {
                pendingComponentDestroys.Clear();
                for (int i = 0; i < components.count; i++)
                {
                    if (components[i].exists)
                    {
                        components[i].gameObject.RemoveComponentNow(components[i]);
                    }
                }
            }
            using var doomed = new Snapshot<GameObject>(pendingObjectDestroys);
            pendingObjectDestroys.Clear();
            for (int i = 0; i < doomed.count; i++)
            {
                doomed[i].RemoveNow();
            }
        }
        CompactBehaviours();
    }

    private void CompactBehaviours()
    {
        behaviours.RemoveAll(IsDestroyed);
        int kept = 0;
        for (int i = 0; i < updaters.Count; i++)
        {
            Behaviour behaviour = updaters[i];
            if (behaviour.isDestroyed)
            {
                behaviour.updaterSlot = -1;
                continue;
            }
            behaviour.updaterSlot = kept;
            updaters[kept] = behaviour;
            updaterFlags[kept] = behaviour.updatesThisFrame;
            kept++;
        }
        updaters.RemoveRange(kept, updaters.Count - kept);
    }

    private static bool IsDestroyed(Behaviour behaviour) => behaviour.isDestroyed;
}
