using BenchmarkDotNet.Attributes;
using Engine;

/// <summary>
/// What the durable rename costs: the save file's write as the SDK makes it (file flushed, renamed
/// over the old one, folder flushed) against the same steps without flushing the folder.
/// </summary>
[MemoryDiagnoser]
public class AtomicWriteBenchmarks
{
    private readonly byte[] content = new byte[2_048];
    private string folder = "";
    private string path = "";

    [GlobalSetup]
    public void Setup()
    {
        new System.Random(3).NextBytes(content);
        folder = Directory.CreateTempSubdirectory("dorvex-write-bench-").FullName;
        path = Path.Combine(folder, "save.dat");
        AtomicFile.Write(path, content);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true, Description = "file flushed, renamed, folder flushed")]
    public void Durable() => AtomicFile.Write(path, content);

    [Benchmark(Description = "file flushed, renamed")]
    public void FolderNotFlushed()
    {
        string temporary = path + ".bench" + AtomicFile.TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
