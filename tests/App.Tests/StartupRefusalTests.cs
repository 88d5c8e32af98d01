/*
 * Starts copies of the app with arguments or display settings that end it early, and checks the
 * exit code, the messages and the data folder. The expected codes come from ExitCodes, which also
 * supplies the text that the help must contain.
 */
using Engine;

/// <summary>Each way the app ends has its own exit code, and a refused start leaves no trace in the data folder.</summary>
public class StartupRefusalTests
{
    /// <summary>
    /// An empty argument list asks for the window, which is why that row ends with the code for a
    /// missing display.
    /// </summary>
    public static TheoryData<string, string[], int> Endings => new()
    {
        { "help", ["--help"], ExitCodes.Success },
        { "unknown option", ["--no-such-option"], ExitCodes.Usage },
        { "not a number", ["simulate", "--world", "one"], ExitCodes.Usage },
        { "world out of range", ["simulate", "--world", "99"], ExitCodes.Usage },
        { "no runs", ["simulate", "--world", "1", "--runs", "0"], ExitCodes.Usage },
        { "no display", [], ExitCodes.NoDisplay },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void EveryEndingHasItsOwnExitCode(string ending, string[] arguments, int expected)
    {
        using var app = new AppCopy();

        AppRun run = app.Run(arguments);

        Assert.True(run.exitCode == expected, $"{ending}: {run}");
    }

    [Fact]
    public void TheHelpListsTheExitCodes()
    {
        using var app = new AppCopy();

        AppRun run = app.Run("--help");

        // The help may wrap its lines, so breaks become spaces and double spaces become one: a
        // break followed by one space matches a single space.
        Assert.Contains(ExitCodes.Help, run.output.ReplaceLineEndings(" ").Replace("  ", " ", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("DISPLAY", ":55")]
    [InlineData("DISPLAY", "garbage")]
    [InlineData("WAYLAND_DISPLAY", "wayland-55")]
    public void ADisplayThatDoesNotAnswerIsRefusedLikeNoDisplayAndNothingIsWritten(string variable, string value)
    {
        using var app = new AppCopy();
        app.environment[variable] = value;
        // Wayland sockets are looked up in this folder, so the test does not depend on a real
        // session's sockets.
        app.environment["XDG_RUNTIME_DIR"] = app.root;
        string data = app.NewDataFolder();

        AppRun run = app.Run("--data-dir", data, "--frames", "5");

        Assert.True(run.exitCode == ExitCodes.NoDisplay, run.ToString());
        Assert.StartsWith("No display", Assert.Single(run.errorLines), StringComparison.Ordinal);
        // The folder must be missing afterwards, so the display has to be checked before anything
        // is stored.
        Assert.False(Directory.Exists(data), "the data folder was created");
    }
}
