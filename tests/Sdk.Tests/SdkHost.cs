using Engine;
using Newtonsoft.Json.Linq;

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

    /// <summary>
    /// Points the engine at a streaming-assets folder of its own holding a copy of the shipped settings
    /// resource changed by <paramref name="change"/> (or <paramref name="rawText"/> as the whole file); returns the file.
    /// </summary>
    public string UseSettings(Action<JObject>? change = null, string? rawText = null)
    {
        string folder = Path.Combine(dataFolder, "assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Resources"));
        JObject shipped = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "DorvexGameSettings.json")));
        change?.Invoke(shipped);
        string file = Path.Combine(folder, "Resources", "DorvexGameSettings.json");
        File.WriteAllText(file, rawText ?? shipped.ToString());
        app.streamingAssetsPath = folder;
        return file;
    }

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
