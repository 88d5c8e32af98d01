/*
 * Runs WebRequest against a real local HTTP server while a HeadlessHost steps the frames. A
 * request is built, sent with SendWebRequest, and then frames are stepped until it reports that it
 * is done; after that its result, status code, error and text are compared. LocalHttpServer
 * chooses its behaviour from the path and echoes what it received, so the answer's text also
 * proves what was sent. Host and server are made anew for each test case and disposed together.
 */
using System.Collections;
using Engine;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LocalHttpServer server = new();

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Adds nothing of its own; it exists because a coroutine needs a Behaviour to run on.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }

    [Theory]
    [InlineData("/status/200", WebRequestResult.Success, 200, null)]
    [InlineData("/status/500", WebRequestResult.ProtocolError, 500, "HTTP/1.1 500 Internal Server Error")]
    [InlineData("/status/401", WebRequestResult.ProtocolError, 401, "HTTP/1.1 401 Unauthorized")]
    public void AnswersBecomeResultsWithStatusAndBody(string path, WebRequestResult expected, long status, string? error)
    {
        WebRequest request = WebRequest.Get(server.baseUrl + path + "?a=1");
        WebRequestAsyncOperation operation = request.SendWebRequest();
        // No frame has been stepped yet, so even a fast answer may not have changed the result.
        Assert.Equal(WebRequestResult.InProgress, request.result);

        Assert.True(host.StepUntilAnswered(() => operation.isDone));

        // A 401 or 500 is still an answer, so the status code is kept and the error carries the
        // status line; on success the error is null.
        Assert.Equal((expected, status, error), (request.result, request.responseCode, request.error));
        // The echo is method and path, Authorization, content type, body and "é", parted by bars.
        // A plain GET leaves the three middle fields empty, and the "é" comes back intact only if
        // the text is decoded as UTF-8.
        Assert.Equal($"GET {path}?a=1||||é", request.text);
    }

    [Theory]
    [InlineData("/large/1000", WebRequestResult.Success)]
    [InlineData("/large/1001", WebRequestResult.DataProcessingError)]
    [InlineData("/endless", WebRequestResult.DataProcessingError)]
    public void TheBodyIsReadUpToTheLimitAndALongerOneFailsTheRequest(string path, WebRequestResult expected)
    {
        WebRequest request = WebRequest.Get(server.baseUrl + path);
        // The limit is inclusive: 1000 bytes pass and 1001 fail. The endless body shows that
        // reading stops at the limit instead of waiting for the end.
        request.maxResponseBytes = 1000;
        request.SendWebRequest();

        Assert.True(host.StepUntilAnswered(() => request.isDone));

        // The status stays 200 even when the body is refused, because the headers had already
        // arrived.
        Assert.Equal((expected, 200L), (request.result, request.responseCode));
        Assert.Equal(expected == WebRequestResult.Success ? null : "The answer's body is larger than 1000 bytes", request.error);
    }

    [Fact]
    public void ABodyOfManyMegabytesIsNotReadByDefault()
    {
        // 8 << 20 is 8,388,608 bytes. maxResponseBytes is left alone, so the default limit must
        // lie below that, and the refused body leaves text empty.
        WebRequest request = WebRequest.Get(server.baseUrl + "/large/" + (8 << 20));
        request.SendWebRequest();

        Assert.True(host.StepUntilAnswered(() => request.isDone));

        Assert.Equal((WebRequestResult.DataProcessingError, ""), (request.result, request.text));
    }

    [Fact]
    public void APostSendsItsFormAndHeadersAndARoutineWaitsForIt()
    {
        WebRequest request = WebRequest.Post(server.baseUrl + "/ping", new Dictionary<string, string> { ["name"] = "a b", ["n"] = "1" });
        request.SetRequestHeader("Authorization", "abc+/=");
        var runner = new GameObject("runner").AddComponent<Runner>();
        bool resumed = false;
        // The flag is set only after the routine's yield returns, so waiting for it tests the
        // resuming of the coroutine and not just the request.
        runner.StartCoroutine(Send(request, () => resumed = true));

        Assert.True(host.StepUntilAnswered(() => resumed));

        Assert.Equal(WebRequestResult.Success, request.result);
        // Form encoding turns the space in "a b" into "+", while the header value "abc+/=" must
        // arrive unchanged.
        Assert.Equal("POST /ping|abc+/=|application/x-www-form-urlencoded|name=a+b&n=1|é", request.text);
    }

    [Fact]
    public void AnEmptyFormPostsAnEmptyBody()
    {
        WebRequest request = WebRequest.Post(server.baseUrl + "/ping", new Dictionary<string, string>());
        request.SendWebRequest();

        Assert.True(host.StepUntilAnswered(() => request.isDone));

        // The content type is sent even though no field follows it, hence the empty place between
        // the last two bars.
        Assert.Equal("POST /ping||application/x-www-form-urlencoded||é", request.text);
    }

    [Fact]
    public void NoServerIsAConnectionErrorWithoutStatus()
    {
        // FreePort has closed its probe again, so nothing should be listening there and the
        // connection is refused. With no answer there is no status, which reads as -1.
        WebRequest request = WebRequest.Get($"http://127.0.0.1:{LocalHttpServer.FreePort()}/x");
        request.SendWebRequest();

        Assert.True(host.StepUntilAnswered(() => request.isDone));

        Assert.Equal((WebRequestResult.ConnectionError, -1L, "Cannot connect to destination host"), (request.result, request.responseCode, request.error));
    }

    [Fact]
    public void NoFrameWaitsForASilentServerAndTheTimeOutCountsOnTheRuntimesClock()
    {
        WebRequest request = WebRequest.Get(server.baseUrl + "/silent");
        request.timeout = 30;
        request.SendWebRequest();

        // Well within the time-out on the wall clock, 29.9 s of frames have run with the transfer in flight.
        host.StepFor(29.9f);
        // 29.9 s of game time is just under the 30 s time-out, so the transfer is still counted.
        // The 0.2 s stepped next brings it to 30.1 s and past the limit.
        Assert.Equal((false, 1), (request.isDone, host.runtime.Service<WebTransfers>().count));
        host.StepFor(0.2f);

        Assert.True(host.StepUntilAnswered(() => request.isDone));
        Assert.Equal((WebRequestResult.ConnectionError, -1L, "Request timeout"), (request.result, request.responseCode, request.error));
    }

    [Fact]
    public void TheEndOfARunWaitsForATransferWithoutATimeOutOnlyUpToItsLimit()
    {
        WebTransfers transfers = host.runtime.Service<WebTransfers>();
        transfers.noTimeOutWaitLimit = TimeSpan.FromMilliseconds(50);
        WebRequest request = WebRequest.Get(server.baseUrl + "/silent");
        // Zero means no time-out of its own, so only noTimeOutWaitLimit can end the wait for this
        // silent answer.
        request.timeout = 0;
        request.SendWebRequest();

        // No frame is stepped here: the wait itself must finish the request and leave its result
        // readable at once.
        transfers.WaitForAll();

        Assert.Equal((true, WebRequestResult.ConnectionError, "Request timeout"), (request.isDone, request.result, request.error));
    }

    [Fact]
    public void DisposingAHostEndsItsTransfersInFlight()
    {
        var other = new HeadlessHost();
        WebTransfers transfers = other.runtime.Service<WebTransfers>();
        WebRequest.Get(server.baseUrl + "/silent").SendWebRequest();
        // Read before Dispose, so that an end which happens during Dispose still counts as a new
        // one for WaitForAnEnd.
        long ended = transfers.ended;

        other.Dispose();

        // The limit only keeps a transfer that is never cancelled from holding the test for ever.
        Assert.True(transfers.WaitForAnEnd(ended, TimeSpan.FromSeconds(60)));
        Assert.Equal(0, transfers.count);
    }

    [Fact]
    public void AMalformedUrlFailsAtOnceWithoutThrowing()
    {
        WebRequest request = WebRequest.Get("not a url");
        request.SendWebRequest();

        // Checked without stepping a frame, because a URL that cannot be parsed starts no transfer
        // to wait for.
        Assert.True(request.isDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
    }

    [Fact]
    public void ReachabilityCanBeFixedAndOtherwiseComesFromTheInterfaces()
    {
        host.SetReachability(NetworkReachability.NotReachable);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        host.SetReachability(NetworkReachability.ReachableViaCarrierDataNetwork);
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, Application.internetReachability);

        // Null lifts the fixed value, after which the property must agree with a fresh reading of
        // the machine's interfaces.
        host.SetReachability(null);
        Assert.Equal(ReachabilityState.ReadInterfaces(), Application.internetReachability);
    }

    /// <summary>
    /// Yielding the operation suspends the routine until the request is done, so "done" runs no
    /// earlier than that.
    /// </summary>
    private static IEnumerator Send(WebRequest request, Action done)
    {
        yield return request.SendWebRequest();
        done();
    }
}
