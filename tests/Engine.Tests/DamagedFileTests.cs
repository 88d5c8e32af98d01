/*
 * Checks that setting a damaged file aside twice in quick succession keeps both copies, each under
 * its own name.
 */
using Engine;

public sealed class DamagedFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ember-damaged-test-" + Guid.NewGuid().ToString("N"));

    public DamagedFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_damaged_file_within_the_same_second_does_not_replace_the_first()
    {
        string path = Path.Combine(folder, "data.mnt");
        File.WriteAllText(path, "first");
        // Moves the file away and returns its new path, which frees the old path for the second
        // damaged file.
        string firstAside = DamagedFile.KeepAside(path);
        File.WriteAllText(path, "second");
        string secondAside = DamagedFile.KeepAside(path);

        Assert.NotEqual(firstAside, secondAside);
        Assert.Equal(("first", "second"), (File.ReadAllText(firstAside), File.ReadAllText(secondAside)));
        Assert.False(File.Exists(path));
    }
}
