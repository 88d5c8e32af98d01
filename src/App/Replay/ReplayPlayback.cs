using Engine;

namespace App.Replay;

/// <summary>
/// Plays a replay's events into a runtime frame by frame and checks every checksum against the state
/// the frame left. Given the input to feed (a window recording), it plays the window's focus changes
/// and the raw input back; without (a scripted run that plays again), it only holds the wall clock
/// and checks.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly ReplayFile replay;
    private readonly Runtime runtime;
    private readonly bool feedsInput;
    private int next;
    private float step = 1f / 60f;
    private long wallMilliseconds;

    public ReplayPlayback(ReplayFile replay, Runtime runtime, bool feedsInput)
    {
        this.replay = replay;
        this.runtime = runtime;
        this.feedsInput = feedsInput;
        wallMilliseconds = replay.header.wallClock.Ticks / TimeSpan.TicksPerMillisecond;
        WallClock.HoldForReplay(replay.header.wallClock);
        runtime.Service<ReachabilityState>().heldForReplay = replay.header.reachability;
    }

    /// <summary>Frames played so far.</summary>
    public long frame { get; private set; }

    /// <summary>The checksums that matched before the first that differed (all of them while none did).</summary>
    public int checksumsMatched { get; private set; }

    /// <summary>The first checksum that differed: the frame after which, and the part of the state; null while all matched.</summary>
    public (long frame, string part)? difference { get; private set; }

    /// <summary>Feeds the next frame's events and holds its wall-clock reading; its time step, or null at the end.</summary>
    public float? BeginFrame()
    {
        for (; next < replay.lines.Length; next++)
        {
            string line = replay.lines[next];
            if (line.Length == 0)
            {
                continue;
            }
            if (line[0] == 'F')
            {
                next++;
                (float? changed, long wallMove) = ReplayLine.ReadFrame(line);
                step = changed ?? step;
                wallMilliseconds += wallMove;
                WallClock.HoldForReplay(new DateTime(wallMilliseconds * TimeSpan.TicksPerMillisecond, DateTimeKind.Local));
                return step;
            }
            if (line[0] == ReplayLine.End)
            {
                return null;
            }
            if (line[0] == ReplayLine.Checksum)
            {
                Check(line);
            }
            else if (line[0] == ReplayLine.Reachability)
            {
                runtime.Service<ReachabilityState>().heldForReplay = ReplayLine.ReadReachability(line);
            }
            else if (line[0] == ReplayLine.Quit)
            {
                runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
            }
            else if (feedsInput)
            {
                Feed(line);
            }
        }
        return null;
    }

    /// <summary>Checks the checksums written after the frame just played.</summary>
    public void EndFrame()
    {
        frame++;
        for (; next < replay.lines.Length && replay.lines[next].StartsWith('C'); next++)
        {
            Check(replay.lines[next]);
        }
    }

    private void Check(string line)
    {
        (long recordedFrame, StateChecksum recorded) = ReplayLine.ReadChecksum(line);
        if (difference != null)
        {
            return;
        }
        int part = StateChecksum.Take().FirstDifference(recorded);
        if (part < 0)
        {
            checksumsMatched++;
        }
        else
        {
            difference = (recordedFrame, StateChecksum.PartNames[part]);
        }
    }

    /// <summary>The play has ended as the recorded one did: checks the checksums of its end.</summary>
    public void Finish()
    {
        while (BeginFrame() != null)
        {
            EndFrame();
        }
        for (; next < replay.lines.Length; next++)
        {
            if (replay.lines[next].StartsWith('C'))
            {
                Check(replay.lines[next]);
            }
        }
    }

    /// <summary>Plays one frame through <paramref name="host"/>: its events, the step, the checks; false at the end of the replay.</summary>
    public bool PlayFrame(HostFrame host)
    {
        if (BeginFrame() is not float delta)
        {
            return false;
        }
        host.Run(delta);
        EndFrame();
        return true;
    }

    private void Feed(string line)
    {
        if (line[0] == ReplayLine.Window)
        {
            OutsideActivityService outside = runtime.Service<OutsideActivityService>();
            bool value = line[2] == '1';
            bool atOnce = line[3] == '1';
            if (line[1] == 'p')
            {
                outside.SetWindowPause(value, atOnce);
            }
            else
            {
                outside.SetWindowFocus(value, atOnce);
            }
        }
        else if (ReplayLine.ReadInput(line) is RawInputEvent input)
        {
            new InputFeed(runtime).Replay(input);
        }
    }
}
