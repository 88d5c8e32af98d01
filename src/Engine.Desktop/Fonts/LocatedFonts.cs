using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Desktop;

/// <summary>
/// The fonts fontconfig chose, kept in the user's cache folder so that a start asks fontconfig's
/// programs nothing. The cache holds a fingerprint of fontconfig's font folders (every folder under
/// them, with its time of change) and of its configuration files: when a font is installed or
/// removed, or the configuration changes, the fingerprint differs and every font is located anew.
/// An unreadable or damaged cache is located anew too; one that cannot be written is only not kept.
/// </summary>
internal sealed partial class LocatedFonts
{
    private const string FingerprintPrefix = "fontconfig ";

    private readonly string cacheFile;
    private readonly Func<string> fingerprint;
    private readonly Func<string, bool, FontFile?> locate;
    private readonly Dictionary<(string language, bool bold), FontFile?> known = new();
    private string? currentFingerprint;

    public LocatedFonts(string cacheFile, Func<string> fingerprint, Func<string, bool, FontFile?> locate)
    {
        this.cacheFile = cacheFile;
        this.fingerprint = fingerprint;
        this.locate = locate;
    }

    /// <summary>The cache of the window's fonts in <paramref name="cacheFolder"/>, over fontconfig's own folders.</summary>
    public static LocatedFonts OfSystem(string cacheFolder) =>
        new(Path.Combine(cacheFolder, "located.txt"), SystemFingerprint, FontLocator.Find);

    /// <summary>The font fontconfig picks for the language and weight, from the cache while fontconfig's folders are unchanged.</summary>
    public FontFile? Find(string language, bool bold)
    {
        if (currentFingerprint == null)
        {
            currentFingerprint = fingerprint();
            Read();
        }
        if (known.TryGetValue((language, bold), out FontFile? cached) && (cached == null || File.Exists(cached.Value.path)))
        {
            return cached;
        }
        FontFile? found = locate(language, bold);
        known[(language, bold)] = found;
        Write();
        return found;
    }

    private void Read()
    {
        string[] lines;
        try
        {
            lines = File.Exists(cacheFile) ? File.ReadAllLines(cacheFile) : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (lines.Length == 0 || lines[0] != FingerprintPrefix + currentFingerprint)
        {
            return;
        }
        foreach (string line in lines.Skip(1))
        {
            string[] fields = line.Split('\t');
            if (fields.Length != 4 || !bool.TryParse(fields[1], out bool bold)
                || !int.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            {
                known.Clear();
                return;
            }
            known[(fields[0], bold)] = fields[2].Length == 0 ? null : new FontFile(fields[2], index);
        }
    }

    private void Write()
    {
        var text = new StringBuilder(FingerprintPrefix).Append(currentFingerprint).Append('\n');
        foreach (((string language, bool bold), FontFile? file) in known)
        {
            text.Append(CultureInfo.InvariantCulture, $"{language}\t{bold}\t{file?.path}\t{file?.index ?? 0}\n");
        }
        try
        {
            AtomicFile.Write(cacheFile, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Only the cache is lost: the next start asks fontconfig again.
        }
    }

    /// <summary>
    /// Every folder under <paramref name="fontFolders"/> with its time of change, and the times of
    /// change of <paramref name="configFiles"/>, hashed (a missing one counts as missing).
    /// </summary>
    internal static string Fingerprint(IEnumerable<string> fontFolders, IEnumerable<string> configFiles)
    {
        var text = new StringBuilder();
        foreach (string folder in fontFolders.Distinct().Order(StringComparer.Ordinal))
        {
            if (!Directory.Exists(folder))
            {
                text.Append(folder).Append(" -\n");
                continue;
            }
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
            foreach (string path in Directory.EnumerateDirectories(folder, "*", options).Prepend(folder).Order(StringComparer.Ordinal))
            {
                text.Append(path).Append(' ').Append(Directory.GetLastWriteTimeUtc(path).Ticks).Append('\n');
            }
        }
        foreach (string file in configFiles.Order(StringComparer.Ordinal))
        {
            text.Append(file).Append(' ').Append(File.Exists(file) ? File.GetLastWriteTimeUtc(file).Ticks : 0).Append('\n');
        }
        return Fnv1a(text.ToString()).ToString("X16", CultureInfo.InvariantCulture);
    }

    /// <summary>A 64-bit FNV-1a hash: stable across runs, and it needs no cryptography library loaded at start.</summary>
    private static ulong Fnv1a(string text)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return hash;
    }

    /// <summary>fontconfig's font folders (its defaults and the <c>dir</c> entries of its configuration) and its configuration files.</summary>
    private static string SystemFingerprint()
    {
        const string configFolder = "/etc/fonts";
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } data && Path.IsPathRooted(data)
            ? data
            : Path.Combine(home, ".local", "share");
        var configFiles = new List<string> { Path.Combine(configFolder, "fonts.conf"), Path.Combine(configFolder, "conf.d") };
        string confD = Path.Combine(configFolder, "conf.d");
        if (Directory.Exists(confD))
        {
            configFiles.AddRange(Directory.EnumerateFiles(confD, "*.conf"));
        }
        var folders = new List<string> { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(dataHome, "fonts"), Path.Combine(home, ".fonts") };
        foreach (string file in configFiles.Where(File.Exists))
        {
            try
            {
                foreach (Match entry in DirEntry().Matches(File.ReadAllText(file)))
                {
                    string folder = entry.Groups["path"].Value.Trim();
                    folders.Add(folder.StartsWith('~') ? home + folder[1..] : folder);
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                folders.Add(file);
            }
        }
        return Fingerprint(folders.Where(Path.IsPathRooted), configFiles);
    }

    [GeneratedRegex(@"<dir(\s[^>]*)?>(?<path>[^<]+)</dir>")]
    private static partial Regex DirEntry();
}
