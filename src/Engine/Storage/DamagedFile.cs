using System.Globalization;

namespace Engine;

/// <summary>
/// Keeps a damaged file of player data aside, so that the game can start from defaults without
/// losing it. The copies of one file are capped: the first (which often holds the player's real
/// progress) and the newest <see cref="NewestKept"/> stay; identical copies count once; the others
/// are removed, each with a log line.
/// </summary>
public static class DamagedFile
{
    public const int NewestKept = 4;

    private const string Marker = ".damaged-";

    /// <summary>
    /// Renames the file to "name.damaged-stamp" (UTC), with a count added when a file of that name
    /// already exists, makes it its owner's only, then removes the copies past the cap, and returns
    /// the new path. Input-output faults of the rename go to the caller.
    /// </summary>
    public static string KeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        // Counted on from the highest count of this second, so a newer copy never takes the name of a removed one.
        int attempt = HighestCount(path, stamp) + 1;
        string aside = attempt == 0 ? $"{path}{Marker}{stamp}" : $"{path}{Marker}{stamp}-{attempt}";
        while (File.Exists(aside) || IsLink(aside))
        {
            attempt = Math.Max(attempt, 0) + 1;
            aside = $"{path}{Marker}{stamp}-{attempt}";
        }
        File.Move(path, aside);
        try
        {
            PrivateFolder.MakePrivate(aside);
            RemoveCopiesPastTheCap(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The copy is kept all the same; the cap is applied at the next one.
        }
        return aside;
    }

    /// <summary>The copies of <paramref name="path"/> kept aside, oldest first.</summary>
    public static List<string> CopiesOf(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string prefix = Path.GetFileName(path) + Marker;
        return Directory.EnumerateFileSystemEntries(folder, prefix + "*")
            .Select(copy => (copy, order: Order(Path.GetFileName(copy)[prefix.Length..])))
            .Where(entry => entry.order != null)
            .OrderBy(entry => entry.order!.Value.stamp, StringComparer.Ordinal)
            .ThenBy(entry => entry.order!.Value.count)
            .Select(entry => entry.copy)
            .ToList();
    }

    /// <summary>The copy just made always stays; so does the first; a copy between them goes when its bytes are kept already or the newest are kept.</summary>
    private static void RemoveCopiesPastTheCap(string path)
    {
        List<string> copies = CopiesOf(path);
        if (copies.Count <= 1 + NewestKept)
        {
            return;
        }
        var kept = new List<byte[]?> { Content(copies[0]) };
        int newest = 0;
        for (int index = copies.Count - 1; index > 0; index--)
        {
            string copy = copies[index];
            byte[]? content = Content(copy);
            bool identical = content != null && kept.Any(other => other != null && other.AsSpan().SequenceEqual(content));
            if (index == copies.Count - 1 || (!identical && newest < NewestKept))
            {
                kept.Add(content);
                newest += identical ? 0 : 1;
                continue;
            }
            File.Delete(copy);
            Debug.Log($"Kept-aside copy '{Path.GetFileName(copy)}' removed: {(identical ? "another copy holds the same bytes" : $"the first copy and the newest {NewestKept} are kept")}");
        }
    }

    /// <summary>The copy's bytes; null for one that is no file to read (such copies are never alike).</summary>
    private static byte[]? Content(string copy)
    {
        try
        {
            return BoundedFile.ReadAllBytes(copy);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The stamp and count of a copy's name ("20270104-051200" or "20270104-051200-3"); null for another file.</summary>
    private static (string stamp, int count)? Order(string suffix)
    {
        const int StampLength = 15;
        if (suffix.Length < StampLength || !DateTime.TryParseExact(suffix[..StampLength], "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return null;
        }
        if (suffix.Length == StampLength)
        {
            return (suffix, 0);
        }
        return suffix[StampLength] == '-' && int.TryParse(suffix[(StampLength + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            ? (suffix[..StampLength], count)
            : null;
    }

    /// <summary>The highest count among the copies made in the second of <paramref name="stamp"/> (0 for its bare name); -1 when there is none.</summary>
    private static int HighestCount(string path, string stamp)
    {
        string prefix = Path.GetFileName(path) + Marker;
        return CopiesOf(path).Select(copy => Order(Path.GetFileName(copy)[prefix.Length..])!.Value)
            .Where(order => order.stamp == stamp)
            .Select(order => order.count)
            .DefaultIfEmpty(-1)
            .Max();
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;
}
