namespace Engine;

/// <summary>
/// Watches what a runtime takes from outside it, in the order it takes it: each frame's time step,
/// the raw input each frame applies, and the window's focus and pause as the host reports them. A
/// replay recorder is one; a runtime has at most one. Calls come on the thread that steps the runtime.
/// </summary>
public interface IRuntimeTap
{
    /// <summary>A frame of <paramref name="realDeltaSeconds"/> starts; nothing in it has read a clock yet.</summary>
    void FrameStarting(float realDeltaSeconds);

    /// <summary>The frame's input phase applied <paramref name="input"/>.</summary>
    void InputApplied(in RawInputEvent input);

    /// <summary>The host reported the window's focus (<paramref name="pause"/> false) or its minimising (true).</summary>
    void WindowChanged(bool pause, bool value, bool atOnce);

    /// <summary>The frame has run to its end.</summary>
    void FrameEnded();

    /// <summary>The host is about to deliver the quit event (the window closed).</summary>
    void Quitting();
}
