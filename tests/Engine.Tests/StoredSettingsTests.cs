/*
 * Checks PlayerPrefs against settings.json in a HeadlessHost's data folder: types, write times,
 * damaged input and failed writes. A test makes a host first, then sets values or plants a file,
 * and steps a frame to have changes written. Restart opens another host on the same folder, after
 * which the static PlayerPrefs calls answer from what was stored there. Damaged files are expected
 * to be moved aside under a "settings.json.damaged-" name, with one warning, while play goes on.
 */
using System.Text;
using Engine;

public class StoredSettingsTests
{
    private static string SettingsPath(HeadlessHost host) => Path.Combine(host.dataFolder, "settings.json");

    /// <summary>
    /// Gives the new host the old folder, so it has to be called after the changes were written.
    /// </summary>
    private static HeadlessHost Restart(string folder) => new() { dataFolder = folder };

    [Fact]
    public void ValuesSurviveARestartWithTheirTypes()
    {
        using var host = new HeadlessHost();
        string folder = host.dataFolder;
        // The values sit at awkward edges: the lowest int, a float with no exact binary form,
        // exponents, and text with quotes, a line break and non-ASCII letters.
        PlayerPrefs.SetInt("Gold", int.MinValue);
        PlayerPrefs.SetInt("Gem", 42);
        PlayerPrefs.SetFloat("Tenth", 0.1f);
        PlayerPrefs.SetFloat("Whole", 3f);
        PlayerPrefs.SetFloat("Tiny", 1e-5f);
        PlayerPrefs.SetFloat("Huge", -1e20f);
        PlayerPrefs.SetString("Name", "Zoë \"the\" 塔\nline two");
        PlayerPrefs.SetString("Empty", "");
        host.Step();
        string text = File.ReadAllText(Path.Combine(folder, "settings.json"), Encoding.UTF8);
        Assert.Contains("\"Gem\": 42,", text);
        // Whole floats keep a decimal part, which tells them from ints in the file. A line break
        // instead of a comma shows this is the last entry, though Name and Empty were set later;
        // that fits entries sorted by key.
        Assert.Contains("\"Whole\": 3.0\n", text);
        Assert.Contains("\"Tiny\": 1.0E-05,", text);
        Assert.Contains("塔", text);

        using var restarted = Restart(folder);
        Assert.Equal(int.MinValue, PlayerPrefs.GetInt("Gold"));
        Assert.Equal(42, PlayerPrefs.GetInt("Gem"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("Tenth"));
        Assert.Equal(3f, PlayerPrefs.GetFloat("Whole"));
        Assert.Equal(1e-5f, PlayerPrefs.GetFloat("Tiny"));
        Assert.Equal(-1e20f, PlayerPrefs.GetFloat("Huge"));
        Assert.Equal("Zoë \"the\" 塔\nline two", PlayerPrefs.GetString("Name"));
        Assert.True(PlayerPrefs.HasKey("Empty"));
        // A number can be read as the other numeric type when no value is lost: 42 as 42.0 and 3.0
        // as 3.
        Assert.Equal(42f, PlayerPrefs.GetFloat("Gem"));
        Assert.Equal(3, PlayerPrefs.GetInt("Whole"));
        Assert.Equal(0, PlayerPrefs.GetInt("Missing"));
        Assert.False(PlayerPrefs.HasKey("Missing"));
    }

    [Fact]
    public void ChangesAreWrittenAtTheEndOfTheFrameAndDeletionsPersist()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt("Wave", 3);
        PlayerPrefs.SetInt("Kills", 9);
        // Setting a value changes memory only; the file appears once the frame ends.
        Assert.False(File.Exists(SettingsPath(host)));
        host.Step();
        Assert.True(File.Exists(SettingsPath(host)));

        PlayerPrefs.DeleteKey("Wave");
        host.Step();
        using (var restarted = Restart(host.dataFolder))
        {
            Assert.False(PlayerPrefs.HasKey("Wave"));
            Assert.Equal(9, PlayerPrefs.GetInt("Kills"));
            PlayerPrefs.DeleteAll();
            restarted.Step();
        }
        // Deleting everything leaves an empty object in the file rather than removing the file.
        Assert.Equal("{}", File.ReadAllText(SettingsPath(host)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeletionAsTheRunsFirstStorageCallReachesTheStoredFile(bool all)
    {
        using var host = new HeadlessHost();
        // The file is planted before any PlayerPrefs call, so the deletion itself has to load it
        // first. Otherwise Wave would come back after a restart, or Kills would be lost with it.
        File.WriteAllText(SettingsPath(host), "{\"Wave\": 3, \"Kills\": 9}");

        if (all)
        {
            PlayerPrefs.DeleteAll();
        }
        else
        {
            PlayerPrefs.DeleteKey("Wave");
        }
        host.Step();

        using var restarted = Restart(host.dataFolder);
        Assert.False(PlayerPrefs.HasKey("Wave"));
        Assert.Equal(all ? 0 : 9, PlayerPrefs.GetInt("Kills"));
    }

    /// <summary>
    /// The events and the explicit call after which changes must already be on disk.
    /// </summary>
    public enum Leaving
    {
        Pause,
        FocusLoss,
        Quit,
        Save,
    }

    [Theory]
    [InlineData(Leaving.Pause)]
    [InlineData(Leaving.FocusLoss)]
    [InlineData(Leaving.Quit)]
    [InlineData(Leaving.Save)]
    public void ChangesAreWrittenAtOnceWhenTheApplicationIsLeft(Leaving how)
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt("Gold", 5);
        switch (how)
        {
            case Leaving.Pause:
                host.RaisePause(true);
                break;
            case Leaving.FocusLoss:
                host.RaiseFocus(false);
                break;
            case Leaving.Quit:
                host.RaiseQuit();
                break;
            default:
                PlayerPrefs.Save();
                break;
        }
        // No frame has been stepped, so the write must have happened inside the call above; the
        // process may get no further frame after such an event.
        Assert.Contains("\"Gold\": 5", File.ReadAllText(SettingsPath(host)));
    }

    /// <summary>
    /// Covers text that is no JSON, empty or cut text, a root that is not an object, and values of
    /// an unusable kind or size. The cut text holds a complete Gold of 12, yet the test expects the
    /// default 0, because an unfinished file is not trusted in part.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"Gold\": 12, \"Gem\": 3")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Gold\": true}")]
    [InlineData("{\"Gold\": [1]}")]
    [InlineData("{\"Gold\": {\"a\": 1}}")]
    [InlineData("{\"Gold\": null}")]
    [InlineData("{\"Gold\": 99999999999}")]
    [InlineData("{\"Gold\": 1e999}")]
    public void ADamagedFileIsKeptAsideLoggedOnceAndPlayGoesOnFromDefaults(string content)
    {
        using var host = new HeadlessHost();
        string path = SettingsPath(host);
        File.WriteAllText(path, content);

        Assert.Equal(0, PlayerPrefs.GetInt("Gold"));
        // A second read must not find the damage again and log another warning.
        PlayerPrefs.GetInt("Gem");

        Assert.False(File.Exists(path));
        string aside = Assert.Single(Directory.GetFiles(host.dataFolder, "settings.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(host.logs, entry => entry.level == LogLevel.Warning && entry.message.Contains("damaged"));

        // Saving must work again after the damaged file was moved, and the new file must load
        // normally.
        PlayerPrefs.SetInt("Gold", 1);
        host.Step();
        using var restarted = Restart(host.dataFolder);
        Assert.Equal(1, PlayerPrefs.GetInt("Gold"));
    }

    [Theory]
    [MemberData(nameof(OddFile.Cases), MemberType = typeof(OddFile))]
    public void AFileOfAnyOddKindIsKeptAsideWithoutWaitingAndPlayGoesOnFromDefaults(string kind)
    {
        using var host = new HeadlessHost();
        string path = SettingsPath(host);
        OddFile.Write(path, kind, "{\"Gold\": 5400, \"Name\": \"Ember\"}");

        // A key given twice spoils only its second entry: the first is read.
        Assert.Equal(kind == OddFile.RepeatedKeys ? 5400 : 0, PlayerPrefs.GetInt("Gold"));

        Assert.False(File.Exists(path));
        // Counts folders as well as files, since what was moved aside need not be an ordinary
        // file.
        Assert.Single(Directory.GetFileSystemEntries(host.dataFolder, "settings.json.damaged-*"));
        Assert.Single(host.logs, entry => entry.level == LogLevel.Warning && entry.message.Contains("damaged"));
        PlayerPrefs.SetInt("Gold", 1);
        host.Step();
        using var restarted = Restart(host.dataFolder);
        Assert.Equal(1, PlayerPrefs.GetInt("Gold"));
    }

    /// <summary>
    /// The last two cases are valid UTF-8 bytes, but their escapes name half of a surrogate pair,
    /// which shows only when the JSON strings are decoded.
    /// </summary>
    public static TheoryData<byte[]> UnreadableTexts => new()
    {
        // A byte that starts no UTF-8 character, in a value.
        new byte[] { (byte)'{', (byte)'"', (byte)'G', (byte)'"', (byte)':', (byte)'"', 0xFF, (byte)'"', (byte)'}' },
        // A cut two-byte character, in a key.
        new byte[] { (byte)'{', (byte)'"', 0xC3, (byte)'"', (byte)':', (byte)'1', (byte)'}' },
        Encoding.UTF8.GetBytes("{\"Gold\": 9, \"Name\": \"\\ud800\"}"),
        Encoding.UTF8.GetBytes("{\"\\udc00\": 1, \"Gold\": 9}"),
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void TextsThatAreNotUnicodeAreDamageKeptAsideWhole(byte[] content)
    {
        using var host = new HeadlessHost();
        File.WriteAllBytes(SettingsPath(host), content);

        // Two of the cases hold a readable Gold of 9, so the default here shows that such text
        // spoils the whole file and not just its own entry.
        Assert.Equal(0, PlayerPrefs.GetInt("Gold"));
        host.Step();

        string aside = Assert.Single(Directory.GetFiles(host.dataFolder, "settings.json.damaged-*"));
        // Compares bytes, because reading as text would replace the invalid ones and hide a
        // change.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Single(host.logs, entry => entry.level == LogLevel.Warning && entry.message.Contains("damaged"));
    }

    [Fact]
    public void ValuesOfAnotherTypeWithAPlainMeaningAreReadAsTheTypeAsked()
    {
        using var host = new HeadlessHost();
        // Each value has one clear reading in the type asked for: digits in a string, a float
        // without a fraction, an int as a float. None of this counts as damage.
        File.WriteAllText(SettingsPath(host), "{\"Gold\": \"54321\", \"Gem\": 1000.0, \"ClaimTimer\": 90, \"RewardTimer\": \"12.5\"}");

        Assert.Equal(54321, PlayerPrefs.GetInt("Gold"));
        Assert.Equal(1000, PlayerPrefs.GetInt("Gem"));
        Assert.Equal(90f, PlayerPrefs.GetFloat("ClaimTimer"));
        Assert.Equal(12.5f, PlayerPrefs.GetFloat("RewardTimer"));
        Assert.Empty(Directory.GetFiles(host.dataFolder, "settings.json.damaged-*"));
    }

    /// <summary>
    /// Gem is in turn a list, too large for an int, given twice, not a number, a fraction, and
    /// twice a nonzero value so small that it would become 0 as a float. Gold and World stand on
    /// either side to show that reading goes on past the bad entry.
    /// </summary>
    [Theory]
    [InlineData("{\"Gold\": 5, \"Gem\": [1], \"World\": 3}")]
    [InlineData("{\"Gold\": 5, \"Gem\": 99999999999, \"World\": 3}")]
    [InlineData("{\"Gold\": 5, \"Gem\": 7, \"Gem\": 8, \"World\": 3}")]
    [InlineData("{\"Gold\": 5, \"Gem\": \"lots\", \"World\": 3}")]
    [InlineData("{\"Gold\": 5, \"Gem\": 2.5, \"World\": 3}")]
    [InlineData("{\"Gold\": 5, \"Gem\": 4.9E-324, \"World\": 3}")]
    [InlineData("{\"Gold\": 5, \"Gem\": -1e-60, \"World\": 3}")]
    public void OneUnreadableEntryKeepsTheFileAsideWholeAndTheOtherEntries(string content)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(SettingsPath(host), content);

        // The default -1 tells an entry that was dropped from one read as 0.
        int gem = PlayerPrefs.GetInt("Gem", -1);
        Assert.Equal(5, PlayerPrefs.GetInt("Gold"));
        Assert.Equal(3, PlayerPrefs.GetInt("World"));
        // A 2.5 must not be cut down to 2 without notice.
        Assert.NotEqual(2, gem);
        string aside = Assert.Single(Directory.GetFiles(host.dataFolder, "settings.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(host.logs, entry => entry.level == LogLevel.Warning && entry.message.Contains("damaged"));

        host.Step();
        // The rewritten file keeps the entry only as it was read (the first of a key given twice).
        bool kept = gem != -1;
        Assert.Equal(kept, File.ReadAllText(SettingsPath(host)).Contains("\"Gem\"", StringComparison.Ordinal));
        using var restarted = Restart(host.dataFolder);
        Assert.Equal(5, PlayerPrefs.GetInt("Gold"));
        Assert.Equal(3, PlayerPrefs.GetInt("World"));
        Assert.Equal(kept ? gem : -1, PlayerPrefs.GetInt("Gem", -1));
        // Still one file set aside after the restart, so the rewritten settings were read without
        // new damage.
        Assert.Single(Directory.GetFiles(host.dataFolder, "settings.json.damaged-*"));
    }

    [Fact]
    public void ALinkStandingWhereATemporaryFileWentIsRemovedAndNeverWrittenThrough()
    {
        using var host = new HeadlessHost();
        string victim = Path.Combine(host.dataFolder, "elsewhere.txt");
        File.WriteAllText(victim, "untouched");
        // Puts a link at the temporary path; opening that path for writing would follow the link
        // and overwrite the victim file.
        File.CreateSymbolicLink(SettingsPath(host) + ".tmp", victim);

        PlayerPrefs.SetInt("Gold", 1);
        host.Step();

        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.False(File.Exists(SettingsPath(host) + ".tmp"));
        Assert.Contains("\"Gold\": 1", File.ReadAllText(SettingsPath(host)));
    }

    [Fact]
    public void TemporaryFilesLeftByAKillAreIgnoredAndRemovedAtTheNextStart()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(SettingsPath(host), "{\"Gold\": 12}");
        File.WriteAllText(SettingsPath(host) + ".tmp", "{\"Gold\": 99, \"Ge");
        // A second form of temporary name, with 32 hex digits before the ending, has to be cleaned
        // up as well.
        File.WriteAllText(SettingsPath(host) + ".0123456789abcdef0123456789abcdef.tmp", "{\"Gold\": 98");

        Assert.Equal(12, PlayerPrefs.GetInt("Gold"));
        // The pattern also matches both temporary names, so a single hit means that only the real
        // file is left after the first read.
        Assert.Single(Directory.GetFiles(host.dataFolder, "settings.json*"));
        PlayerPrefs.SetInt("Gem", 1);
        host.Step();

        // Gold must still come from the real file and not from the 99 or 98 in the cut temporary
        // ones.
        Assert.Contains("\"Gold\": 12", File.ReadAllText(SettingsPath(host)));
    }

    [Fact]
    public void AWriteThatCannotCompleteLeavesNoTemporaryFileIsToldOnceAndIsRetried()
    {
        using var host = new HeadlessHost();
        var told = new List<string>();
        PlayerPrefs.writeFailed += told.Add;
        // A folder where the file should be makes every rename fail.
        Directory.CreateDirectory(Path.Combine(SettingsPath(host), "blocker"));

        PlayerPrefs.SetInt("Gold", 13);
        // The change stays unsaved over three frames, so the write is tried more than once, yet
        // the log and the event may tell of it only once.
        host.Step(3);

        Assert.Single(host.logs, entry => entry.level == LogLevel.Warning && entry.message.Contains("could not be written"));
        Assert.Single(told);
        // The single entry is the blocking folder itself; a leftover temporary file would be a
        // second match.
        Assert.Single(Directory.GetFileSystemEntries(host.dataFolder, "settings.json*"));
        Assert.Equal(13, PlayerPrefs.GetInt("Gold"));

        Directory.Delete(SettingsPath(host), recursive: true);
        // Nothing was set since the failure, so this write can only come from the change still
        // waiting to be saved.
        host.Step();
        Assert.Contains("\"Gold\": 13", File.ReadAllText(SettingsPath(host)));
    }

    [Fact]
    public void NonFiniteFloatsAreRefusedSoTheFileStaysReadable()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetFloat("Speed", 1.5f);
        // JSON has no form for NaN or infinity, so these calls must leave the earlier 1.5 in
        // place.
        PlayerPrefs.SetFloat("Speed", float.NaN);
        PlayerPrefs.SetFloat("Speed", float.PositiveInfinity);
        host.Step();
        using var restarted = Restart(host.dataFolder);
        Assert.Equal(1.5f, PlayerPrefs.GetFloat("Speed"));
    }
}
