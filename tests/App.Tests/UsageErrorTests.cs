/*
 * Checks the command line at two depths. The parsing tests call AppCommandLine in this process and
 * read the parse errors, the text written by UsageErrors or the help output, while the named-file
 * tests run a copy of the app and judge its exit code and error lines. The case tables are static
 * and cannot know the folder made for each test, so they hold the placeholders FILE, MISSING and
 * REPLAY, which Fill turns into paths once the test runs. The constructor makes that folder and
 * Dispose deletes it.
 */
using System.CommandLine;
using App.Commands;
using Engine;

/// <summary>A command line that cannot be read is refused in one line per fault, in the words the user typed.</summary>
public sealed class UsageErrorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the Guid gives every case a folder of its own
    /// and parallel runs cannot collide.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ember-usage-" + Guid.NewGuid().ToString("N"));

    public UsageErrorTests()
    {
        Directory.CreateDirectory(folder);
        // One file serves two kinds of fault: it is no folder where --tour wants one, and its text
        // is no JSON where settings are read.
        File.WriteAllText(file, "not a folder");
    }

    private string file => Path.Combine(folder, "a-file.txt");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The situation, the arguments ("FILE" stands for an existing file), and the one line said.</summary>
    public static TheoryData<string, string[], string> ParseFaults => new()
    {
        { "a file where the tour needs a folder", ["--tour", "FILE"], "--tour needs a folder, and FILE is a file" },
        { "a negative frame count", ["--frames", "-1"], "--frames must be at least 1, not -1" },
        { "no frames", ["--frames", "0"], "--frames must be at least 1, not 0" },
        { "an unknown language", ["--lang", "xx"], "--lang 'xx' names no language; the game's are en, vi, es, pt, fr, de, ko, ja, zh_TW, no, nl" },
        { "a seed that is no number", ["--seed", "abc"], "--seed takes a whole number, not 'abc'" },
        { "an unknown advert mode", ["--ads", "bogus"], "--ads takes fill, fail or slow, not 'bogus'" },
        { "an unknown consent answer", ["--consent", "maybe"], "--consent takes accept, deny or ask, not 'maybe'" },
        { "an option far from every name", ["--bogus"], "Unknown option or command '--bogus'" },
        { "a near spelling", ["--tuor", "FILE"], "Unknown option or command '--tuor'; did you mean --tour?" },
        { "a world that is no number", ["simulate", "--world", "one"], "--world takes a whole number, not 'one'" },
    };

    [Theory]
    [MemberData(nameof(ParseFaults))]
    public void AFaultIsSaidInOneLineNamingNoInternalType(string situation, string[] arguments, string line)
    {
        ParseResult parsed = AppCommandLine.Create().Parse(arguments.Select(Fill).ToArray());
        var errors = new StringWriter();

        UsageErrors.Write(parsed, errors);

        Assert.True(parsed.Errors.Count > 0, situation);
        // The expected line goes through Fill too, because the message quotes the path that was
        // typed. Only the first line is compared, and TrimEnd drops the carriage return of a
        // Windows line end; the checks below cover the whole text.
        Assert.Equal(Fill(line), errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].TrimEnd());
        Assert.DoesNotContain("System.", errors.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("Platform.", errors.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--lang", "ja")]
    [InlineData("--lang", "zh_TW")]
    [InlineData("--frames", "1")]
    [InlineData("--tour", "NEW")]
    public void GoodValuesPass(string option, string value)
    {
        // NEW becomes a path that does not exist yet, so --tour has to accept a folder still to be
        // made. The frame count of 1 is the lowest one allowed.
        ParseResult parsed = AppCommandLine.Create().Parse([option, value.Replace("NEW", Path.Combine(folder, "tour"), StringComparison.Ordinal)]);

        Assert.Empty(parsed.Errors);
    }

    [Fact]
    public void TheHelpOfSimulateGivesTheJobsDefaultOnce()
    {
        var output = new StringWriter();
        AppCommandLine.Create().Parse(["simulate", "--help"]).Invoke(new InvocationConfiguration { Output = output });

        // Single throws unless exactly one line of the help mentions --jobs, so naming that option
        // in another option's description would break this test.
        string jobs = output.ToString().Split('\n').Single(line => line.Contains("--jobs", StringComparison.Ordinal));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(jobs, "default"));
    }

    /// <summary>Files and folders the user names are part of the command line: a missing or broken one is a usage error.</summary>
    public static TheoryData<string, string[]> NamedFileFaults => new()
    {
        { "a missing settings file", ["simulate", "--world", "1", "--sdk-settings", "MISSING"] },
        { "a missing balancing folder", ["simulate", "--world", "1", "--assets", "MISSING"] },
        { "a file to compare with", ["simulate", "--world", "1", "--compare", "FILE"] },
        { "a missing settings file for a recorded simulation", ["simulate", "--world", "1", "--record", "REPLAY", "--sdk-settings", "MISSING"] },
        { "a settings file that is no JSON for a recorded simulation", ["simulate", "--world", "1", "--record", "REPLAY", "--sdk-settings", "FILE"] },
        { "a missing settings file for a recorded window", ["--record", "REPLAY", "--sdk-settings", "MISSING"] },
    };

    [Theory]
    [MemberData(nameof(NamedFileFaults))]
    public void AMissingOrBrokenNamedFileIsAUsageError(string situation, string[] arguments)
    {
        using var app = new AppCopy();

        AppRun run = app.Run(arguments.Select(Fill).Append("--data-dir").Append(app.NewDataFolder()).ToArray());

        Assert.True(run.exitCode == ExitCodes.Usage, $"{situation}: {run}");
        string line = Assert.Single(run.errorLines);
        // The three placeholders resolve to paths inside this folder, so finding it in the error
        // line shows that the line names the path at fault.
        Assert.Contains(folder, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Ordinal matching is case-sensitive, so in "FILE is a file" only the capitals become a path.
    /// MISSING and REPLAY give paths that the constructor does not create.
    /// </summary>
    private string Fill(string text) => text.Replace("FILE", file, StringComparison.Ordinal).Replace("MISSING", Path.Combine(folder, "missing"), StringComparison.Ordinal)
        .Replace("REPLAY", Path.Combine(folder, "play.replay"), StringComparison.Ordinal);
}
