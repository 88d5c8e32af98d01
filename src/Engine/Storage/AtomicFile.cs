using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Writes a whole file so that the one on disk is always either the old content or the new, never a part of it.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes the whole content to a temporary file of a fresh name beside <paramref name="path"/>
    /// (created new and for its owner only, so a link already standing there is never followed), flushes it to disk,
    /// renames it over the old file and flushes the folder, so the rename survives a power cut.
    /// </summary>
    public static void Write(string path, byte[] content)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        PrivateFolder.Create(folder);
        string temporary = $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temporary, PrivateFolder.Options(FileMode.CreateNew, FileAccess.Write, FileShare.None)))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FlushFolder(folder);
    }

    /// <summary>Deletes the temporary files a write interrupted by a kill left beside <paramref name="path"/>.</summary>
    public static void RemoveLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder == null || !Directory.Exists(folder))
        {
            return;
        }
        string name = Path.GetFileName(path);
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(folder, name + "*" + TemporarySuffix))
            {
                if (IsTemporaryOf(name, Path.GetFileName(leftover)))
                {
                    TryDelete(leftover);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder: the writes report it.
        }
    }

    private static bool IsTemporaryOf(string name, string candidate)
    {
        if (candidate == name + TemporarySuffix)
        {
            return true;
        }
        string middle = candidate[name.Length..^TemporarySuffix.Length];
        return middle.Length == 33 && middle[0] == '.' && middle[1..].All(char.IsAsciiHexDigitLower);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next start removes it.
        }
    }

    /// <summary>Syncs the folder's entries to disk; .NET opens no folder handle, so the C library does it.</summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        int descriptor = Open(folder, 0);
        if (descriptor < 0)
        {
            return;
        }
        Fsync(descriptor);
        Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
