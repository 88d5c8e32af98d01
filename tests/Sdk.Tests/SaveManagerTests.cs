/*
 * Checks the static SaveManager store from both ends: through its own Get, Set and List calls, and
 * through the encrypted file it leaves at sdk.savePath. A typical case sets values, calls
 * SaveOnDevice, and then either opens the file with DecryptFile or restarts the fixture so that
 * the same static calls must answer from disk. The remaining cases put something unreadable or
 * unwritable at that path and check the logged errors, the set-aside copy and the state of the
 * store. Loading happens on first use, so several tests call List or Set just to trigger it.
 */
using System.Globalization;
using System.Text;
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Engine;
using Crypto = Dorvex.Internal.Cryptography.Cryptography;

public sealed class SaveManagerTests : IDisposable
{
    private readonly GameFixture sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Decrypts with the key from the game settings and asserts success first, so a broken file
    /// fails the test here instead of returning empty text.
    /// </summary>
    private static string DecryptFile(string path)
    {
        Assert.True(Crypto.TryDecrypt(File.ReadAllText(path), GameSettings.Save.AesKey, out string json));
        return json;
    }

    [Fact]
    public void ValuesOfEveryTypeSurviveASaveAndARestart()
    {
        // The added 1,234,567 ticks are 0.1234567 seconds and fill all seven fractional digits a
        // DateTime can hold, so rounding to milliseconds would be noticed.
        var date = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local).AddTicks(1234567);
        SaveManager.Set("int", 5);
        SaveManager.Set("float", 29.5f);
        SaveManager.Set("date", date);
        SaveManager.Set("text", "Crème brûlée, 日本語, 🎉");
        SaveManager.Set("bool", true);
        // 1L << 40 is 1,099,511,627,776, far beyond the range of an int, so the value must travel
        // as a long.
        SaveManager.Set("long", 1L << 40);
        SaveManager.Set("map", new Dictionary<string, bool> { ["a"] = true });
        SaveManager.SaveOnDevice();

        using GameFixture restarted = sdk.Restart();

