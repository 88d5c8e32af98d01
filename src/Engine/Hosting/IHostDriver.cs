namespace Engine;

/// <summary>
/// The one way a runtime is run, headless or in a window. A frame goes in this order: the input fed
/// since the last frame (by a test, or by the window's devices just before the step) is read; the
/// engine's clock moves on by the frame's length; the runtime steps, current on this thread; and a
/// host that draws draws the result. Where hosts differ, <see cref="options"/> names it.
/// Disposing ends the host and frees what it set up.
/// </summary>
public interface IHostDriver : IDisposable
{
    Runtime runtime { get; }

    HostOptions options { get; }

    /// <summary>The input queue the next frame reads: every key, pointer and wheel event goes through it.</summary>
    InputFeed input { get; }

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> of real time.</summary>
    void Frame(float deltaSeconds);

    /// <summary>The application is closed (by the window, the system or the user): behaviours hear it at once.</summary>
    void RaiseQuit();
}
