/*
 * Exposes the TimeState of the runtime current on this thread, looked up again on each access, so
 * switching runtimes switches clocks. The readings move only when Runtime.Step advances the clock,
 * and stay put for the rest of the frame.
 */
namespace Engine;

/// <summary>The clock of the running engine.</summary>
public static class Time
{
    private static TimeState State => Runtime.Current.time;

    /// <summary>Scaled seconds of this frame, capped at <see cref="maximumDeltaTime"/>.</summary>
    public static float deltaTime => State.deltaTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float time => State.time;
    public static float unscaledTime => State.unscaledTime;
    public static double realtimeSinceStartup => State.realtimeSinceStartup;
    public static long frameCount => State.frameCount;

    /// <summary>
    /// A new scale leaves this frame's deltaTime unchanged and counts from the next advance;
    /// negative values are stored as 0.
    /// </summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value;
    }

    public static float maximumDeltaTime
    {
        get => State.maximumDeltaTime;
        set => State.maximumDeltaTime = value;
    }

    public static int targetFrameRate
    {
        get => State.targetFrameRate;
        set => State.targetFrameRate = value;
    }
}
