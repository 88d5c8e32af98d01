namespace Dorvex.Internal.Games;

/// <summary>What a run inside the editor pretends about the host app, which cannot be present there.</summary>
public sealed record EditorSettings
{
    public bool SimulateDorvexInstallation { get; init; } = true;
    public string SimulatedUserID { get; init; } = "48213";
    public string SimulatedUserGUID { get; init; } = "3f6c2a9e-8b1d-4c7e-9a05-d2e4b7f81c36";
}
