/// <summary>A designer's balancing folder is checked as the shipped files are, before anything plays.</summary>
public class BalancingFolderTests
{
    /// <summary>
    /// One option replaces the balancing that is played and the other names a second one to compare
    /// with; both must meet the same refusal.
    /// </summary>
    [Theory]
    [InlineData("--assets")]
    [InlineData("--compare")]
    public void ABrokenBalancingFolderIsRefusedWithOneLineNamingTheFile(string option)
    {
        using var rig = new SimulationRig();
        // Keeping the first half leaves the JSON unclosed: of 1001 characters, 500 remain. The
        // other files are copied unchanged, so the error can only be about this one.
        string broken = rig.BalancingCopy("config/TurretConfig.json", text => text[..(text.Length / 2)]);
        var options = SimulationRig.World1(runs: 1);

        SimulationResult result = rig.Run(option == "--assets" ? options with { assetsDir = broken } : options with { compareDir = broken });

        Assert.True(result.exitCode == Engine.ExitCodes.Usage, result.ToString());
        string line = Assert.Single(result.errorLines);
        Assert.Contains("TurretConfig.json", line, StringComparison.Ordinal);
        Assert.Contains("line ", line, StringComparison.Ordinal);
        Assert.Equal("", result.output);
        // No output and no records together show that the refusal came before any run was played.
        Assert.Empty(result.records);
    }

    [Fact]
    public void ARecordsFileThatCannotBeWrittenIsToldBeforeAnyRun()
    {
        using var rig = new SimulationRig();
        // A path below a plain file can't be created whatever the user's rights are, so the test
        // also holds when run as an administrator.
        string notAFolder = Path.Combine(rig.folder, "plain-file");
        File.WriteAllText(notAFolder, "");
        var output = new StringWriter();
        var errors = new StringWriter();

        // Called without the rig's Run, which by default puts a writable file of its own in place
        // of outFile.
        int exitCode = App.Commands.SimulateCommand.Run(SimulationRig.World1(runs: 1) with { outFile = Path.Combine(notAFolder, "runs.jsonl") }, output, errors);

        Assert.Equal(Engine.ExitCodes.Usage, exitCode);
        string line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("simulate: cannot write ", line, StringComparison.Ordinal);
        Assert.DoesNotContain("simulate: run", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ThroughAPipeTheErrorStreamGetsNoProgressBar()
    {
        using var app = new AppCopy();

        AppRun run = app.Run("simulate", "--world", "1", "--players", "2", "--runs", "1");

        Assert.True(run.exitCode == 0, run.ToString());
        // The escape character opens terminal control sequences. The child's error stream is
        // captured here, so it must hold plain text, with the usual line per run still in it.
        Assert.DoesNotContain('\u001b', run.errors);
        Assert.Contains("simulate: player 2 run 1:", run.errors, StringComparison.Ordinal);
    }
}
