namespace Engine;

/// <summary>The frame clock of one runtime.</summary>
public sealed class TimeState
{
    private float timeScaleValue = 1f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public double realtimeSinceStartup { get; private set; }

    /// <summary>Scaled and unscaled time kept in double precision, so long waits stay exact.</summary>
    internal double preciseTime { get; private set; }
    internal double preciseUnscaledTime { get; private set; }
    public long frameCount { get; private set; }

    /// <summary>The longest frame the clocks advance by; longer frames are cut to it.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames per second the window aims at: -1 (or 0) as fast as it can, <see cref="MatchDisplay"/> the display's refresh rate.</summary>
    public int targetFrameRate { get; set; } = -1;

    public const int MatchDisplay = -2;

    public float timeScale
    {
        get => timeScaleValue;
        set => timeScaleValue = value < 0 ? 0 : value;
    }

    /// <summary>Moves the clocks by one frame; a stopped game frame leaves scaled time where it was.</summary>
    internal void Advance(float realDeltaSeconds, long frame, bool scaledTimeStopped = false)
    {
        float real = Math.Max(0f, realDeltaSeconds);
        realtimeSinceStartup += real;
        unscaledDeltaTime = Math.Min(real, maximumDeltaTime);
        deltaTime = scaledTimeStopped ? 0f : unscaledDeltaTime * timeScaleValue;
        preciseUnscaledTime += unscaledDeltaTime;
        preciseTime += deltaTime;
        unscaledTime = (float)preciseUnscaledTime;
        time = (float)preciseTime;
        frameCount = frame;
    }
}
