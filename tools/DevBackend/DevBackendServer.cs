/*
 * Builds the web application but does not start it; the caller runs it and must keep the key
 * undisposed while requests are served. The ping route turns the header into a guid through the
 * key and queues a record, which the listing route reads back. Both handlers capture the same
 * queue, so records last only as long as the application.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace DevBackend;

/// <summary>
/// A local stand-in of the platform backend on 127.0.0.1: accepts pings whose Authorization header
/// decrypts with its private key, records them, and lists what it recorded.
/// </summary>
public static class DevBackendServer
{
    public static WebApplication Create(int port, BackendKey key)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(System.Net.IPAddress.Loopback, port));
        builder.Services.ConfigureHttpJsonOptions(json => json.SerializerOptions.TypeInfoResolverChain.Insert(0, DevBackendJson.Default));
        WebApplication app = builder.Build();
        // Requests can run in parallel, so the handlers share a thread-safe queue.
        var pings = new ConcurrentQueue<PingRecord>();

        app.MapPost("/games_api/{game_slug}/ping", (string game_slug, HttpRequest request) =>
        {
            string authorization = request.Headers.Authorization.ToString();
            // Null covers a missing header, bad Base64 and a failed decryption; all end in 401,
            // and only the error text tells a missing header apart.
            string? guid = authorization.Length == 0 ? null : key.TryDecrypt(authorization);
            if (guid == null)
            {
                return Results.Json(new ErrorAnswer(authorization.Length == 0 ? "missing Authorization header" : "Authorization header does not decrypt"),
                    DevBackendJson.Default.ErrorAnswer, statusCode: StatusCodes.Status401Unauthorized);
            }
            var record = new PingRecord(game_slug, guid, DateTimeOffset.Now, authorization);
            pings.Enqueue(record);
            Console.WriteLine($"ping from game '{game_slug}' at {record.time:O}");
            return Results.Json(record, DevBackendJson.Default.PingRecord);
        });
        // ToArray takes a snapshot in arrival order, so pings arriving during serialization cannot
        // disturb it.
        app.MapGet("/pings", () => Results.Json(pings.ToArray(), DevBackendJson.Default.PingRecordArray));
        return app;
    }
}
