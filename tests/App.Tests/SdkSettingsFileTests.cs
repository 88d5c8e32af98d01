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
        Assert.Contains(run.errorLines, line => line.Contains(file, StringComparison.Ordinal) && line.Contains("_Backend.DEBUG_BACKEND_URL", StringComparison.Ordinal));
    }
}
