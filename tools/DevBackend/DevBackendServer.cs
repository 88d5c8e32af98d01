using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace DevBackend;

/// <summary>
/// A local stand-in of the platform backend on 127.0.0.1: accepts pings whose Authorization header
/// decrypts with its private key, records them in its data folder, and lists what it recorded
/// (without any header, and without GUIDs unless started to show them). Started to fail, it
/// answers every ping the same failing way.
/// </summary>
public static class DevBackendServer
{
    public static WebApplication Create(int port, BackendKey key, PingStore store, DevBackendOptions options)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(System.Net.IPAddress.Loopback, port));
        builder.Services.ConfigureHttpJsonOptions(json => json.SerializerOptions.TypeInfoResolverChain.Insert(0, DevBackendJson.Default));
        WebApplication app = builder.Build();

        app.MapPost("/games_api/{game_slug}/ping", async (string game_slug, HttpContext context) =>
        {
            if (await Fail(options.failure, context) is IResult failed)
            {
                return failed;
            }
            string authorization = context.Request.Headers.Authorization.ToString();
            string? guid = authorization.Length == 0 ? null : key.TryDecrypt(authorization);
            if (guid == null)
            {
                return Results.Json(new ErrorAnswer(authorization.Length == 0 ? "missing Authorization header" : "Authorization header does not decrypt"),
                    DevBackendJson.Default.ErrorAnswer, statusCode: StatusCodes.Status401Unauthorized);
            }
            PingRecord record = store.Add(game_slug, guid, DateTimeOffset.Now, Digest(authorization));
            Console.WriteLine($"ping {record.id} from game '{game_slug}' at {record.time:O}");
            if (options.failure == FailureMode.Slow)
            {
                await Task.Delay(TimeSpan.FromSeconds(DevBackendOptions.SlowSeconds), context.RequestAborted);
            }
            return Results.Json(options.showIds ? record : record with { guid = null }, DevBackendJson.Default.PingRecord);
        });
        app.MapGet("/pings", () => Results.Json(store.All(options.showIds), DevBackendJson.Default.PingRecordArray));
        return app;
    }

    /// <summary>The failing answer of the mode; null when the ping is to be checked as usual.</summary>
    private static async Task<IResult?> Fail(FailureMode failure, HttpContext context)
    {
        switch (failure)
        {
            case FailureMode.ServerError:
                return Results.Json(new ErrorAnswer("started with --fail 500"), DevBackendJson.Default.ErrorAnswer, statusCode: StatusCodes.Status500InternalServerError);
            case FailureMode.Unauthorized:
                return Results.Json(new ErrorAnswer("started with --fail 401"), DevBackendJson.Default.ErrorAnswer, statusCode: StatusCodes.Status401Unauthorized);
            case FailureMode.Hang:
                await Task.Delay(Timeout.InfiniteTimeSpan, context.RequestAborted).ContinueWith(_ => { }, TaskScheduler.Default);
                return Results.Empty;
            case FailureMode.Reset:
                context.Abort();
                return Results.Empty;
            case FailureMode.Huge:
                return Results.Stream(HugeBody, "application/json");
            default:
                return null;
        }
    }

    /// <summary>A JSON text of <see cref="DevBackendOptions.HugeBytes"/> bytes, written piece by piece.</summary>
    private static async Task HugeBody(Stream body)
    {
        byte[] piece = Encoding.ASCII.GetBytes(new string(' ', 1 << 16));
        await body.WriteAsync(Encoding.ASCII.GetBytes("{\"padding\":\""));
        for (long written = 0; written < DevBackendOptions.HugeBytes; written += piece.Length)
        {
            await body.WriteAsync(piece);
        }
        await body.WriteAsync(Encoding.ASCII.GetBytes("\"}"));
    }

    /// <summary>Enough of the header's SHA-256 to tell two headers apart, and nothing of the header itself.</summary>
    private static string Digest(string authorization) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(authorization)))[..16];
}
