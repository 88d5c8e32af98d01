namespace Engine;

/// <summary>
/// The player's data stays the player's: the data folder is made readable by its owner only (0700)
/// and every file the game creates in it too (0600). A folder that already exists keeps its mode;
/// when other users can read it, that is said once.
/// </summary>
public static class PrivateFolder
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode ReadableByOthers = UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>Creates the folder (and its missing parents) for its owner only; the warning to give when it already existed and others can read it, else null.</summary>
    public static string? Create(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder, FolderMode);
            return null;
        }
        UnixFileMode mode = File.GetUnixFileMode(folder);
        return (mode & ReadableByOthers) == 0
            ? null
            : $"Data folder '{folder}' can be read by other users (mode {Octal(mode)}); 'chmod 700' on it keeps the player's data private";
    }

    /// <summary>Options to open a file that, when it is created, only its owner can read and write.</summary>
    public static FileStreamOptions Options(System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }
        return options;
    }

    /// <summary>Makes a regular file its owner's only (a copy kept aside that was created before files were private).</summary>
    public static void MakePrivate(string file)
    {
        if (!OperatingSystem.IsWindows() && File.ResolveLinkTarget(file, returnFinalTarget: false) == null && File.Exists(file))
        {
            File.SetUnixFileMode(file, FileMode);
        }
    }

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode & 0x1FF, 8);
}
