using System.Security.Cryptography;
using System.Text;

namespace DevBackend;

/// <summary>
/// The stand-in backend's RSA-2048 key pair, created in its data folder at first start and read back
/// afterwards. The public half, as PEM (PKCS#1, CR LF), is what the game's settings resource takes.
/// </summary>
public sealed class BackendKey : IDisposable
{
    public const string PRIVATE_KEY_FILE = "backend-private-key.pem";
    public const string PUBLIC_KEY_FILE = "backend-public-key.pem";

    private readonly RSA rsa;

    private BackendKey(RSA rsa, bool created)
    {
        this.rsa = rsa;
        this.created = created;
        publicKeyPem = rsa.ExportRSAPublicKeyPem().ReplaceLineEndings("\r\n");
    }

    public bool created { get; }
    public string publicKeyPem { get; }

    public static BackendKey LoadOrCreate(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        string privatePath = Path.Combine(dataFolder, PRIVATE_KEY_FILE);
        RSA rsa = RSA.Create();
        if (File.Exists(privatePath))
        {
            rsa.ImportFromPem(File.ReadAllText(privatePath));
            return new BackendKey(rsa, created: false);
        }
        rsa.KeySize = 2048;
        var key = new BackendKey(rsa, created: true);
        WritePrivate(privatePath, rsa.ExportRSAPrivateKeyPem());
        File.WriteAllText(Path.Combine(dataFolder, PUBLIC_KEY_FILE), key.publicKeyPem);
        return key;
    }

    /// <summary>The text that the game encrypted; null when the value is not Base64 or not for this key.</summary>
    public string? TryDecrypt(string base64)
    {
        try
        {
            byte[] plain = rsa.Decrypt(Convert.FromBase64String(base64), RSAEncryptionPadding.Pkcs1);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public void Dispose() => rsa.Dispose();

    private static void WritePrivate(string path, string pem)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(stream.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        using var writer = new StreamWriter(stream);
        writer.Write(pem);
    }
}
