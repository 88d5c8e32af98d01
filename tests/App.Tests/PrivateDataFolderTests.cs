/*
 * Runs the app's simulate command against data folders on disk and compares the Unix permission
 * bits it leaves there. One test covers a folder the run has to create and one that already holds
 * a broken file; the other starts from a folder that group and others may read.
 */
using Engine;

/// <summary>The player's data folder and its files can be read by the player only.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrivateDataFolderTests
{
    [Fact]
    public void ANewFolderAndEveryFileInItAreTheirOwnersOnly()
    {
        using var app = new AppCopy();
        string data = app.NewDataFolder();
        Directory.CreateDirectory(data);
        // A lone brace is not whole JSON, so the second run has to set the file aside, and the
        // consent.json.damaged- copy must then be private too.
        File.WriteAllText(Path.Combine(data, "consent.json"), "{");

        AppRun run = app.Run("simulate", "--world", "1", "--sdk", "--play-in", Path.Combine(data, "new"));
        AppRun damaged = app.Run("simulate", "--world", "1", "--sdk", "--play-in", data);

        Assert.True(run.exitCode == 0 && damaged.exitCode == 0, run.ToString() + damaged);
        Assert.Equal(PrivateFolder.FolderMode, File.GetUnixFileMode(Path.Combine(data, "new")));
        // GetFiles does not descend into subfolders, so the files of "new" and of its parent are
        // listed separately and joined.
        string[] files = Directory.GetFiles(Path.Combine(data, "new")).Concat(Directory.GetFiles(data)).ToArray();
        Assert.Contains(files, file => file.EndsWith("analytics.jsonl", StringComparison.Ordinal));
        Assert.Contains(files, file => Path.GetFileName(file).StartsWith("consent.json.damaged-", StringComparison.Ordinal));
        Assert.All(files, file => Assert.True(File.GetUnixFileMode(file) == PrivateFolder.FileMode, file));
    }

    [Fact]
    public void AnExistingFolderOthersCanReadKeepsItsModeWithOneWarning()
    {
        using var app = new AppCopy();
        string data = app.NewDataFolder();
        // Read and execute for group (050) and others (005) on top of the owner's 700 give the 755
        // expected in the warning and afterwards.
        Directory.CreateDirectory(data, PrivateFolder.FolderMode | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

        AppRun run = app.Run("simulate", "--world", "1", "--sdk", "--play-in", data);

        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Single(run.errorLines, line => line == $"[Warning] Data folder '{data}' can be read by other users (mode 755); 'chmod 700' on it keeps the player's data private");
        Assert.Equal("755", Convert.ToString((int)File.GetUnixFileMode(data), 8));
    }
}
