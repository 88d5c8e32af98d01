using System.Security.Cryptography;
using System.Text;

namespace App.Replay;

/// <summary>The SHA-256 of a folder's files (their paths and contents, in order), and the files themselves when they are few and small.</summary>
public static class FolderHash
{
    public static string Of(string folder, Func<string, bool>? include = null) => Of(Files(folder, include));

    public static string Of(IReadOnlyDictionary<string, byte[]> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach ((string name, byte[] content) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(name + "\n" + content.Length + "\n"));
            hash.AppendData(content);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The files under <paramref name="folder"/> by their path relative to it ('/' between folders); none when it does not exist.</summary>
    public static Dictionary<string, byte[]> Files(string folder, Func<string, bool>? include = null)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
        {
            return files;
        }
        foreach (string path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/');
            if (include == null || include(name))
            {
                try
                {
                    files[name] = File.ReadAllBytes(path);
                }
                catch (IOException)
                {
                    // A file another program holds open is left out, as if it were not there yet.
                }
            }
        }
        return files;
    }
}
