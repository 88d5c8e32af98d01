using System.Security.Cryptography;
using System.Text;

namespace Dorvex.Internal.Cryptography;

/// <summary>
/// The SDK's encryption: AES-256-CBC with PKCS#7 padding and a fresh IV per call (the IV is put in
/// front of the ciphertext, all Base64), and RSA PKCS#1 v1.5 under a PEM public key.
/// </summary>
public static class Cryptography
{
    private static readonly DXClassLogger log = new("Cryptography");

    public const int AES_KEY_BYTES = 32;
    private const int IV_BYTES = 16;

    /// <summary>The Base64 text of a fresh IV followed by the ciphertext of <paramref name="text"/>'s UTF-8 bytes.</summary>
    public static string Encrypt(string text, byte[] encryptionKey) => EncryptBytes(Encoding.UTF8.GetBytes(text), encryptionKey);

    /// <summary>The text <see cref="Encrypt"/> made; null (and a logged error) when it cannot be decrypted with this key.</summary>
    public static string? Decrypt(string encryptedText, byte[] encryptionKey)
    {
        if (TryDecrypt(encryptedText, encryptionKey, out string text))
        {
            return text;
        }
        log.LogError("Decrypt", "Text can't be decrypted");
        return null;
    }

    /// <summary>
    /// Encrypts <paramref name="text"/> for the holder of the private key matching <paramref name="publicKey"/>
    /// (PEM, PKCS#1 or SubjectPublicKeyInfo); random padding makes every result different. Empty when the key cannot be read.
    /// </summary>
    public static string RSAEncryptStringToBase64(string text, string publicKey)
    {
        try
        {
            using RSA rsa = RSA.Create();
            rsa.ImportFromPem(publicKey);
            byte[] cipher = rsa.Encrypt(Encoding.UTF8.GetBytes(text), RSAEncryptionPadding.Pkcs1);
            return Convert.ToBase64String(cipher);
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            log.LogError("RSAEncryptStringToBase64", "Text can't be encrypted : " + exception.GetType().Name);
            return "";
        }
    }

    internal static string EncryptBytes(byte[] plain, byte[] encryptionKey)
    {
        using Aes aes = Aes.Create();
        aes.Key = encryptionKey;
        byte[] iv = RandomNumberGenerator.GetBytes(IV_BYTES);
        int cipherLength = aes.GetCiphertextLengthCbc(plain.Length, PaddingMode.PKCS7);
        byte[] file = new byte[IV_BYTES + cipherLength];
        iv.CopyTo(file, 0);
        aes.EncryptCbc(plain, iv, file.AsSpan(IV_BYTES), PaddingMode.PKCS7);
        return Convert.ToBase64String(file);
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>False for text that is not Base64, is shorter than an IV and one block, or does not decrypt with this key into UTF-8 text.</summary>
    internal static bool TryDecrypt(string encryptedText, byte[] encryptionKey, out string text)
    {
        text = "";
        byte[] file;
        try
        {
            file = Convert.FromBase64String(encryptedText.Trim());
        }
        catch (FormatException)
        {
            return false;
        }
        int cipherLength = file.Length - IV_BYTES;
        if (cipherLength <= 0 || cipherLength % IV_BYTES != 0)
        {
            return false;
        }
        try
        {
            using Aes aes = Aes.Create();
            aes.Key = encryptionKey;
            byte[] plain = aes.DecryptCbc(file.AsSpan(IV_BYTES), file.AsSpan(0, IV_BYTES), PaddingMode.PKCS7);
            text = StrictUtf8.GetString(plain);
            return true;
        }
        catch (Exception exception) when (exception is CryptographicException or DecoderFallbackException)
        {
            return false;
        }
    }
}
