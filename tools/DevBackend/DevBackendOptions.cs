namespace DevBackend;

/// <summary>What the backend was started with: whether it shows GUIDs, and how it fails.</summary>
public sealed record DevBackendOptions
{
    public const double SlowSeconds = 5;
    public const long HugeBytes = 256L << 20;

    /// <summary>The names of the failure modes on the command line.</summary>
    public static readonly IReadOnlyDictionary<string, FailureMode> FailureNames = new Dictionary<string, FailureMode>(StringComparer.Ordinal)
    {
        ["500"] = FailureMode.ServerError,
        ["401"] = FailureMode.Unauthorized,
        ["hang"] = FailureMode.Hang,
        ["reset"] = FailureMode.Reset,
        ["slow"] = FailureMode.Slow,
        ["huge"] = FailureMode.Huge,
    };

    public bool showIds { get; init; }
    public FailureMode failure { get; init; }
}
