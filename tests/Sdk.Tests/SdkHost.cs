using Engine;

/// <summary>A headless engine with its own data folder; <see cref="Restart"/> starts the next process on the same folder.</summary>
public sealed class SdkHost : IDisposable
{
    private readonly bool ownsFolder;

    public SdkHost(string? dataFolder = null)
    {
        ownsFolder = dataFolder == null;
        this.dataFolder = dataFolder ?? Directory.CreateTempSubdirectory("dorvex-").FullName;
        host = new HeadlessHost();
        app.persistentDataPath = this.dataFolder;
    }

    public HeadlessHost host { get; }
    public string dataFolder { get; }
    public ApplicationState app => host.runtime.Service<ApplicationState>();
    public string savePath => Path.Combine(dataFolder, "data.mnt");

    public IEnumerable<string> Errors => host.logs.Where(entry => entry.level == LogLevel.Error).Select(entry => entry.message);

    /// <summary>A new engine on the same data folder, as after a restart of the app.</summary>
    public SdkHost Restart() => new(dataFolder);

    public void Dispose()
    {
        WallClock.Set(null);
        host.Dispose();
        if (ownsFolder)
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
