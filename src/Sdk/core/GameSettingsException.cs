namespace Dorvex.Internal.Games;

/// <summary>The settings resource is missing or unreadable: the app cannot start without it.</summary>
public sealed class GameSettingsException : Exception
{
    public GameSettingsException(string file, string place, string reason, Exception? inner = null)
        : base($"{file}: {place}: {reason}", inner)
    {
        this.file = file;
        this.place = place;
        this.reason = reason;
    }

    /// <summary>The resource file's full path.</summary>
    public string file { get; }

    /// <summary>Where in the file: a line and column, a member path, or "file".</summary>
    public string place { get; }

    public string reason { get; }
}
