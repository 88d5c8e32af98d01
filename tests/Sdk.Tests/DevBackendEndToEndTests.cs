/*
 * Runs the backend client and hand-made requests against LocalDevBackend over real HTTP.
 * InitializeAsync starts a backend in the fixture's data folder, where its key pair and received
 * pings are kept, and tests read the pings back as JSON. Tests of failure modes start a second
 * backend in a folder of their own, leaving the shared one alone. Ping and Authorization build the
 * request that the real client would send, so those tests need no engine component.
 */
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
    /// Null until InitializeAsync has run, and replaced by the restart test; key follows whichever
    /// backend is current.
    /// </summary>
    private LocalDevBackend? backend;

    private BackendKey key => backend!.key;

    public async Task InitializeAsync() => backend = await LocalDevBackend.StartAsync(Path.Combine(sdk.dataFolder, "backend"));

    public async Task DisposeAsync()
    {
        // The backend goes first because its files lie in the fixture's data folder.
        await backend!.DisposeAsync();
        sdk.Dispose();
    }

    [Fact]
    public async Task TwoPingsCarryTheSameHeaderThatTheBackendReadsAsTheGuid()
    {
        sdk.host.runtime.MakeCurrent();
        // The settings must point at the backend before Init, which is given
        // DorvexManager.backendURL.
        sdk.UseSettings(backend!.PointSettingsAt);
        BackendManager manager = new GameObject("backend").AddComponent<BackendManager>();
        int accepted = 0;
        manager.OnPingSend += () => accepted++;

        manager.Init(DorvexManager.backendURL, Guid);
        manager.Ping();
        sdk.StepUntilAnswered(() => accepted == 1);
        manager.Ping();
        sdk.StepUntilAnswered(() => accepted == 2);

        JArray pings = await backend.Pings();
        Assert.Equal(2, pings.Count);
        // The guid in the list is the decrypted one, so the client used this backend's key. The
        // header itself appears as a digest of 16 characters.
        Assert.All(pings, ping => Assert.Equal(("ember-turret", Guid, 16), ((string)ping["slug"]!, (string)ping["guid"]!, ((string)ping["authorizationDigest"]!).Length)));
        // Encryption padding is random, so equal digests mean that the client reused one encrypted
        // header.
        Assert.Equal((string)pings[0]["authorizationDigest"]!, (string)pings[1]["authorizationDigest"]!);
        Assert.Empty(sdk.Errors);
    }

    [Fact]
    public async Task ThePingsAreKeptAcrossARestartWithoutAnyHeaderAndTheirGuidsOnlyWhenShown()
    {
        string folder = Path.Combine(sdk.dataFolder, "backend");
        using (HttpRequestMessage request = Ping(backend!, Authorization(key)))
        {
            (await backend!.SendAsync(request)).EnsureSuccessStatusCode();
        }
        // The first backend is shut down before another opens the same folder.
        await backend!.DisposeAsync();

        // Plain options leave the guid out of the listing, whereas the start in InitializeAsync
        // shows it.
        backend = await LocalDevBackend.StartAsync(folder, new DevBackendOptions());
        string listed = await backend.PingsText();

        JObject ping = (JObject)Assert.Single(JArray.Parse(listed));
        Assert.Equal((1L, "ember-turret", JTokenType.Null), ((long)ping["id"]!, (string)ping["slug"]!, ping["guid"]!.Type));
        Assert.DoesNotContain(Guid, listed);
        // The closing quote in the pattern keeps the expected "authorizationDigest" key from
        // matching.
        Assert.DoesNotContain("authorization\"", listed);
    }

    public static TheoryData<string, HttpStatusCode?> Failures => new()
    {
        { "500", HttpStatusCode.InternalServerError },
        { "401", HttpStatusCode.Unauthorized },
        { "reset", null },
        { "slow", HttpStatusCode.OK },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task StartedToFailEveryPingIsAnsweredAsTheModeSays(string mode, HttpStatusCode? status)
    {
        await using LocalDevBackend failing = await LocalDevBackend.StartAsync(Path.Combine(sdk.dataFolder, "failing"),
            new DevBackendOptions { failure = DevBackendOptions.FailureNames[mode] });
        using HttpRequestMessage request = Ping(failing, Authorization(failing.key));

        // A null status stands for a connection that breaks without a response, which HttpClient
        // reports as an exception.
        if (status == null)
        {
            await Assert.ThrowsAsync<HttpRequestException>(() => failing.SendAsync(request));
            return;
        }
        using HttpResponseMessage response = await failing.SendAsync(request);
        Assert.Equal(status, response.StatusCode);
    }

    [Fact]
    public async Task StartedToHangAPingHasNoAnswerBeforeTheCallerGivesUp()
    {
        await using LocalDevBackend hanging = await LocalDevBackend.StartAsync(Path.Combine(sdk.dataFolder, "hanging"), new DevBackendOptions { failure = FailureMode.Hang });
        using var givingUp = new CancellationTokenSource(TimeSpan.FromSeconds(1));

        // ThrowsAny also accepts derived types, such as the TaskCanceledException that HttpClient
        // throws.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => hanging.SendAsync(Ping(hanging, Authorization(hanging.key)), cancel: givingUp.Token));
    }

    [Fact]
    public async Task StartedToSendAHugeBodyThePingIsAnsweredWithMoreThanAHundredMegabytes()
    {
        await using LocalDevBackend huge = await LocalDevBackend.StartAsync(Path.Combine(sdk.dataFolder, "huge"), new DevBackendOptions { failure = FailureMode.Huge });
        using HttpResponseMessage response = await huge.SendAsync(Ping(huge, Authorization(huge.key)), HttpCompletionOption.ResponseHeadersRead);
        await using Stream body = await response.Content.ReadAsStreamAsync();

        long length = 0;
        // The body is read in pieces of 65,536 bytes and only its length is kept, so more than a
        // hundred megabytes never sit in memory together.
        byte[] buffer = new byte[1 << 16];
        for (int read; (read = await body.ReadAsync(buffer)) > 0;)
        {
            length += read;
        }
        Assert.True(length > DevBackendOptions.HugeBytes, $"{length} bytes");
    }

    private static HttpRequestMessage Ping(LocalDevBackend target, string authorization)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, target.baseUrl + "/games_api/ember-turret/ping");
        // The value is bare base64 with no scheme in front, which the validated header format may
        // reject.
        request.Headers.TryAddWithoutValidation("Authorization", authorization);
        return request;
    }

    /// <summary>
    /// Encrypts the guid with the public key alone. Each call gives a different text, because the
    /// padding is random.
    /// </summary>
    private static string Authorization(BackendKey with)
    {
        using var rsa = System.Security.Cryptography.RSA.Create();
        rsa.ImportFromPem(with.publicKeyPem);
        return Convert.ToBase64String(rsa.Encrypt(System.Text.Encoding.UTF8.GetBytes(Guid), System.Security.Cryptography.RSAEncryptionPadding.Pkcs1));
    }

    /// <summary>
    /// The rows are no header, text that is not base64, and valid base64 of three bytes, far too
    /// short for an RSA cipher.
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
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }

        using HttpResponseMessage response = await backend.SendAsync(request);

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        // A refused ping must leave no record either.
        Assert.Equal("[]", await backend.PingsText());
    }

    [Fact]
    public void TheKeyPairIsMadeOnceAndKeptInTheDataFolder()
    {
        using BackendKey again = BackendKey.LoadOrCreate(Path.Combine(sdk.dataFolder, "backend"));

        // The backend from InitializeAsync made the pair in this folder, so the second load finds
        // it there.
        Assert.True(key.created);
        Assert.False(again.created);
        Assert.Equal(key.publicKeyPem, again.publicKeyPem);
        // 432 fits a 2048-bit key: 270 bytes become 360 base64 characters on six lines, plus 58
        // for the two marker lines and 14 for seven CR LF breaks, with none at the end.
        Assert.Equal(432, key.publicKeyPem.Length);
        Assert.StartsWith("-----BEGIN RSA PUBLIC KEY-----\r\n", key.publicKeyPem);
    }
}
