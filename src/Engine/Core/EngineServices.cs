namespace Engine;

/// <summary>A part of the engine that lives once per runtime, created on first use.</summary>
public interface IEngineService
{
    void Attach(Runtime runtime);
}

/// <summary>Runs at the start of a frame, with input and application events.</summary>
public interface IInputPhase
{
    void OnInputPhase();
}

/// <summary>Runs after the first-frame callbacks and before the per-frame updates (trigger contacts).</summary>
public interface IPhysicsPhase
{
    void OnPhysicsPhase();
}

/// <summary>Runs after the routines have resumed (tweens).</summary>
public interface ITweenPhase
{
    void OnTweenPhase();
}

/// <summary>Runs at the end of the frame, after destroyed objects are removed.</summary>
public interface IEndOfFramePhase
{
    void OnEndOfFrame();
}

/// <summary>Hears the application's pause, focus and quit events after the behaviours have.</summary>
public interface IApplicationEventListener
{
    void OnApplicationEvent(ApplicationEvent applicationEvent);
}

public enum ApplicationEventKind
{
    Pause,
    Focus,
    Quit,
}

public readonly record struct ApplicationEvent(ApplicationEventKind kind, bool value);