        Assert.Equal(5, SaveManager.Get("int", 0));
        Assert.Equal(29.5f, SaveManager.Get("float", 0f));
        DateTime back = SaveManager.Get("date", DateTime.MinValue);
        // DateTime equality ignores Kind, so ticks and kind are compared together.
        Assert.Equal((date.Ticks, DateTimeKind.Local), (back.Ticks, back.Kind));
        Assert.Equal("Crème brûlée, 日本語, 🎉", SaveManager.Get("text", ""));
        Assert.True(SaveManager.Get("bool", false));
        Assert.Equal(1L << 40, SaveManager.Get("long", 0L));
        Assert.Equal(new Dictionary<string, bool> { ["a"] = true }, SaveManager.Get<Dictionary<string, bool>?>("map", null));
        // The keys must come back in the order in which they were first set.
        Assert.Equal(new[] { "int", "float", "date", "text", "bool", "long", "map" }, SaveManager.List());
        Assert.Empty(restarted.Errors);
    }

    [Fact]
    public void TheFileIsOneBase64LineOfIvAndBlocksOverCompactJson()
    {
        var date = new DateTime(2026, 3, 4, 5, 6, 7, 500, DateTimeKind.Local);
        SaveManager.Set("a", 30f);
        SaveManager.Set("b", 2);
        SaveManager.Set("c", date);
        SaveManager.SaveOnDevice();

        string text = File.ReadAllText(sdk.savePath);
        byte[] bytes = Convert.FromBase64String(text);
        Assert.DoesNotContain('\n', text);
        // The first 16 bytes are the IV, and what follows must be whole 16-byte cipher blocks.
        Assert.Equal(0, (bytes.Length - 16) % 16);
        // The offset is taken from the date itself, so the expected text holds in whatever time
        // zone the test runs.
        string offset = date.ToString("zzz", CultureInfo.InvariantCulture);
        // Pins the number and date formats: the float 30 keeps its ".0", the int has none, and 500
        // milliseconds shrink to ".5".
        Assert.Equal("{\"a\":30.0,\"b\":2,\"c\":\"2026-03-04T05:06:07.5" + offset + "\"}", DecryptFile(sdk.savePath));
        // ReadAllText drops a byte order mark silently. Comparing the character count with the
        // file length reveals one, as it would add bytes.
        Assert.Equal(Encoding.ASCII.GetByteCount(text), new FileInfo(sdk.savePath).Length);
    }

    [Fact]
    public void TwoWritesOfTheSameContentDifferButDecryptAlike()
    {
        SaveManager.Set("k", "v");
        SaveManager.SaveOnDevice();
        string first = File.ReadAllText(sdk.savePath);
        string firstJson = DecryptFile(sdk.savePath);
        // Nothing has changed since the first save, yet the file must be written again; a skipped
        // write would leave the same text and fail the next check.
        SaveManager.SaveOnDevice();

        Assert.NotEqual(first, File.ReadAllText(sdk.savePath));
        Assert.Equal(firstJson, DecryptFile(sdk.savePath));
    }

    // The encrypted contents draw a fresh IV, so they are made inside the case and its name stays the same.
    private static readonly Dictionary<string, Func<string>> damagedContents = new()
    {
        ["random text"] = () => "Lorem ipsum dolor sit amet",
        ["not Base64"] = () => "@@@@####",
        ["shorter than 16 bytes"] = () => Convert.ToBase64String(new byte[8]),
        ["only an IV"] = () => Convert.ToBase64String(new byte[16]),
        ["wrong key"] = () => Crypto.Encrypt("{\"a\":1}", new byte[32]),
        ["not a JSON object"] = () => Crypto.Encrypt("[1,2,3]", Convert.FromBase64String(SaveSettings.DEFAULT_AES_ENCRYPTION_KEY)),
        ["a NaN"] = () => Crypto.Encrypt("{\"k\":2,\"a\":NaN}", Convert.FromBase64String(SaveSettings.DEFAULT_AES_ENCRYPTION_KEY)),
        ["an Infinity deep inside"] = () => Crypto.Encrypt("{\"k\":2,\"a\":{\"b\":[1,-Infinity]}}", Convert.FromBase64String(SaveSettings.DEFAULT_AES_ENCRYPTION_KEY)),
    };

    public static TheoryData<string> DamagedFiles => new(damagedContents.Keys);

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndAnEmptyStoreGoesOn(string damage)
    {
        // The text is made once and held, because encrypting a second time gives different text
        // and the set-aside copy is compared with it below.
        string content = damagedContents[damage]();
        File.WriteAllText(sdk.savePath, content);

        // This first call loads the file, finds it damaged and goes on with no keys.
        Assert.Empty(SaveManager.List());
        // Just one error may describe the damage. The line that reports the set-aside copy has the
        // same prefix and is filtered out by "kept as".
        Assert.Single(sdk.Errors, line => line.StartsWith("Dorvex : SaveManager : ", StringComparison.Ordinal) && !line.Contains("kept as"));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(sdk.dataFolder, "data.mnt.damaged-*"))));

        SaveManager.Set("k", 1);
        SaveManager.SaveOnDevice();
        using GameFixture restarted = sdk.Restart();
        // Assert.Equal takes no message, so the comparison is wrapped in Assert.True to name the
        // failing kind of damage.
        Assert.True(1 == SaveManager.Get("k", 0), damage);
    }

    [Theory]
    [InlineData(OddFile.Fifo)]
    [InlineData(OddFile.Device)]
    [InlineData(OddFile.Huge)]
    public void NoFileToReadIsKeptAsideWithoutWaitingAndAnEmptyStoreGoesOn(string kind)
    {
        OddFile.Write(sdk.savePath, kind, "{}");

        // Opening a FIFO that has no writer blocks, so the fact that this call returns is part of
        // what is checked.
        Assert.Empty(SaveManager.List());
        Assert.Single(Directory.GetFileSystemEntries(sdk.dataFolder, "data.mnt.damaged-*"));

        SaveManager.Set("k", 1);
        SaveManager.SaveOnDevice();
        using GameFixture restarted = sdk.Restart();
        Assert.Equal(1, SaveManager.Get("k", 0));
    }

    [Fact]
    public void AnUndecryptableFileLogsTheDecryptLine()
    {
        // This is not Base64: without the spaces 22 letters remain, which is not a multiple of
        // four.
        File.WriteAllText(sdk.savePath, "Lorem ipsum dolor sit amet");

        SaveManager.List();

        Assert.Contains("Dorvex : SaveManager : Decrypt : Save file can't be decrypted", sdk.Errors);
    }

    /// <summary>
    /// The text and 5,000,000,000, which is above the int maximum of 2,147,483,647, cannot be
    /// converted and give the default. True becomes 1 and "12" is parsed. Halves round to the even
    /// neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData("not a number", 7)]
    [InlineData(5_000_000_000L, 7)]
    [InlineData(true, 1)]
    [InlineData("12", 12)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    public void ReadingAsAnIntegerConvertsOrLogsAndGivesTheDefault(object stored, int expected)
    {
        SaveManager.Set("k", stored);

        Assert.Equal(expected, SaveManager.Get("k", 7));

        // A failure is recognised by the default value 7, so a row that converts successfully must
        // not expect 7.
        bool failed = expected == 7;
        Assert.Equal(failed, sdk.Errors.Any(line => line.StartsWith(
            "Dorvex : SaveManager : Get : Value saved can't be casted to Int32 but is " + stored.GetType().Name + " | error: ", StringComparison.Ordinal)));
        // Reading as another type must leave the stored value and its type as they were.
        Assert.Equal(stored, SaveManager.Get<object?>("k", null));
    }

    [Fact]
    public void FocusLossAndQuitWriteTheFileOnlyOnceLoaded()
    {
        // The store has not been used yet, so neither losing focus nor an explicit save may create
        // a file.
        sdk.host.runtime.RaiseApplicationEvent(new ApplicationEvent(ApplicationEventKind.Focus, false));
        sdk.host.Step();
        SaveManager.SaveOnDevice();
        Assert.False(File.Exists(sdk.savePath));

        SaveManager.Set("k", 1);
        sdk.host.runtime.RaiseApplicationEvent(new ApplicationEvent(ApplicationEventKind.Focus, false));
        sdk.host.Step();
        Assert.Contains("\"k\":1", DecryptFile(sdk.savePath));

        SaveManager.Set("k", 2);
        // Quit is dispatched directly and no frame is stepped after it, so the write must be
        // finished when this call returns.
        sdk.host.runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
        Assert.Contains("\"k\":2", DecryptFile(sdk.savePath));
    }

    [Fact]
    public void AFailedWriteKeepsTheStoreInMemoryAndLeavesNoTemporaryFile()
    {
        SaveManager.Set("k", 1);
        // Creating a subfolder turns the save path itself into a non-empty folder, which a file
        // write cannot replace.
        Directory.CreateDirectory(Path.Combine(sdk.savePath, "blocker"));

        SaveManager.Set("k", 2);
        SaveManager.SaveOnDevice();

        Assert.Contains(sdk.Errors, line => line.StartsWith("Dorvex : SaveManager : SaveOnDevice : Save file can't be written : ", StringComparison.Ordinal));
        // The pattern matches the blocking folder itself, so a temporary file left beside it under
        // the same prefix would be a second match.
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(sdk.savePath)!, "data.mnt*"));
        Assert.Equal(2, SaveManager.Get("k", 0));

        // With the obstacle gone, the value still held in memory is written without being set
        // again.
        Directory.Delete(sdk.savePath, recursive: true);
        SaveManager.SaveOnDevice();
        Assert.Contains("\"k\":2", DecryptFile(sdk.savePath));
    }

    /// <summary>
    /// A missing file counts as deleted and logs the same line as a real file. Only the folder,
    /// which cannot be removed as a file, yields an error in place of that line. The store is
    /// emptied in all three cases.
    /// </summary>
    [Theory]
    [InlineData("no file", true)]
    [InlineData("a file", true)]
    [InlineData("a folder in its place", false)]
    public void DeleteSaveFileEmptiesTheStoreAndTellsOnlyOfARealDeletion(string onDisk, bool deleted)
    {
        SaveManager.Set("k", 1);
        if (onDisk == "a file")
        {
            SaveManager.SaveOnDevice();
        }
        else if (onDisk == "a folder in its place")
        {
            Directory.CreateDirectory(Path.Combine(sdk.savePath, "inside"));
        }

        SaveManager.DeleteSaveFile();

        Assert.Empty(SaveManager.List());
        Assert.Equal(deleted, sdk.host.HasLog("Dorvex : SaveManager : DeleteAll : Save File has been deleted"));
        Assert.Equal(deleted, !sdk.Errors.Any());
        // File.Exists is false for a folder, so this also holds in the case where the folder
        // blocks the deletion.
        Assert.False(File.Exists(sdk.savePath));
    }
}
