using BenchmarkDotNet.Attributes;
using Dorvex.Internal;
using Engine;

/// <summary>
/// The SDK's save file: writing it (on focus loss, quit and level end, so on the main loop) and the
/// first load of a store, with the SDK's real size (about 20 keys) and a large one.
/// </summary>
[MemoryDiagnoser]
public class SaveStoreBenchmarks
{
    private HeadlessHost? host;
    private string folder = "";

    [Params(20, 10_000)]
    public int keys;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("dorvex-bench-").FullName;
        host = new HeadlessHost();
        host.runtime.Service<ApplicationState>().persistentDataPath = folder;
        var start = new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Local);
        for (int i = 0; i < keys; i++)
        {
            object value = (i % 4) switch
            {
                0 => i,
                1 => i * 1.5f,
                2 => start.AddMinutes(i),
                _ => "value " + i,
            };
            SaveManager.Set("Key_" + i, value);
        }
        SaveManager.SaveOnDevice();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SaveOnDevice()
    {
        host!.runtime.MakeCurrent();
        SaveManager.SaveOnDevice();
    }

    /// <summary>A store of a new process: reads, decrypts and parses the file.</summary>
    [Benchmark]
    public int FirstLoad()
    {
        host!.runtime.MakeCurrent();
        var store = new SaveStore();
        store.Attach(host.runtime);
        return store.Loaded().Count;
    }
}
