using DevBackend;
using Microsoft.AspNetCore.Builder;
using Newtonsoft.Json.Linq;

/// <summary>The local stand-in of the backend on a free loopback port, with its key pair in a folder the caller owns.</summary>
public sealed class LocalDevBackend : IAsyncDisposable
{
    private readonly WebApplication server;
    private readonly PingStore store;
    private readonly HttpClient client = new();

    private LocalDevBackend(int port, BackendKey key, PingStore store, DevBackendOptions options)
    {
        baseUrl = $"http://127.0.0.1:{port}";
        this.key = key;
        this.store = store;
        server = DevBackendServer.Create(port, key, store, options);
    }

    public string baseUrl { get; }
    public BackendKey key { get; }

    /// <summary>Started as <c>DevBackend --show-ids</c> unless other <paramref name="options"/> are given.</summary>
    public static async Task<LocalDevBackend> StartAsync(string keyFolder, DevBackendOptions? options = null)
    {
        var backend = new LocalDevBackend(LocalHttpServer.FreePort(), BackendKey.LoadOrCreate(keyFolder), new PingStore(keyFolder),
            options ?? new DevBackendOptions { showIds = true });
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

    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, HttpCompletionOption completion = HttpCompletionOption.ResponseContentRead, CancellationToken cancel = default) =>
        client.SendAsync(request, completion, cancel);

    public async ValueTask DisposeAsync()
    {
        await server.StopAsync();
        await server.DisposeAsync();
        store.Dispose();
        key.Dispose();
        client.Dispose();
    }
}
