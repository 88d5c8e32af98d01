using System.Net;
using System.Net.Sockets;
using System.Text;

/// <summary>
/// A real HTTP server on 127.0.0.1 for the tests: answers "/status/N" (and "/status/N/…") with N, "/silent" only when it stops, and echoes
/// what it got; a path starting "/large/N/" gets N bytes, "/endless/" a body that never ends and
/// "/undecodable/" a body in an unknown character set, each with status 200.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stopping = new();

    public LocalHttpServer()
    {
        port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int port { get; }
    public string baseUrl => $"http://127.0.0.1:{port}";
    public int requestCount;

    /// <summary>What each request looked like, as the echo text it got back.</summary>
    public readonly System.Collections.Concurrent.ConcurrentQueue<string> received = new();

    /// <summary>A port that nothing listens on at the moment it is returned.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return free;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
    }

    private async Task ServeAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stopping.IsCancellationRequested)
            {
                return;
            }
            Interlocked.Increment(ref requestCount);
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            await (OddBody(context) ?? EchoAsync(context));
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or IOException or OperationCanceledException)
        {
            // The client gave up (a time-out or a body it would not read), or the server stops; nothing more to answer.
        }
    }

    private Task? OddBody(HttpListenerContext context)
    {
        string[] segments = context.Request.Url!.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        HttpListenerResponse response = context.Response;
        switch (segments.FirstOrDefault())
        {
            case "large":
                return WriteAndCloseAsync(response, new byte[int.Parse(segments[1], System.Globalization.CultureInfo.InvariantCulture)]);
            case "undecodable":
                response.ContentType = "text/plain; charset=no-such-charset";
                return WriteAndCloseAsync(response, Encoding.UTF8.GetBytes("{\"accepted\":true}"));
            case "endless":
                return WriteForEverAsync(response);
            default:
                return null;
        }
    }

    private static async Task WriteAndCloseAsync(HttpListenerResponse response, byte[] body)
    {
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    private async Task WriteForEverAsync(HttpListenerResponse response)
    {
        response.SendChunked = true;
        byte[] chunk = new byte[64 * 1024];
        while (!stopping.IsCancellationRequested)
        {
            await response.OutputStream.WriteAsync(chunk);
        }
    }

    private async Task EchoAsync(HttpListenerContext context)
    {
        HttpListenerRequest request = context.Request;
        string path = request.Url!.AbsolutePath;
        int status = 200;
        if (path.StartsWith("/status/", StringComparison.Ordinal))
        {
            status = int.Parse(path["/status/".Length..].Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (path == "/silent")
        {
            await Task.Delay(Timeout.Infinite, stopping.Token);
        }
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        string body = await reader.ReadToEndAsync();
        string echo = $"{request.HttpMethod} {request.Url.PathAndQuery}|{request.Headers["Authorization"]}|{request.ContentType}|{body}|é";
        received.Enqueue(echo);
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await WriteAndCloseAsync(context.Response, Encoding.UTF8.GetBytes(echo));
    }
}
