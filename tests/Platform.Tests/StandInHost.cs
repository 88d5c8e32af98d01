using Engine;

/// <summary>A headless engine for the stand-ins; removes the data folder it wrote to and returns the wall clock to the system's.</summary>
public sealed class StandInHost : IDisposable
{
    public StandInHost(int seed = 1) => host = new HeadlessHost(seed);

    public HeadlessHost host { get; }

    public void Dispose()
    {
        string data = host.runtime.Service<ApplicationState>().persistentDataPath;
        host.Dispose();
        WallClock.Set(null);
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
