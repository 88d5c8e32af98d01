using System.Text;
using Engine;

namespace App.Replay;

/// <summary>
/// Records a runtime's play as a replay: taps the runtime, holds the wall clock at one reading per
/// frame (recorded, so a playback reads the same), keeps every event line in memory since the
/// start, and, given a file, appends whole lines to it as the play goes (at every checksum, and
/// whenever 4 KB are waiting), so that a run killed at any moment leaves a replay readable up to
/// its last whole line, at most two seconds of play short. Once its buffer has grown to the play's
/// length it allocates nothing per frame.
/// </summary>
public sealed class ReplayRecorder : IRuntimeTap, IDisposable
{
    /// <summary>Seconds of play between two checksums.</summary>
    public const double ChecksumSeconds = 2;

    /// <summary>Bytes that wait for the file before they are written without a checksum (a write per frame would cost a tenth of a simulation's time).</summary>
    public const int FlushBytes = 4096;

    private readonly Runtime runtime;
    private readonly ReachabilityState reachability;
    private readonly byte[] headerLine;
    private readonly FileStream? file;
    private byte[] events = new byte[64 * 1024];
    private int length;
    private int written;
    private float lastStep = float.NaN;
    private float frameStep;
    private long wallMilliseconds;
    private long frameWallMove;
    private double sinceChecksum;

    /// <param name="path">The file the replay is written to as the play goes; null keeps it in memory only (F9 saves it).</param>
    public ReplayRecorder(Runtime runtime, ReplayHeader header, string? path)
    {
        this.runtime = runtime;
        this.header = header;
        headerLine = Encoding.UTF8.GetBytes(header.ToJson() + "\n");
        wallMilliseconds = header.wallClock.Ticks / TimeSpan.TicksPerMillisecond;
        WallClock.HoldForReplay(header.wallClock);
        reachability = runtime.Service<ReachabilityState>();
        reachability.heldForReplay = header.reachability;
        if (path != null)
        {
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            file.Write(headerLine);
        }
        runtime.tap = this;
    }

    public ReplayHeader header { get; }

    /// <summary>The fixed SDK settings file the recorded run reads, removed when the recording ends; null: none of its own.</summary>
    public string? settingsFile { get; init; }

    /// <summary>What F9 does with the play so far (the window saves a bug report); null: F9 is a key like any other.</summary>
    public Action<ReplayRecorder>? bugReports { get; init; }

    /// <summary>Frames recorded so far.</summary>
    public long frames { get; private set; }

    /// <summary>Bytes of the replay so far, header included.</summary>
    public long size => headerLine.Length + length;

    /// <summary>A wall-clock reading rounded to whole milliseconds, as a replay holds it.</summary>
    public static DateTime Rounded(DateTime time) => new(time.Ticks / TimeSpan.TicksPerMillisecond * TimeSpan.TicksPerMillisecond, DateTimeKind.Local);

    public void FrameStarting(float realDeltaSeconds)
    {
        frameStep = realDeltaSeconds;
        long now = WallClock.source.Ticks / TimeSpan.TicksPerMillisecond;
        frameWallMove = now - wallMilliseconds;
        wallMilliseconds = now;
        WallClock.HoldForReplay(new DateTime(now * TimeSpan.TicksPerMillisecond, DateTimeKind.Local));
        NetworkReachability network = reachability.source;
        if (network != reachability.heldForReplay)
        {
            reachability.heldForReplay = network;
            Append(ReplayLine.WriteReachability(Room(), network));
        }
    }

    public void InputApplied(in RawInputEvent input) => Append(ReplayLine.WriteInput(Room(), input));

    public void WindowChanged(bool pause, bool value, bool atOnce) => Append(ReplayLine.WriteWindow(Room(), pause, value, atOnce));

    public void Quitting()
    {
        Append(ReplayLine.WriteTag(Room(), ReplayLine.Quit));
        Flush();
    }

    public void FrameEnded()
    {
        float? changed = frameStep == lastStep ? null : frameStep;
        lastStep = frameStep;
        Append(ReplayLine.WriteFrame(Room(), changed, frameWallMove));
        frames++;
        sinceChecksum += frameStep;
        if (sinceChecksum >= ChecksumSeconds)
        {
            WriteChecksum();
            Flush();
        }
        else if (length - written >= FlushBytes)
        {
            Flush();
        }
        if (bugReports != null && Input.GetKeyDown(KeyCode.F9))
        {
            bugReports(this);
        }
    }

    /// <summary>Writes the replay so far, header and every event since the start, to <paramref name="path"/>.</summary>
    public void SaveTo(string path)
    {
        using var copy = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        copy.Write(headerLine);
        copy.Write(events, 0, length);
    }

    /// <summary>Ends the recording with a checksum of the state the play ended in, and lets the wall clock run again.</summary>
    public void Dispose()
    {
        if (runtime.tap != this)
        {
            return;
        }
        runtime.tap = null;
        Append(ReplayLine.WriteTag(Room(), ReplayLine.End));
        WriteChecksum();
        Flush();
        file?.Dispose();
        WallClock.HoldForReplay(null);
        reachability.heldForReplay = null;
        if (settingsFile != null)
        {
            File.Delete(settingsFile);
        }
    }

    private void WriteChecksum()
    {
        sinceChecksum = 0;
        Append(ReplayLine.WriteChecksum(Room(), frames, StateChecksum.Take()));
    }

    /// <summary>Room for one more line at the end of the buffer, which doubles when it runs short.</summary>
    private Span<byte> Room()
    {
        if (events.Length - length < ReplayLine.MaxLength)
        {
            Array.Resize(ref events, events.Length * 2);
        }
        return events.AsSpan(length);
    }

    private void Append(int lineLength) => length += lineLength;

    private void Flush()
    {
        if (file != null && written < length)
        {
            file.Write(events, written, length - written);
            written = length;
        }
    }
}
