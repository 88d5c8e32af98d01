namespace Dorvex.Internal.Games;

/// <summary>The key of the SDK's save file: 32 bytes, Base64 in the resource.</summary>
public sealed record SaveSettings
{
    /// <summary>Used when the resource gives no key. Files written with one key cannot be read with another.</summary>
    public const string DEFAULT_AES_ENCRYPTION_KEY = "s4Gs81pRir3CjJ2+iZASXbR7kyCLSkUMBKHlpumbDFs=";

    public string AES_ENCRYPTION_KEY { get; init; } = DEFAULT_AES_ENCRYPTION_KEY;

    public byte[] AesKey { get; private set; } = Convert.FromBase64String(DEFAULT_AES_ENCRYPTION_KEY);

    /// <summary>Decodes the key; false when it is not Base64 of exactly 32 bytes.</summary>
    internal bool TryDecodeKey()
    {
        try
        {
            byte[] key = Convert.FromBase64String(AES_ENCRYPTION_KEY);
            if (key.Length != Cryptography.Cryptography.AES_KEY_BYTES)
            {
                return false;
            }
            AesKey = key;
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
