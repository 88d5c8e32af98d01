using App.Commands;
using Newtonsoft.Json.Linq;

/// <summary>Runs "simulate" in this process on world 1 with few runs, in a temporary folder that it removes.</summary>
public sealed class SimulationRig : IDisposable
{
    public SimulationRig()
    {
        Directory.CreateDirectory(folder);
    }

    public string folder { get; } = Path.Combine(Path.GetTempPath(), "ember-simulate-tests", Guid.NewGuid().ToString("N"));

    public string shippedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <param name="keepOutFile">Write the records where the options say (a shard's), rather than to a file of the rig's.</param>
    public SimulationResult Run(SimulateOptions options, bool keepOutFile = false)
    {
        string records = keepOutFile && options.outFile != null ? options.outFile : Path.Combine(folder, Guid.NewGuid().ToString("N") + ".jsonl");
        var output = new StringWriter();
        var errors = new StringWriter();
        int exitCode = SimulateCommand.Run(options with { outFile = records }, output, errors);
        JObject[] lines = File.Exists(records) ? File.ReadAllLines(records).Select(JObject.Parse).ToArray() : Array.Empty<JObject>();
        return new SimulationResult(exitCode, output.ToString(), errors.ToString(), lines);
    }

    public static SimulateOptions World1(int runs, int seed = 1, string upgrades = "cheapest+factory") => new(1, seed, runs, "2", upgrades);

    /// <summary>A copy of the shipped balancing and world files in which <paramref name="edit"/> changed one file.</summary>
    public string BalancingCopy(string file, Func<string, string> edit)
    {
        string copy = Path.Combine(folder, "balancing-" + Guid.NewGuid().ToString("N")[..8]);
        foreach (string sub in new[] { GameAssets.ConfigFolder, GameAssets.WorldFolder })
        {
            Directory.CreateDirectory(Path.Combine(copy, sub));
            // Only files directly in the two folders are copied, not those in subfolders.
            foreach (string path in Directory.GetFiles(Path.Combine(shippedAssets, sub)))
            {
                File.Copy(path, Path.Combine(copy, sub, Path.GetFileName(path)));
            }
        }
        string changed = Path.Combine(copy, file);
        // The file must be among those copied, or reading it throws.
        File.WriteAllText(changed, edit(File.ReadAllText(changed)));
        return copy;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
