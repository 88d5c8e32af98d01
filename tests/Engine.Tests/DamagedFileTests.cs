/*
 * Tests how DamagedFile moves a broken file aside under a new name and limits how many such copies
 * pile up. Each test writes a file, calls KeepAside, which takes it away from its path, and
 * repeats this before looking at the copies that are left.
 */
using Engine;

public sealed class DamagedFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ember-damaged-test-" + Guid.NewGuid().ToString("N"));

    public DamagedFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondDamagedFileWithinTheSameSecondDoesNotReplaceTheFirst()
    {
        string path = Path.Combine(folder, "data.mnt");
        File.WriteAllText(path, "first");
        // The two calls follow each other at once, so a name made from the time in seconds alone
        // would clash.
        string firstAside = DamagedFile.KeepAside(path);
        File.WriteAllText(path, "second");
        string secondAside = DamagedFile.KeepAside(path);

        Assert.NotEqual(firstAside, secondAside);
        Assert.Equal(("first", "second"), (File.ReadAllText(firstAside), File.ReadAllText(secondAside)));
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Each row gives the contents in the order they were damaged, then those left, oldest first.
    /// In the last row the newest "first" stays beside b, c, d and e, so a copy like the oldest one
    /// takes none of the four places; "a" and the middle "first" go.
    /// </summary>
    public static TheoryData<string, string[], string[]> Damages => new()
    {
        { "fifty different", Enumerable.Range(0, 50).Select(n => $"copy {n}").ToArray(), new[] { "copy 0", "copy 46", "copy 47", "copy 48", "copy 49" } },
        { "fifty alike", Enumerable.Repeat("same", 50).ToArray(), new[] { "same", "same" } },
        { "two that alternate after the first", new[] { "first" }.Concat(Enumerable.Range(0, 20).Select(n => n % 2 == 0 ? "even" : "odd")).ToArray(), new[] { "first", "even", "odd" } },
        { "newer ones like the first", new[] { "first", "a", "b", "c", "d", "first", "e", "first" }, new[] { "first", "b", "c", "d", "e", "first" } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheFirstCopyAndTheNewestFourStayIdenticalOnesCountOnceAndEachRemovalIsLogged(string situation, string[] damaged, string[] left)
    {
        using var host = new HeadlessHost { dataFolder = folder };
        string path = Path.Combine(folder, "settings.json");
        foreach (string content in damaged)
        {
            File.WriteAllText(path, content);
            DamagedFile.KeepAside(path);
        }

        List<string> copies = DamagedFile.CopiesOf(path);
        Assert.True(left.SequenceEqual(copies.Select(File.ReadAllText)), situation + ": " + string.Join(", ", copies.Select(copy => Path.GetFileName(copy) + "=" + File.ReadAllText(copy))));
        // Each removal logs one message, so fifty different files with five left must give 45.
        Assert.Equal(damaged.Length - left.Length, host.logs.Count(entry => entry.message.StartsWith("Kept-aside copy 'settings.json.damaged-", StringComparison.Ordinal)));
    }
}
