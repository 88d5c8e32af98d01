/// <summary>The player's data folder: fresh, from an earlier run, or damaged.</summary>
public class PlayerDataTests
{
    /// <summary>
    /// Each row is a label for failure messages and the raw bytes of settings.json. The rows cover
    /// broken syntax, no content, a valid document that is not an object, and a number too large
    /// for an int.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSettings => new()
    {
        { "cut short", "{\n  \"Gold\": 120,\n  \"Gem\""u8.ToArray() },
        { "empty", Array.Empty<byte>() },
        { "not an object", "[1, 2, 3]"u8.ToArray() },
        { "a number out of range", "{\"Gold\": 1e40}"u8.ToArray() },
        { "binary noise", new byte[] { 0x00, 0xFF, 0x7B, 0x13, 0x88, 0x22 } },
    };

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void DamagedPlayerDataIsLoggedKeptAsideAndPlayGoesOnFromDefaults(string damage, byte[] content)
    {
        using var app = new AppCopy();
        string data = app.NewDataFolder();
        Directory.CreateDirectory(data);
        File.WriteAllBytes(PlayerData.SettingsPath(data), content);
        // The second file is unreadable as well, but the last assertion expects it to stay in
        // place with the same bytes, unlike settings.json, which is set aside.
        byte[] saveFile = "not an encrypted save file at all"u8.ToArray();
        string savePath = Path.Combine(data, "data.mnt");
        File.WriteAllBytes(savePath, saveFile);

        AppRun run = app.Run("simulate", "--world", "1", "--play-in", data);

        Assert.True(run.exitCode == 0, $"{damage}: {run}");
        // The predicate counts only lines naming both the file and the damage, so other error
        // lines are allowed but a repeated report is not.
        Assert.Single(run.errorLines, line => line.Contains("settings.json", StringComparison.Ordinal) && line.Contains("damaged", StringComparison.Ordinal));
        string aside = Assert.Single(Directory.GetFiles(data, "settings.json.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        // Stored gold must equal this run's gold alone, which proves the start from defaults: the
        // 120 in the cut-short case must not be added.
        Assert.Equal(PlayerData.Reached(run, "gold"), PlayerData.Banked(data)["Gold"]);
        Assert.Equal(saveFile, File.ReadAllBytes(savePath));
    }

    /// <summary>
    /// Covers a data folder that exists and one that the app must create itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BankedProgressIsReadBackAfterARestart(bool folderExists)
    {
        using var app = new AppCopy();
        // NewDataFolder only makes up a path, so in the false case both the parent and "nested"
        // are missing.
        string data = Path.Combine(app.NewDataFolder(), "nested");
        if (folderExists)
        {
            Directory.CreateDirectory(data);
        }

        // The second run differs in its seed but shares the folder, so whatever it knows of the
        // first comes from disk.
        AppRun first = app.Run("simulate", "--world", "1", "--play-in", data);
        Dictionary<string, int> afterFirst = PlayerData.Banked(data);
        AppRun second = app.Run("simulate", "--world", "1", "--seed", "7", "--play-in", data);
        Dictionary<string, int> afterSecond = PlayerData.Banked(data);

        Assert.True(first.exitCode == 0 && second.exitCode == 0, $"{first}\n{second}");
        Assert.DoesNotContain(first.errorLines.Concat(second.errorLines), line => line.Contains("damaged", StringComparison.Ordinal));
        Assert.Equal(PlayerData.Reached(first, "gold"), afterFirst["Gold"]);
        Assert.Equal(PlayerData.Reached(first, "gems"), afterFirst["Gem"]);
        Assert.Equal(PlayerData.Reached(first, "waves"), afterFirst["BestWave"]);
        Assert.True(afterFirst["Gold"] > 0);
        // Gold and gems add up across runs, while the best wave keeps the higher value: 30 gold
        // then 20 gives 50, but wave 5 then wave 3 stays at 5.
        Assert.Equal(afterFirst["Gold"] + PlayerData.Reached(second, "gold"), afterSecond["Gold"]);
        Assert.Equal(afterFirst["Gem"] + PlayerData.Reached(second, "gems"), afterSecond["Gem"]);
        Assert.Equal(Math.Max(afterFirst["BestWave"], PlayerData.Reached(second, "waves")), afterSecond["BestWave"]);
    }

    /// <summary>
    /// With --data-dir, simulate must leave the folder as it was; --play-in, used in the tests
    /// above, is the option that banks into it.
    /// </summary>
    [Fact]
    public void SimulateStartsFromACopyOfThePlayersFolderAndNeverWritesIt()
    {
        using var app = new AppCopy();
        string data = app.NewDataFolder();
        Directory.CreateDirectory(data);
        File.WriteAllText(PlayerData.SettingsPath(data), "{\"Gold\": 16, \"Tut1\": 1, \"Tut2\": 1}");
        DateTime written = File.GetLastWriteTimeUtc(PlayerData.SettingsPath(data));

        AppRun run = app.Run("simulate", "--world", "1", "--data-dir", data);

        Assert.True(run.exitCode == 0, run.ToString());
        // The run has to earn something, or an unchanged file would prove nothing.
        Assert.True(PlayerData.Reached(run, "gold") > 0, run.ToString());
        Assert.Equal("{\"Gold\": 16, \"Tut1\": 1, \"Tut2\": 1}", File.ReadAllText(PlayerData.SettingsPath(data)));
        // The time stamp catches a rewrite with identical text, and the entry count below catches
        // any extra file.
        Assert.Equal(written, File.GetLastWriteTimeUtc(PlayerData.SettingsPath(data)));
        Assert.Single(Directory.GetFileSystemEntries(data));
    }

    /// <summary>
    /// A single space counts as empty too, and the rule holds for both the window start and
    /// simulate.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("simulate", "--world", "1", "--data-dir", " ")]
    public void AnEmptyDataFolderIsRefusedWithAClearMessage(params string[] arguments)
    {
        using var app = new AppCopy();

        AppRun run = app.Run(arguments);

        Assert.True(run.exitCode != 0, run.ToString());
        Assert.Contains("--data-dir needs a folder", run.errors, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so the user must get a message and not an
        // exception dump.
        Assert.DoesNotContain("   at ", run.errors, StringComparison.Ordinal);
    }
}
