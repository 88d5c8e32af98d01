namespace Engine;

/// <summary>What differs between the hosts of <see cref="IHostDriver"/>, each by name; a host never takes a path of its own.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// No window: nothing drawn. As in every host, no frame waits for the network: a transfer's
    /// time-out counts on the runtime's clock (<see cref="WebTransfers"/>), so a backend that never
    /// answers costs a headless run no real time.
    /// </summary>
    public static HostOptions Headless { get; } = new() { draws = false };

    /// <summary>A window: every frame drawn.</summary>
    public static HostOptions Window { get; } = new() { draws = true };

    /// <summary>
    /// A replay plays its recorded input back: the window's own keyboard, pointer, focus and
    /// minimising reach the replay's controls, never the game.
    /// </summary>
    public bool playsBack { get; init; }

    /// <summary>Whether each frame is drawn after its step.</summary>
    public bool draws { get; init; }
}
