using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvex.Internal.WebRequest;

/// <summary>The outcome of one request of the <see cref="WebRequester"/>: the body on success, the error otherwise.</summary>
public sealed class WebRequesterResponse
{
    public string value { get; private set; } = "";
    public bool success { get; private set; }
    public string error { get; private set; } = "Not processed";
    public long responseCode { get; private set; } = -1;

    /// <summary>The server answered with a status from 200 to 399, even when its body could not be read.</summary>
    public bool acceptedByServer => responseCode is >= 200 and < 400;

    public static WebRequesterResponse NewSuccess(string value, long responseCode) =>
        new() { success = true, value = value, error = "", responseCode = responseCode };

    public static WebRequesterResponse NewFail(string error, long responseCode) =>
        new() { success = false, value = "", error = error, responseCode = responseCode };

    /// <summary>The body parsed as JSON; false when the request failed or the body is not JSON.</summary>
    public bool GetJToken(out JToken? token)
    {
        token = null;
        if (!success)
        {
            return false;
        }
        try
        {
            token = JToken.Parse(value);
            return true;
        }
        catch (JsonReaderException)
        {
            DXLogger.LogError("Dorvex : WebRequesterResponse : Can't parse JToken : " + value);
            return false;
        }
    }

    /// <summary>The member <paramref name="key"/> of the JSON body (the whole body when empty) as <typeparamref name="M"/>.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.JsonTypesKept)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.JsonTypesKept)]
    public bool GetValue<M>(out M? value, string key)
    {
        value = default;
        if (!GetJToken(out JToken? token))
        {
            return false;
        }
        JToken? member = string.IsNullOrEmpty(key) ? token : (token as JObject)?[key];
        try
        {
            if (member != null)
            {
                value = member.ToObject<M>();
                return true;
            }
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            value = default;
        }
        DXLogger.LogError("Dorvex : WebRequesterResponse : Can't parse Json value");
        return false;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "success: {0} =>", success) + (success ? value : error);
}
