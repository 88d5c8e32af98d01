/*
 * Tests the backend client's ping against a local HTTP server, and the dummy client against engine
 * time. The constructor puts a fresh RSA public key into the settings, so the test holds the
 * private key and can decrypt what the client sends. A test adds the component, subscribes to
 * OnPingSend, calls Init and then Ping, and steps the engine until an answer arrives. Errors and
 * log lines are read from the fixture, also to make sure that neither the guid nor the header is
 * logged.
 */
using System.Security.Cryptography;
using System.Text;
using Dorvex.Internal.Games;
using Engine;

public sealed class BackendTests : IDisposable
{
    /// <summary>
    /// Within this class the name Guid means this text and hides System.Guid.
    /// </summary>
    private const string Guid = "0b9f6c1e-2d3a-4f5b-8c7d-9e0f1a2b3c4d";
    private readonly GameFixture sdk = new();
    private readonly RSA backendKey = RSA.Create(2048);

    public BackendTests() => sdk.UseSettings(json =>
    {
        // The space in the slug shows where the client escapes it: the request path has %20, the
        // endpoint text and the error line keep the space.
        json["_GameSlug"] = "ember turret";
        json["_Backend"]!["ENCRYPTION_KEY"] = PublicKeyPem(backendKey);
    });

    public void Dispose()
    {
        backendKey.Dispose();
        sdk.Dispose();
    }

    /// <summary>The PKCS#1 public key as the operator hands it over: PEM with CR LF line breaks.</summary>
    public static string PublicKeyPem(RSA key) => key.ExportRSAPublicKeyPem().Replace("\n", "\r\n");

    [Fact]
    public void PingsCarryOneEncryptedGuidThatOnlyTheBackendCanRead()
    {
        using var server = new LocalHttpServer();
        BackendManager backend = new GameObject("backend").AddComponent<BackendManager>();
        int accepted = 0;
        backend.OnPingSend += () => accepted++;

        backend.Init(server.baseUrl, Guid);
        backend.Ping();
        backend.Ping();
        sdk.StepUntilAnswered(() => accepted == 2);

        string[] requests = server.received.ToArray();
        Assert.Equal(2, requests.Length);
        Assert.All(requests, request => Assert.StartsWith("POST /games_api/ember%20turret/ping|", request));
        string[] authorizations = requests.Select(request => request.Split('|')[1]).ToArray();
        // PKCS#1 encryption padding is random, so two encryptions of one guid would differ. Equal
        // headers mean that the value was encrypted once and reused.
        Assert.Equal(authorizations[0], authorizations[1]);
        // A 2048-bit key gives 256 bytes of cipher, and base64 turns them into 86 groups of 4
        // characters, 344 in all.
        Assert.Equal(344, authorizations[0].Length);
        byte[] cipher = Convert.FromBase64String(authorizations[0]);
        Assert.Equal(256, cipher.Length);
        Assert.Equal(Guid, Encoding.UTF8.GetString(backendKey.Decrypt(cipher, RSAEncryptionPadding.Pkcs1)));
        Assert.Equal("games_api/ember turret/ping", BackendManager.gamePingEndpoint);
        Assert.Equal(2, sdk.host.logs.Count(entry => entry.message == "Dorvex : BackendManager : PingBackend : Request send succesfully"));
        AssertNoSecretLogged(authorizations[0]);
    }

    [Theory]
    [InlineData("/undecodable")]
    [InlineData("/large/100000")]
    [InlineData("/endless")]
    public void APingAnsweredWithABodyThatCannotBeReadStillCountsAsAccepted(string prefix)
    {
        using var server = new LocalHttpServer();
        BackendManager backend = new GameObject("backend").AddComponent<BackendManager>();
        int accepted = 0;
        backend.OnPingSend += () => accepted++;

        // The prefix comes before the client's own path and selects how the test server answers.
        backend.Init(server.baseUrl + prefix, Guid);
        backend.Ping();
        sdk.StepUntilAnswered(() => accepted == 1);

        // One request also shows that an unreadable body does not lead to a retry.
        Assert.Equal(1, server.requestCount);
        Assert.Empty(sdk.Errors);
    }

    /// <summary>
    /// 399 and 400 sit on either side of the boundary.
    /// </summary>
    [Theory]
    [InlineData(399, true)]
    [InlineData(400, false)]
    [InlineData(500, false)]
    public void APingIsAcceptedOnlyBelowStatus400(int status, bool accepted)
    {
        using var server = new LocalHttpServer();
        BackendManager backend = new GameObject("backend").AddComponent<BackendManager>();
        int sent = 0;
        backend.OnPingSend += () => sent++;

        backend.Init(server.baseUrl + "/status/" + status, Guid);
        backend.Ping();
        // Waits for either outcome, so that a refused ping ends the wait too.
        sdk.StepUntilAnswered(() => sent > 0 || sdk.Errors.Any());

        Assert.Equal(accepted ? 1 : 0, sent);
        Assert.Equal(accepted ? 0 : 1, sdk.Errors.Count());
    }

    [Fact]
    public void AFailedPingIsOneErrorLineWithoutSecrets()
    {
        BackendManager backend = new GameObject("backend").AddComponent<BackendManager>();
        // Nothing is expected to listen on a port just found free, so the connection itself fails.
        backend.Init($"http://127.0.0.1:{LocalHttpServer.FreePort()}", Guid);

        backend.Ping();
        sdk.StepUntilAnswered(() => sdk.Errors.Any());

        string error = Assert.Single(sdk.Errors);
        Assert.StartsWith("Dorvex : BackendManager : PingBackend : Request failed : WebRequester : http://127.0.0.1:", error);
        Assert.EndsWith("/games_api/ember turret/ping : Request failed with result ConnectionError : Cannot connect to destination host", error);
        // No server received a header to compare with, so the log is searched for the guid alone.
        AssertNoSecretLogged(null);
    }

    [Theory]
    [InlineData(true, new[] { "Dorvex : BackendManagerBase : Ping", "Dorvex : BackendManager : PingBackend : Request send succesfully" }, 1)]
    [InlineData(false, new[] { "Dorvex : BackendManagerBase : Ping" }, 0)]
    public void TheDummyAnswersAfterItsResponseTime(bool responseSuccess, string[] lines, int accepted)
    {
        BackendManagerDummy dummy = new GameObject("backend").AddComponent<BackendManagerDummy>();
        dummy.responseSuccess = responseSuccess;
        int fired = 0;
        dummy.OnPingSend += () => fired++;
        dummy.Init("", Guid);
        // Init may log as well, so lines are counted from here.
        int before = sdk.host.logs.Count;

        dummy.Ping();
        // 0.9 s and then 1.1 s bracket a response time of one second. With responseSuccess off,
        // that moment passes without an event or a further line.
        sdk.host.StepFor(0.9f);
        Assert.Equal(0, fired);
        sdk.host.StepFor(0.2f);

        Assert.Equal(lines, sdk.host.logs.Skip(before).Select(entry => entry.message));
        Assert.Equal(accepted, fired);
    }

    private void AssertNoSecretLogged(string? authorization)
    {
        Assert.DoesNotContain(sdk.host.logs, entry => entry.message.Contains(Guid, StringComparison.Ordinal));
        if (authorization != null)
        {
            Assert.DoesNotContain(sdk.host.logs, entry => entry.message.Contains(authorization, StringComparison.Ordinal));
        }
    }
}
