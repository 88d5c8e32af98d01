using System.Collections;
using Dorvex.Internal.WebRequest;
using Crypto = Dorvex.Internal.Cryptography.Cryptography;

namespace Dorvex.Internal.Games;

/// <summary>
/// Pings the real backend: an empty form POSTed to the game's ping endpoint, whose "Authorization"
/// header is the user's GUID encrypted with the backend's public key, computed once at <see cref="Init"/>.
/// Only the answer's status counts; at most <see cref="PingResponseLimitBytes"/> of its body are read.
/// </summary>
public class BackendManager : BackendManagerBase
{
    private static readonly DXClassLogger log = new("BackendManager");

    public const string PING_ENDPOINT = "games_api/{{game_slug}}/ping";

    /// <summary>The ping's answer is a short record; a longer body is not read.</summary>
    public const long PingResponseLimitBytes = 16 * 1024;

    private WebRequester? webRequester;

    /// <summary>The backend's RSA public key, from the settings resource.</summary>
    public static string ENCRYPTION_KEY => GameSettings.Backend.ENCRYPTION_KEY;

    /// <summary>The ping endpoint with the game slug put in unchanged.</summary>
    public static string gamePingEndpoint => PING_ENDPOINT.Replace("{{game_slug}}", GameSettings.GameSlug, StringComparison.Ordinal);

    public override void Init(string url, string authorizationID)
    {
        webRequester = new WebRequester(url, null);
        var header = new Dictionary<string, string>
        {
            ["Authorization"] = Crypto.RSAEncryptStringToBase64(authorizationID, ENCRYPTION_KEY),
        };
        webRequester.SetHeader(header);
        webRequester.SetRequestTimeOut(30);
        webRequester.SetMaxResponseBytes(PingResponseLimitBytes);
        base.Init(url, authorizationID);
    }

    public override void Ping()
    {
        base.Ping();
        if (webRequester == null)
        {
            log.LogError("PingBackend", "Ping before Init ignored");
            return;
        }
        StartCoroutine(PingRoutine(webRequester));
    }

    private IEnumerator PingRoutine(WebRequester requester)
    {
        var response = new WebRequesterResponse();
        yield return requester.IEPost(gamePingEndpoint, received => response = received);
        // The body is not used: an accepted status counts even when the body could not be read.
        if (response.success || response.acceptedByServer)
        {
            log.LogExtended("PingBackend", "Request send succesfully");
            RaisePingSend();
        }
        else
        {
            log.LogError("PingBackend", "Request failed : " + response.error);
        }
    }
}
