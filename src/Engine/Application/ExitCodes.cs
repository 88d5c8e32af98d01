namespace Engine;

/// <summary>The exit codes of the app, one per way it can end; listed in its help.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>Something failed while running (a picture not saved, a tool's check that did not pass).</summary>
    public const int Failure = 1;

    /// <summary>The command line could not be read, or a value is out of its range.</summary>
    public const int Usage = 2;

    /// <summary>A file the game ships in its assets folder is missing or broken.</summary>
    public const int BrokenAsset = 3;

    /// <summary>No display the window can open on.</summary>
    public const int NoDisplay = 4;

    public const string Help =
        "Exit codes: 0 success, 1 failure while running, 2 usage error, 3 broken shipped asset, 4 no usable display.";
}
