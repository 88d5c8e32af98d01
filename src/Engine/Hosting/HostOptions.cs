namespace Engine;

/// <summary>What differs between the hosts of <see cref="IHostDriver"/>, each by name; a host never takes a path of its own.</summary>
public sealed record HostOptions
{
    /// <summary>No window: nothing drawn, and frames wait for the web transfers in flight so that a run on a fixed clock sees them end.</summary>
    public static HostOptions Headless { get; } = new() { draws = false, framesWaitForTransfers = true };

    /// <summary>
    /// No window and no waiting: a simulation's frames never wait for the network, whose time-outs
    /// count on the simulated clock; a simulated player waits for its transfers only when its play ends (<see cref="WebTransfers.WaitForAll()"/>).
    /// </summary>
    public static HostOptions Simulation { get; } = Headless with { framesWaitForTransfers = false };

    /// <summary>A window: every frame drawn, and no frame ever waits for the network.</summary>
    public static HostOptions Window { get; } = new() { draws = true, framesWaitForTransfers = false };

    /// <summary>
    /// A replay plays its recorded input back: the window's own keyboard, pointer, focus and
    /// minimising reach the replay's controls, never the game.
    /// </summary>
    public bool playsBack { get; init; }

    /// <summary>Whether each frame is drawn after its step.</summary>
    public bool draws { get; init; }

    /// <summary>Whether a frame waits at its start until the web transfers in flight have ended (<see cref="WebTransfers"/>).</summary>
    public bool framesWaitForTransfers { get; init; }
}
