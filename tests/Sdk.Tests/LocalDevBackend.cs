using DevBackend;
using Microsoft.AspNetCore.Builder;
using Newtonsoft.Json.Linq;

/// <summary>The local stand-in of the backend on a free loopback port, with its key pair in a folder the caller owns.</summary>
public sealed class LocalDevBackend : IAsyncDisposable
{
    private readonly WebApplication server;
    private readonly HttpClient client = new();

    private LocalDevBackend(int port, BackendKey key)
    {
        baseUrl = $"http://127.0.0.1:{port}";
        this.key = key;
        server = DevBackendServer.Create(port, key);
    }

    public string baseUrl { get; }
    public BackendKey key { get; }

    public static async Task<LocalDevBackend> StartAsync(string keyFolder)
    {
        var backend = new LocalDevBackend(LocalHttpServer.FreePort(), BackendKey.LoadOrCreate(keyFolder));
        await backend.server.StartAsync();
        return backend;
    }

    /// <summary>Points the SDK settings <paramref name="json"/> at this backend, with its public key.</summary>
    public void PointSettingsAt(JObject json)
    {
        json["_Backend"]!["DEBUG_BACKEND_URL"] = baseUrl;
        json["_Backend"]!["ENCRYPTION_KEY"] = key.publicKeyPem;
        json["_Debug"]!["UseDebugBackendURL"] = true;
    }

    /// <summary>The pings the backend took, as it lists them.</summary>
    public async Task<JArray> Pings() => JArray.Parse(await PingsText());

    public Task<string> PingsText() => client.GetStringAsync(baseUrl + "/pings");

    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request) => client.SendAsync(request);

    public async ValueTask DisposeAsync()
    {
        await server.StopAsync();
        await server.DisposeAsync();
        key.Dispose();
        client.Dispose();
    }
}
