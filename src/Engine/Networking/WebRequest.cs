namespace Engine;

/// <summary>
/// One HTTP request: GET, or POST of a form. The transfer runs on the HTTP client off the main loop;
/// its outcome is posted back to the main loop, so that <see cref="result"/>, <see cref="responseCode"/>,
/// <see cref="text"/> and <see cref="error"/> change only between frames.
/// </summary>
public sealed class WebRequest
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly List<KeyValuePair<string, string>> headers = new();
    private readonly List<KeyValuePair<string, string>>? form;
    private WebRequestAsyncOperation? operation;

    private WebRequest(string url, HttpMethod method, IDictionary<string, string>? form)
    {
        this.url = url;
        this.method = method.Method;
        this.form = form?.ToList();
    }

    public static WebRequest Get(string url) => new(url, HttpMethod.Get, null);

    /// <summary>A POST whose body is <paramref name="form"/> as "application/x-www-form-urlencoded".</summary>
    public static WebRequest Post(string url, IDictionary<string, string> form) => new(url, HttpMethod.Post, form);

    public string url { get; }
    public string method { get; }

    /// <summary>Seconds of the runtime's real-time clock before the request is abandoned as a connection error; 0 waits for ever.</summary>
    public int timeout { get; set; }

    /// <summary>The most bytes of the answer's body that are read; a longer body fails the request (data processing error).</summary>
    public long maxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    public const long DefaultMaxResponseBytes = 1 << 20;

    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status of the answer; -1 while none came.</summary>
    public long responseCode { get; private set; } = -1;

    /// <summary>The body of the answer as text (also for an error status).</summary>
    public string text { get; private set; } = "";

    /// <summary>What went wrong; null on success.</summary>
    public string? error { get; private set; }

    public bool isDone { get; private set; }

    public void SetRequestHeader(string name, string value)
    {
        if (operation != null)
        {
            throw new InvalidOperationException("Headers cannot change once the request is sent");
        }
        headers.Add(new KeyValuePair<string, string>(name, value));
    }

    /// <summary>Starts the transfer; yield the returned operation from a routine to wait for the end.</summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        if (operation != null)
        {
            return operation;
        }
        operation = new WebRequestAsyncOperation(this);
        Runtime runtime = Runtime.Current;
        WebTransfers transfers = runtime.Service<WebTransfers>();
        HttpRequestMessage message;
        try
        {
            message = BuildMessage();
        }
        catch (Exception exception) when (exception is UriFormatException or InvalidOperationException or FormatException or ArgumentException)
        {
            Finish(new TransferOutcome(WebRequestResult.ConnectionError, -1, "", exception.Message));
            return operation;
        }
        WebTransfers.Transfer transfer = transfers.Begin(timeout);
        _ = Task.Run(async () =>
        {
            TransferOutcome outcome;
            try
            {
                outcome = await TransferAsync(message, maxResponseBytes, transfer.cancel.Token);
            }
            catch (Exception exception)
            {
                // Anything the client throws past its known failures would otherwise leave the request
                // unfinished for ever and its routine waiting; it ends as a connection error instead.
                outcome = new TransferOutcome(WebRequestResult.ConnectionError, -1, "", exception.Message);
            }
            runtime.mainLoop.Post(() => Finish(outcome));
            transfers.End(transfer);
        });
        return operation;
    }

    private HttpRequestMessage BuildMessage()
    {
        var address = new Uri(url, UriKind.Absolute);
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            throw new FormatException("Unsupported protocol");
        }
        var message = new HttpRequestMessage(new HttpMethod(method), address);
        if (form != null)
        {
            message.Content = new FormUrlEncodedContent(form);
        }
        foreach (KeyValuePair<string, string> header in headers)
        {
            if (header.Key.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                message.Content ??= new ByteArrayContent(Array.Empty<byte>());
                message.Content.Headers.Remove(header.Key);
                message.Content.Headers.TryAddWithoutValidation(header.Key, header.Value);
            }
            else if (!message.Headers.TryAddWithoutValidation(header.Key, header.Value))
            {
                throw new ArgumentException($"Header '{header.Key}' cannot be set");
            }
        }
        return message;
    }

    /// <summary>The transfer, ended by <paramref name="timedOut"/> once its time-out has passed on the runtime's clock (<see cref="WebTransfers"/>).</summary>
    private static async Task<TransferOutcome> TransferAsync(HttpRequestMessage message, long maxBodyBytes, CancellationToken timedOut)
    {
        using (message)
        {
            HttpResponseMessage response;
            try
            {
                response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timedOut);
            }
            catch (OperationCanceledException)
            {
                return new TransferOutcome(WebRequestResult.ConnectionError, -1, "", "Request timeout");
            }
            catch (HttpRequestException exception)
            {
                return new TransferOutcome(WebRequestResult.ConnectionError, -1, "", ConnectionErrorText(exception));
            }
            using (response)
            {
                long status = (long)response.StatusCode;
                string body;
                try
                {
                    body = await ResponseBody.ReadAsync(response.Content, maxBodyBytes, timedOut);
                }
                catch (OperationCanceledException)
                {
                    return new TransferOutcome(WebRequestResult.ConnectionError, status, "", "Request timeout");
                }
                catch (Exception exception) when (exception is HttpRequestException or IOException or InvalidOperationException or System.Text.DecoderFallbackException)
                {
                    return new TransferOutcome(WebRequestResult.DataProcessingError, status, "", exception.Message);
                }
                if (status >= 400)
                {
                    return new TransferOutcome(WebRequestResult.ProtocolError, status, body, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
                }
                return new TransferOutcome(WebRequestResult.Success, status, body, null);
            }
        }
    }

    private static string ConnectionErrorText(HttpRequestException exception) => exception.HttpRequestError switch
    {
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        _ => exception.Message,
    };

    private void Finish(TransferOutcome outcome)
    {
        responseCode = outcome.responseCode;
        text = outcome.text;
        error = outcome.error;
        result = outcome.result;
        isDone = true;
    }

    private readonly record struct TransferOutcome(WebRequestResult result, long responseCode, string text, string? error);
}
