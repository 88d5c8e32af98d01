using Newtonsoft.Json;

namespace Dorvex.Internal.Games;

/// <summary>What the backend's operator supplies: the production and development base URLs and the backend's RSA public key.</summary>
public sealed class BackendSettings
{
    /// <summary>Absolute URL of the production backend, without a trailing slash.</summary>
    [JsonProperty(Required = Required.Always)] public string BACKEND_URL { get; private set; } = "";

    /// <summary>Absolute URL of the development backend (a local stand-in, for example), without a trailing slash.</summary>
    [JsonProperty(Required = Required.Always)] public string DEBUG_BACKEND_URL { get; private set; } = "";

    /// <summary>The backend's RSA-2048 public key as PEM text (PKCS#1 "RSA PUBLIC KEY").</summary>
    [JsonProperty(Required = Required.Always)] public string ENCRYPTION_KEY { get; private set; } = "";
}
