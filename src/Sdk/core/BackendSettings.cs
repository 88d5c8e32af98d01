namespace Dorvex.Internal.Games;

/// <summary>What the backend's operator supplies: the production and development base URLs and the backend's RSA public key.</summary>
public sealed record BackendSettings
{
    /// <summary>Absolute URL of the production backend, without a trailing slash.</summary>
    public string BACKEND_URL { get; init; } = "";

    /// <summary>Absolute URL of the development backend (a local stand-in, for example), without a trailing slash.</summary>
    public string DEBUG_BACKEND_URL { get; init; } = "";

    /// <summary>The backend's RSA-2048 public key as PEM text (PKCS#1 "RSA PUBLIC KEY").</summary>
    public string ENCRYPTION_KEY { get; init; } = "";
}
