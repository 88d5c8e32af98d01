using System.Net;
using DevBackend;
using Dorvex.Internal.Games;
using Engine;
using Newtonsoft.Json.Linq;

/// <summary>The ping from the backend client over real HTTP to the local stand-in of the backend.</summary>
public sealed class DevBackendEndToEndTests : IAsyncLifetime
{
    private const string Guid = "5d0c8a2e-7f41-4b3a-9e6d-1c2b3a4d5e6f";
    private readonly GameFixture sdk = new();
    /// <summary>
    /// Stays null until InitializeAsync has run. xUnit awaits that before each test, which is why
    /// the tests can use the null-forgiving operator.
    /// </summary>
    private LocalDevBackend? backend;

    private BackendKey key => backend!.key;

    public async Task InitializeAsync() => backend = await LocalDevBackend.StartAsync(Path.Combine(sdk.dataFolder, "backend"));

    public async Task DisposeAsync()
    {
        // The backend goes first because its files lie in the data folder of the fixture, which is
        // disposed after it.
        await backend!.DisposeAsync();
        sdk.Dispose();
    }

    [Fact]
    public async Task TwoPingsCarryTheSameHeaderThatTheBackendReadsAsTheGuid()
    {
        // The settings, DorvexManager.backendURL and new GameObject below are reached through
        // static members or constructors that take no runtime, so the fixture's runtime is made
        // current beforehand.
        sdk.host.runtime.MakeCurrent();
        // Must come before Init, since the backend's URL is read from the settings there.
        sdk.UseSettings(backend!.PointSettingsAt);
        BackendManager manager = new GameObject("backend").AddComponent<BackendManager>();
        int accepted = 0;
        manager.OnPingSend += () => accepted++;

        manager.Init(DorvexManager.backendURL, Guid);
        manager.Ping();
        // Each ping is awaited before the next is sent, so the backend receives them one after the
        // other.
        Assert.True(sdk.host.StepUntil(() => accepted == 1, maxFrames: 20));
        manager.Ping();
        Assert.True(sdk.host.StepUntil(() => accepted == 2, maxFrames: 20));

        JArray pings = await backend.Pings();
        Assert.Equal(2, pings.Count);
        // The guid compared here is the one the backend itself decrypted. The length of 344 is the
        // Base64 form of a 256-byte RSA cipher.
        Assert.All(pings, ping => Assert.Equal(("ember-turret", Guid, 344), ((string)ping["slug"]!, (string)ping["guid"]!, ((string)ping["authorization"]!).Length)));
        Assert.Equal((string)pings[0]["authorization"]!, (string)pings[1]["authorization"]!);
        Assert.Empty(sdk.Errors);
    }

    /// <summary>
    /// The cases are no header at all, text that isn't Base64, and valid Base64 that decodes to
    /// only 3 bytes, far short of a 256-byte cipher.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")]
    public async Task AMissingOrUndecryptableHeaderIsRefused(string? authorization)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, backend!.baseUrl + "/games_api/ember-turret/ping");
        if (authorization != null)
        {
            // Added without validation so that the malformed value is sent as written and it is
            // the backend that has to refuse it.
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }

        using HttpResponseMessage response = await backend.SendAsync(request);

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        // A refused ping must leave no record either, so the stored list is still an empty JSON
        // array.
        Assert.Equal("[]", await backend.PingsText());
    }

    [Fact]
    public void TheKeyPairIsMadeOnceAndKeptInTheDataFolder()
    {
        using BackendKey again = BackendKey.LoadOrCreate(Path.Combine(sdk.dataFolder, "backend"));

        // InitializeAsync made the first key in this same folder, so the second call finds it
        // there and loads it.
        Assert.True(key.created);
        Assert.False(again.created);
        Assert.Equal(key.publicKeyPem, again.publicKeyPem);
        // The 270-byte key is 360 Base64 characters, on six lines of up to 64. With CR LF on each
        // that makes 372; the 30-character header with its CR LF adds 32, and the footer of 28
        // without a line break brings it to 432.
        Assert.Equal(432, key.publicKeyPem.Length);
        Assert.StartsWith("-----BEGIN RSA PUBLIC KEY-----\r\n", key.publicKeyPem);
    }
}
