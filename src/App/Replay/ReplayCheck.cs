namespace App.Replay;

/// <summary>Whether a replay may be played here: made by this build on these assets, or played anyway (--force).</summary>
public static class ReplayCheck
{
    /// <summary>The one line that refuses the replay; null when it may be played.</summary>
    public static string? Refusal(ReplayHeader header, string shippedAssets, string? balancingFolder)
    {
        if (header.version != ReplayHeader.FormatVersion)
        {
            return $"written in replay format {header.version}, and this build reads format {ReplayHeader.FormatVersion}";
        }
        if (header.app != ReplayHeader.AppVersion)
        {
            return $"made by app {header.app}, this is {ReplayHeader.AppVersion}";
        }
        if (header.assets != FolderHash.Of(shippedAssets))
        {
            return "made with other shipped assets than these";
        }
        string? played = balancingFolder == null ? null : FolderHash.Of(balancingFolder);
        return played == header.balancing ? null
            : header.balancing == null ? "made with the shipped balancing, not " + balancingFolder
            : played == null ? "made with a designer's balancing folder that is not given (--assets DIR)"
            : "made with another balancing than " + balancingFolder;
    }
}
