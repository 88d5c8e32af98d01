using System.Net;
using System.Net.Sockets;
using System.Text;

/// <summary>A real HTTP server on 127.0.0.1 for the tests: answers "/status/N" with N, "/slow" late, and echoes what it got.</summary>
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
        HttpListenerRequest request = context.Request;
        string path = request.Url!.AbsolutePath;
        int status = 200;
        if (path.StartsWith("/status/", StringComparison.Ordinal))
        {
            status = int.Parse(path["/status/".Length..], System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (path == "/slow")
        {
            await Task.Delay(TimeSpan.FromSeconds(5));
        }
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        string body = await reader.ReadToEndAsync();
        string echo = $"{request.HttpMethod} {request.Url.PathAndQuery}|{request.Headers["Authorization"]}|{request.ContentType}|{body}|é";
        received.Enqueue(echo);
        byte[] bytes = Encoding.UTF8.GetBytes(echo);
        try
        {
            context.Response.StatusCode = status;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client gave up (a time-out test); nothing to answer.
        }
    }
}
