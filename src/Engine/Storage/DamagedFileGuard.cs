namespace Engine;

/// <summary>
/// Stands between a damaged file of player data and its writer: the file is kept aside before
/// anything is written over it. When keeping it aside fails, every later write asks again and is
/// refused until it succeeds.
/// </summary>
public sealed class DamagedFileGuard
{
    private string? waitingPath;

    /// <summary>Keeps the file aside now; the new path, or null (with the reason) when it must wait.</summary>
    public string? KeepAside(string path, out string? failure)
    {
        try
        {
            string aside = DamagedFile.KeepAside(path);
            waitingPath = null;
            failure = null;
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            waitingPath = path;
            failure = exception.Message;
            return null;
        }
    }

    /// <summary>True when the file may be written over: nothing damaged waits, or it was kept aside now.</summary>
    public bool ClearToWrite()
    {
        if (waitingPath == null)
        {
            return true;
        }
        if (!File.Exists(waitingPath))
        {
            waitingPath = null;
            return true;
        }
        return KeepAside(waitingPath, out _) != null;
    }
}
