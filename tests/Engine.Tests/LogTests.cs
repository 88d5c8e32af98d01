/*
 * Checks where lines written through the static Debug methods end up: on the console, in a log
 * file, or in both. A test builds a Runtime from EngineOptions and calls MakeCurrent, after which
 * the Debug calls go through that runtime. The console is a StringWriter or TextWriter.Null, so
 * its text can be read back or ignored, and the file is read from a temporary folder through
 * ReadLog. Dispose removes that folder after the test.
 */
using Engine;

/// <summary>The console shows what needs the user's eye; the log file keeps every line.</summary>
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder
    /// and no case reads lines left by another. Nothing is created on disk here.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ember-log-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test that logs to /dev/full never makes this folder, and Directory.Delete throws on
        // a missing one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConsoleShowsWarningsAndErrorsAndEveryLineOnlyWhenAsked(bool showEverything)
    {
        var console = new StringWriter();
        new Runtime(new EngineOptions { console = console, consoleShowsEverything = showEverything, dataFolder = folder, logToDataFolder = true }).MakeCurrent();

        Debug.Log("an enemy spawned");
        Debug.LogWarning("a warning");
        Debug.LogError("an error");

        // Compares presence with the flag, so with false the plain line must be absent, not merely
        // optional. The file assertions below hold for both flags.
        Assert.Equal(showEverything, console.ToString().Contains("an enemy spawned", StringComparison.Ordinal));
        Assert.Contains("[Warning] a warning", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("[Error] an error", console.ToString(), StringComparison.Ordinal);
        string file = ReadLog();
        Assert.Contains("an enemy spawned", file, StringComparison.Ordinal);
        Assert.Contains("a warning", file, StringComparison.Ordinal);
        Assert.Contains("an error", file, StringComparison.Ordinal);
    }

    [Fact]
    public void AWarningWrittenBeforeTheLogFileOpensReachesIt()
    {
        // The unknown code "xx" raises a warning while no file is open yet, which gives the test
        // an early line to look for.
        var runtime = new Runtime(new EngineOptions { console = TextWriter.Null, dataFolder = folder, languageCode = "xx" });
        runtime.MakeCurrent();
        Debug.Log("still before the file");

        runtime.Service<ApplicationState>().StartLogFile();
        Debug.Log("after the file opened");

        string[] lines = ReadLog().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Fixed indexes check the order as well: lines held back from before the opening come
        // first, oldest first, then the new one.
        Assert.Contains("Unknown language code 'xx'", lines[0], StringComparison.Ordinal);
        Assert.Contains("still before the file", lines[1], StringComparison.Ordinal);
        Assert.Contains("after the file opened", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void ALogFileThatCannotBeWrittenDropsItsLinesWithOneWarningOnTheConsole()
    {
        var console = new StringWriter();
        // On Linux /dev/full can be opened but refuses writes as if the disk were full, so the
        // failure shows up on writing, not on opening.
        new Runtime(new EngineOptions { console = console, logFilePath = "/dev/full" }).MakeCurrent();

        Debug.Log("a line the full disk cannot take");
        Debug.Log("another one");
        Debug.LogWarning("a warning still shown");

        string[] lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Assert.Single fails on no match and on two, so three logged lines must lead to exactly
        // one notice.
        Assert.Single(lines, line => line.StartsWith("[Warning] Log file '/dev/full' cannot be written", StringComparison.Ordinal));
        Assert.Contains("[Warning] a warning still shown", lines);
    }

    private string ReadLog()
    {
        // The runtime still has the log open for writing, so the reader must share write access or
        // opening could fail.
        using var reader = new StreamReader(new FileStream(Path.Combine(folder, ApplicationState.LogFileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
