/*
 * Has the real store write a save file, hands it whole or cut short to the check-save tool in a
 * child process, and compares the exit code and the file afterwards.
 */
using Dorvex.Internal;
using Engine;

/// <summary>The save checker gives the store's own verdict on a file and leaves the file where it is.</summary>
public class CheckSaveTests
{
    [Theory]
    [InlineData(0, ExitCodes.Success)]
    [InlineData(10, ExitCodes.Failure)]
    public void ASaveFileIsAcceptedOnlyWhenTheStoreReadsItWhole(int bytesCut, int expectedExit)
    {
        using var app = new AppCopy();
        string file = Path.Combine(app.root, SaveManager.FileName);
        byte[] written = StoreWrittenFile();
        // With 0 the range keeps the whole array; with 10 it drops the last ten bytes.
        File.WriteAllBytes(file, written[..^bytesCut]);

        AppRun run = app.Run("tools", "check-save", file);

        Assert.True(run.exitCode == expectedExit, run.ToString());
        Assert.Equal(written[..^bytesCut], File.ReadAllBytes(file));
        // The wildcard would also match a renamed or set-aside copy.
        Assert.Single(Directory.GetFiles(app.root, SaveManager.FileName + "*"));
    }

    /// <summary>
    /// The file is read before the host is disposed at the end of the method.
    /// </summary>
    private static byte[] StoreWrittenFile()
    {
        using var host = new HeadlessHost();
        SaveManager.Set("Level", 7);
        SaveManager.SaveOnDevice();
        return File.ReadAllBytes(SaveManager.savePath);
    }
}
