/*
 * Runs the app with a settings file holding one value it must not accept, and expects the usage
 * exit code and an error line naming the key at fault. Each test takes its own AppCopy, writes the
 * JSON under that copy's root and passes the path on the command line, so no settings file is
 * shared between tests.
 */
using Engine;

/// <summary>A settings file given with --sdk-settings is checked before anything starts, on every command.</summary>
public sealed class SdkSettingsFileTests
{
    [Theory]
    [InlineData("window")]
    [InlineData("simulate")]
    public void ABrokenFileRefusesTheStartNamingTheFileAndThePlace(string command)
    {
        using var app = new AppCopy();
        string data = app.NewDataFolder();
        string file = Path.Combine(app.root, "dev-backend.json");
        File.WriteAllText(file, "{ \"_Backend\": { \"DEBUG_BACKEND_URL\": \"http://127.0.0.1:5080/\" } }");
        string[] arguments = command == "window"
            ? new[] { "--sdk-settings", file, "--data-dir", data }
            : new[] { "simulate", "--world", "1", "--sdk-settings", file, "--data-dir", data };

        AppRun run = app.Run(arguments);

        Assert.Equal(ExitCodes.Usage, run.exitCode);
        // The path and the dotted key must stand in the same error line; two lines with one each
        // would not pass.
        Assert.Contains(run.errorLines, line => line.Contains(file, StringComparison.Ordinal) && line.Contains("_Backend.DEBUG_BACKEND_URL", StringComparison.Ordinal));
    }

    [Fact]
    public void AStandInWaitPastItsMaximumIsAUsageError()
    {
        using var app = new AppCopy();
        string file = Path.Combine(app.root, "slow-consent.json");
        // 1e9 seconds is far past the 3600 that the expected message gives as the limit.
        File.WriteAllText(file, "{ \"_ConsentStandIn\": { \"AnswerMaxSeconds\": 1e9 } }");

        AppRun run = app.Run("simulate", "--world", "1", "--sdk", "--sdk-settings", file, "--data-dir", app.NewDataFolder());

        Assert.Equal(ExitCodes.Usage, run.exitCode);
        Assert.Contains(run.errorLines, line => line.Contains("_ConsentStandIn.AnswerMaxSeconds", StringComparison.Ordinal) && line.Contains("above the 3600 seconds", StringComparison.Ordinal));
    }
}
