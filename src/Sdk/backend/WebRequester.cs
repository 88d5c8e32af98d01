using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Engine;
using EngineWebRequest = Engine.WebRequest;

namespace Dorvex.Internal.WebRequest;

/// <summary>
/// Joins endpoints to one base URL, adds fixed headers and a time-out to every request, runs GET and
/// POST as routines, retries failed ones (never a 401) and hands every outcome to the caller.
/// </summary>
public sealed class WebRequester
{
    private readonly string baseURL;
    private Dictionary<string, string>? header;
    private int requestTimeOut = 30;
    private int requestRetryAmount;
    private long requestMaxResponseBytes = EngineWebRequest.DefaultMaxResponseBytes;

    public WebRequester(string baseURL, IDictionary<string, string>? header)
    {
        this.baseURL = baseURL;
        this.header = header == null ? null : new Dictionary<string, string>(header);
    }

    public event Action<WebRequesterResponse>? OnRequestError;

    public string BaseURL => baseURL;
    public IReadOnlyDictionary<string, string>? Header => header;

    public void SetHeader(IDictionary<string, string>? newHeader) => header = newHeader == null ? null : new Dictionary<string, string>(newHeader);

    public void SetRequestTimeOut(int timeout) => requestTimeOut = timeout;

    public void SetRequestRetryAmount(int retry) => requestRetryAmount = retry;

    /// <summary>The most bytes of an answer's body read; a longer one fails the request.</summary>
    public void SetMaxResponseBytes(long maxBytes) => requestMaxResponseBytes = maxBytes;

    public void AddListenerToError(Action<WebRequesterResponse> callback) => OnRequestError += callback;

    public void RemoveListernerFromError(Action<WebRequesterResponse> callback) => OnRequestError -= callback;

    public IEnumerator IEGet(string endpoint, IDictionary<string, string>? parameters, Action<WebRequesterResponse>? callback)
    {
        string url = GetEndpointURL(endpoint, parameters);
        return Run(() => EngineWebRequest.Get(url), callback);
    }

    public IEnumerator IEGet(string endpoint, Action<WebRequesterResponse>? callback)
    {
        yield return IEGet(endpoint, null, callback);
    }

    public IEnumerator IEPost(string endpoint, IDictionary<string, string> form, Action<WebRequesterResponse>? callback)
    {
        string url = GetEndpointURL(endpoint, null);
        var body = new Dictionary<string, string>(form);
        return Run(() => EngineWebRequest.Post(url, body), callback);
    }

    public IEnumerator IEPost(string endpoint, Action<WebRequesterResponse>? callback) => IEPost(endpoint, new Dictionary<string, string>(), callback);

    /// <summary>The base URL, a slash, the endpoint, then the parameters in order, not percent-encoded.</summary>
    public string GetEndpointURL(string endpoint, IDictionary<string, string>? parameters)
    {
        var url = new StringBuilder(baseURL).Append('/').Append(endpoint);
        if (parameters != null)
        {
            url.Append('?').Append(string.Join("&", parameters.Select(pair => pair.Key + "=" + pair.Value)));
        }
        return url.ToString();
    }

    /// <summary>One field per public instance field declared on the object's own class, by its text form; null fields are left out.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = NativeBuild.JsonTypesKept)]
    public static Dictionary<string, string> GetFormForObj(object obj)
    {
        var form = new Dictionary<string, string>();
        foreach (FieldInfo field in obj.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            object? fieldValue = field.GetValue(obj);
            if (fieldValue != null)
            {
                form[field.Name] = Convert.ToString(fieldValue, CultureInfo.InvariantCulture) ?? "";
            }
        }
        return form;
    }

    private IEnumerator Run(Func<EngineWebRequest> create, Action<WebRequesterResponse>? callback)
    {
        // A retry is the same request again, even when the headers or the time-out change meanwhile.
        KeyValuePair<string, string>[] sentHeader = header?.ToArray() ?? Array.Empty<KeyValuePair<string, string>>();
        int sentTimeOut = requestTimeOut;
        long sentMaxResponseBytes = requestMaxResponseBytes;
        int retries = 0;
        WebRequesterResponse response;
        while (true)
        {
            EngineWebRequest request = SetUp(create(), sentHeader, sentTimeOut);
            request.maxResponseBytes = sentMaxResponseBytes;
            yield return request.SendWebRequest();
            response = HandleResponse(request);
            if (!ShouldRetryRequest(response, retries))
            {
                break;
            }
            retries++;
        }
        if (!response.success)
        {
            OnRequestError?.Invoke(response);
        }
        callback?.Invoke(response);
    }

    private static EngineWebRequest SetUp(EngineWebRequest request, KeyValuePair<string, string>[] sentHeader, int timeOut)
    {
        foreach (KeyValuePair<string, string> pair in sentHeader)
        {
            request.SetRequestHeader(pair.Key, pair.Value);
        }
        request.timeout = timeOut;
        return request;
    }

    private static WebRequesterResponse HandleResponse(EngineWebRequest request)
    {
        if (!request.isDone)
        {
            return WebRequesterResponse.NewFail($"WebRequester : {request.url} : Trying to handle Request Response for a not done request", request.responseCode);
        }
        if (request.result == WebRequestResult.Success)
        {
            return WebRequesterResponse.NewSuccess(request.text, request.responseCode);
        }
        return WebRequesterResponse.NewFail($"WebRequester : {request.url} : Request failed with result {request.result} : {request.error}", request.responseCode);
    }

    /// <summary>
    /// A failure is sent again unless it was a 401, or the server did answer below 400 and only its
    /// body could not be read (too long, undecodable): the same answer would come again.
    /// </summary>
    private bool ShouldRetryRequest(WebRequesterResponse response, int retries) =>
        !response.success && retries < requestRetryAmount && response.responseCode != 401 && !response.acceptedByServer;
}
