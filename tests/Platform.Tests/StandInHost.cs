using Engine;

/// <summary>A headless engine for the stand-ins (the host removes the data folder it made and frees the wall clock).</summary>
public sealed class StandInHost : IDisposable
{
    public StandInHost(int seed = 1) => host = new HeadlessHost(seed);

    public HeadlessHost host { get; }

    public void Dispose() => host.Dispose();
}
