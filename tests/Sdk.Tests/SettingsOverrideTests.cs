using Dorvex.Internal;
using Dorvex.Internal.Games;
using Newtonsoft.Json.Linq;

/// <summary>A run's settings file changes the shipped resource's sections and members, and the result is checked as the resource is.</summary>
public sealed class SettingsOverrideTests : IDisposable
{
    private readonly GameFixture sdk = new(FixtureScene.None);

    public void Dispose() => sdk.Dispose();

    private string Override(string text)
    {
        string file = Path.Combine(sdk.dataFolder, "dev-backend.json");
        File.WriteAllText(file, text);
        GameSettings.UseOverride(file);
        return file;
    }

    [Fact]
    public void OnlyTheMembersTheFileHoldsChangeAndTheRestStaysAsShipped()
    {
        string shippedUrl = GameSettings.Backend.BACKEND_URL;
        float shippedPing = GameSettings.Dorvex.BackendPingFrequenceSeconds;
        Override(new JObject
        {
            ["_Backend"] = new JObject { ["DEBUG_BACKEND_URL"] = "http://127.0.0.1:5999" },
            ["_Debug"] = new JObject { ["UseDebugBackendURL"] = true, ["BackendVersion"] = "PRODUCTION" },
            ["_GameSlug"] = "other-game",
        }.ToString());

        Assert.Equal("http://127.0.0.1:5999", DorvexManager.backendURL);
        Assert.Equal(VersionSwitcher.ForceVersionMode.PRODUCTION, GameSettings.Debug.BackendVersion);
        Assert.Equal("other-game", GameSettings.GameSlug);
        Assert.Equal(shippedUrl, GameSettings.Backend.BACKEND_URL);
        Assert.Equal(shippedPing, GameSettings.Dorvex.BackendPingFrequenceSeconds);
        Assert.Equal(DXLogger.LogLevel.EXTENDED, GameSettings.Debug.InApplogLevel);
    }

    public static TheoryData<string, string?, string> BrokenOverrides => new()
    {
        { "missing", null, "file" },
        { "not JSON", "{ \"_Backend\": ", "line 1" },
        { "not an object", "[1, 2]", "line 1" },
        { "unknown section", "{ \"_Bakend\": { } }", "_Bakend" },
        { "unknown member", "{ \"_Backend\": { \"URL\": \"x\" } }", "_Backend.URL" },
        { "bad enumeration", "{ \"_Debug\": { \"BackendVersion\": \"SOMETIMES\" } }", "_Debug.BackendVersion" },
        { "trailing slash", "{ \"_Backend\": { \"DEBUG_BACKEND_URL\": \"http://127.0.0.1:5080/\" } }", "_Backend.DEBUG_BACKEND_URL" },
        { "private key", "{ \"_Backend\": { \"ENCRYPTION_KEY\": \"-----BEGIN RSA PRIVATE KEY-----\" } }", "_Backend.ENCRYPTION_KEY" },
    };

    [Theory]
    [MemberData(nameof(BrokenOverrides))]
    public void ABrokenFileStopsTheLoadNamingItAndThePlace(string problem, string? text, string place)
    {
        string file = text == null ? Path.Combine(sdk.dataFolder, "absent.json") : Override(text);
        GameSettings.UseOverride(file);

        var failure = Assert.Throws<GameSettingsException>(() => GameSettings.Load());

        Assert.Equal(Path.GetFullPath(file), failure.file);
        Assert.True(failure.place.Contains(place, StringComparison.Ordinal), problem + ": " + failure.place);
    }
}
