using Engine;

namespace App.Replay;

/// <summary>
/// Checks a play that drives itself (the scripted player of a simulation, played again) against its
/// replay: each frame reads the recorded wall clock, and each checksum is compared as the frame ends.
/// </summary>
public sealed class PlaybackTap(ReplayPlayback playback) : IRuntimeTap
{
    public void FrameStarting(float realDeltaSeconds) => playback.BeginFrame();

    public void InputApplied(in RawInputEvent input)
    {
    }

    public void WindowChanged(bool pause, bool value, bool atOnce)
    {
    }

    public void FrameEnded() => playback.EndFrame();

    public void Quitting()
    {
    }
}
