using Dorvex.Internal.WebRequest;
using Engine;

public sealed class WebRequesterTests : IDisposable
{
    private readonly GameFixture sdk = new();
    private readonly LocalHttpServer server = new();
    private readonly Runner runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose()
    {
        server.Dispose();
        sdk.Dispose();
    }

    private sealed class Runner : Behaviour
    {
    }

    [Fact]
    public void EndpointUrlsJoinBaseSlashEndpointAndParametersInOrder()
    {
        var requester = new WebRequester("https://b.example", null);

        Assert.Equal("https://b.example/E", requester.GetEndpointURL("E", null));
        Assert.Equal("https://b.example/E?a=1&b=2", requester.GetEndpointURL("E", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }));
    }

    [Theory]
    [InlineData(500, 2, 3)]
    [InlineData(400, 2, 3)]
    [InlineData(401, 2, 1)]
    [InlineData(500, 0, 1)]
    public void FailedRequestsAreRetriedExceptA401(int status, int retries, int expectedRequests)
    {
        var requester = new WebRequester(server.baseUrl, new Dictionary<string, string> { ["Authorization"] = "first" });
        requester.SetRequestRetryAmount(retries);
        var errors = new List<WebRequesterResponse>();
        requester.AddListenerToError(errors.Add);
        var order = new List<string>();
        requester.AddListenerToError(_ => order.Add("error"));
        WebRequesterResponse? received = null;

        runner.StartCoroutine(requester.IEGet("status/" + status, response => { received = response; order.Add("callback"); }));
        requester.SetHeader(new Dictionary<string, string> { ["Authorization"] = "changed meanwhile" });
        sdk.StepUntilAnswered(() => received != null);

        Assert.Equal(expectedRequests, server.requestCount);
        Assert.Single(server.received.Select(request => request.Split('|')[1]).Distinct());
        Assert.Same(received, Assert.Single(errors));
        Assert.Equal(new[] { "error", "callback" }, order);
        Assert.False(received!.success);
        Assert.Equal(status, received.responseCode);
        Assert.StartsWith($"WebRequester : {server.baseUrl}/status/{status} : Request failed with result ProtocolError : HTTP/1.1 {status} ", received.error);
    }

    [Fact]
    public void ASuccessCarriesTheBodyAndTheHeadersWentOut()
    {
        var header = new Dictionary<string, string> { ["Authorization"] = "secret" };
        var requester = new WebRequester(server.baseUrl, header);
        header["Authorization"] = "changed later";
        WebRequesterResponse? received = null;

        runner.StartCoroutine(requester.IEPost("ping", response => received = response));
        sdk.StepUntilAnswered(() => received != null);

        Assert.True(received!.success);
        Assert.Equal((200L, ""), (received.responseCode, received.error));
        Assert.Equal("POST /ping|secret|application/x-www-form-urlencoded||é", received.value);
        Assert.Equal("success: True =>POST /ping|secret|application/x-www-form-urlencoded||é", received.ToString());
    }

    [Theory]
    [InlineData("undecodable")]
    [InlineData("large/5000")]
    public void AnAcceptedAnswerWhoseBodyCannotBeReadFailsWithoutRetry(string endpoint)
    {
        var requester = new WebRequester(server.baseUrl, null);
        requester.SetRequestRetryAmount(2);
        requester.SetMaxResponseBytes(4096);
        WebRequesterResponse? received = null;

        runner.StartCoroutine(requester.IEGet(endpoint, response => received = response));
        sdk.StepUntilAnswered(() => received != null);

        Assert.Equal(1, server.requestCount);
        Assert.Equal((false, 200L, true), (received!.success, received.responseCode, received.acceptedByServer));
        Assert.Contains(" : Request failed with result DataProcessingError : ", received.error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("no server", "Cannot connect to destination host")]
    [InlineData("ftp://127.0.0.1", "Unsupported protocol")]
    [InlineData("not a url", "Invalid URI: The format of the URI could not be determined.")]
    public void AnUnreachableUrlIsAConnectionErrorWithoutRetry(string baseUrl, string clientError)
    {
        var requester = new WebRequester(baseUrl == "no server" ? $"http://127.0.0.1:{LocalHttpServer.FreePort()}" : baseUrl, null);
        WebRequesterResponse? received = null;

        runner.StartCoroutine(requester.IEGet("x", response => received = response));
        sdk.StepUntilAnswered(() => received != null);

        Assert.Equal((false, -1L), (received!.success, received.responseCode));
        Assert.EndsWith("/x : Request failed with result ConnectionError : " + clientError, received.error);
    }

    [Fact]
    public void ResponsesParseTheirJsonBody()
    {
        var fresh = new WebRequesterResponse();
        Assert.Equal((false, "", "Not processed", -1L), (fresh.success, fresh.value, fresh.error, fresh.responseCode));

        WebRequesterResponse json = WebRequesterResponse.NewSuccess("{\"balance\":12}", 200);
        Assert.True(json.GetValue(out int balance, "balance"));
        Assert.Equal(12, balance);
        Assert.False(json.GetValue(out int _, "missing"));
        Assert.False(WebRequesterResponse.NewSuccess("<html>", 200).GetJToken(out _));
        Assert.False(WebRequesterResponse.NewFail("down", 500).GetValue(out int _, ""));

        Assert.Equal(new[] { "Dorvex : Dorvex : WebRequesterResponse : Can't parse Json value", "Dorvex : Dorvex : WebRequesterResponse : Can't parse JToken : <html>" }, sdk.Errors);
    }

    [Fact]
    public void AFormTakesThePublicFieldsDeclaredOnTheObjectsOwnClass()
    {
        var form = WebRequester.GetFormForObj(new Derived { own = 1.5f, note = null });

        Assert.Equal(new Dictionary<string, string> { ["own"] = "1.5" }, form);
    }

    private class Base
    {
        public int inherited = 3;
    }

    private sealed class Derived : Base
    {
        public float own;
        public string? note;
    }
}
