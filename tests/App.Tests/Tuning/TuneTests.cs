/*
 * Runs the tuning command on one enemy's hit points and checks what it finds, prints and writes.
 * Most tests call the command in this process with a rig folder, through a helper that fixes the
 * value and the players; the sharded one compares two runs of the app itself. A search that
 * succeeds must leave a complete balancing folder with a report, and one that fails must leave no
 * folder. The shipped files are compared before and after.
 */
using System.Globalization;
using App.Commands;
using Engine;
using Newtonsoft.Json.Linq;

/// <summary>"simulate tune" searches one balancing value until the simulated players reach a target, and writes the tuned balancing apart.</summary>
public class TuneTests
{
    /// <summary>
    /// The part before the colon is a file relative to the assets folder, and the part after it is
    /// a JSON path inside that file.
    /// </summary>
    private const string HitPoints = "config/EnemyConfig.json:enemyList[0].hp";

    /// <summary>
    /// Without a range the command has to choose its own bounds; with "30:60" the result must lie
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("30:60")]
    public void ATargetTheShippedBalancingMissesIsFoundAndWrittenApartWithItsReport(string? range)
    {
        using var rig = new SimulationRig();
        string tuned = Path.Combine(rig.folder, "tuned");
        // Read before tuning, to prove at the end that the shipped file was not touched.
        string shipped = File.ReadAllText(Path.Combine(rig.shippedAssets, "config", "EnemyConfig.json"));

        Tune result = Run(rig, "median waves at run 2 = 2", tuned, range);

        Assert.True(result.exitCode == 0, result.ToString());
        JObject line = JObject.Parse(result.output);
        Assert.True((bool)line["holds"]!);
        // Run passes 0.5 with the target, and 2 plus or minus 0.5 gives these bounds.
        Assert.InRange((double)line["reached"]!, 1.5, 2.5);
        double value = (double)line["tuned"]!;
        // The shipped value has to miss the target for this test to mean anything. If it already
        // met it, tuning could rightly leave it unchanged.
        Assert.NotEqual((double)line["original"]!, value);
        if (range != null)
        {
            Assert.InRange(value, 30, 60);
        }
        // The number printed must be the one in the written file, or a reader of the JSON line
        // would trust a balancing that was not saved.
        Assert.Equal(value, (double)JObject.Parse(File.ReadAllText(Path.Combine(tuned, "config", "EnemyConfig.json")))["enemyList"]![0]!["hp"]!);
        // World files are not tuned, but must be there as well for the folder to stand on its own
        // as a balancing.
        Assert.True(File.Exists(Path.Combine(tuned, "worlds", "World1.json")));
        string[] header = File.ReadAllLines(Path.Combine(tuned, "report", "figures.csv"))[0].Split(',');
        Assert.Equal(new[] { "figure", "original", "tuned", "difference" }, header);
        Assert.Equal(shipped, File.ReadAllText(Path.Combine(rig.shippedAssets, "config", "EnemyConfig.json")));
    }

    [Fact]
    public void TriesPlayedAsShardProcessesFindWhatOneProcessFinds()
    {
        using var app = new AppCopy(drawsCharts: true);
        string[] tune = ["simulate", "tune", "--value", HitPoints, "--target", "median waves at run 2 = 2", "--players", "4", "--upgrades", "cheapest"];

        AppRun one = app.Run([.. tune, "--out", Path.Combine(app.root, "one")]);
        AppRun sharded = app.Run([.. tune, "--shards", "2", "--out", Path.Combine(app.root, "sharded")]);

        Assert.True(one.exitCode == 0, one.ToString());
        Assert.True(sharded.exitCode == 0, sharded.ToString());
        // The outputs must match to the character although the two runs write to different
        // folders, so the line can't contain the output path.
        Assert.Equal(one.output, sharded.output);
        Assert.Equal(File.ReadAllText(Path.Combine(app.root, "one", "report", "figures.csv")), File.ReadAllText(Path.Combine(app.root, "sharded", "report", "figures.csv")));
    }

    [Fact]
    public void ATargetOutOfReachIsToldWithTheNearestValueAndWhatItGives()
    {
        using var rig = new SimulationRig();
        string tuned = Path.Combine(rig.folder, "tuned");

        // 40 waves in the first run can't be had with hit points from 20 to 30. The nearest value
        // is the lower bound, 20, where the enemy is weakest.
        Tune result = Run(rig, "median waves at run 1 = 40", tuned, "20:30");

        Assert.Equal(ExitCodes.Failure, result.exitCode);
        // Only the last line is looked at, as other lines may come before the verdict.
        string told = result.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
        Assert.Contains("median waves at run 1 = 40 cannot be reached between 20 and 30: the nearest is " + HitPoints + " = 20, which gives median waves at run 1 = ", told, StringComparison.Ordinal);
        Assert.False((bool)JObject.Parse(result.output)["holds"]!);
        // The folder must not even be created, so its existence can be read as success.
        Assert.False(Directory.Exists(tuned));
    }

    /// <summary>
    /// Each row breaks one option: no file before the path, a path to something that is not a
    /// number, an index past the end of the list, "mean" where "median" is understood, a run 0
    /// although runs count from 1, and an output folder within the shipped assets.
    /// </summary>
    [Theory]
    [InlineData("enemyList[0].hp", "median waves at run 2 = 2", "tuned", "--value must be FILE:JSON-PATH")]
    [InlineData("config/EnemyConfig.json:enemyList[0].enemyName", "median waves at run 2 = 2", "tuned", "holds no number at enemyList[0].enemyName")]
    [InlineData("config/EnemyConfig.json:enemyList[99].hp", "median waves at run 2 = 2", "tuned", "has nothing at enemyList[99].hp")]
    [InlineData(HitPoints, "mean waves at run 2 = 2", "tuned", "--target must read")]
    [InlineData(HitPoints, "median waves at run 0 = 2", "tuned", "--target must read")]
    [InlineData(HitPoints, "median waves at run 2 = 2", "SHIPPED/config", "--out must not be in the shipped assets folder")]
    public void AnOptionThatCannotBeReadIsAUsageError(string value, string target, string outDir, string said)
    {
        using var rig = new SimulationRig();
        // "SHIPPED" has 7 characters, so the slice leaves "/config" to append to the real assets
        // path, which an attribute can't hold because it is known only at run time.
        string folder = outDir.StartsWith("SHIPPED", StringComparison.Ordinal) ? rig.shippedAssets + outDir[7..] : Path.Combine(rig.folder, outDir);
        var output = new StringWriter();
        var errors = new StringWriter();

        int exitCode = SimulateTuneCommand.Run(null, value, target, folder, null, 0.5, SimulationRig.World1(runs: 1) with { players = 2 }, "tune", output, errors);

        Assert.Equal(ExitCodes.Usage, exitCode);
        // One line only: the command must stop at the bad option without playing or reporting
        // progress.
        Assert.Contains(said, Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    private static Tune Run(SimulationRig rig, string target, string outDir, string? range)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Four players and the single "cheapest" strategy keep a search short, as each value tried
        // means simulating all of them again.
        int exitCode = SimulateTuneCommand.Run(null, HitPoints, target, outDir, range, 0.5, SimulationRig.World1(runs: 1, upgrades: "cheapest") with { players = 4 }, "tune", output, errors);
        return new Tune(exitCode, output.ToString(), errors.ToString());
    }

    private sealed record Tune(int exitCode, string output, string errors)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"exit {exitCode}\n{output}\n{errors}");
    }
}
