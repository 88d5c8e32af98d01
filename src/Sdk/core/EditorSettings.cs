using Newtonsoft.Json;

namespace Dorvex.Internal.Games;

/// <summary>What a run inside the editor pretends about the host app, which cannot be present there.</summary>
public sealed class EditorSettings
{
    [JsonProperty] public bool SimulateDorvexInstallation { get; private set; } = true;
    [JsonProperty] public string SimulatedUserID { get; private set; } = "48213";
    [JsonProperty] public string SimulatedUserGUID { get; private set; } = "3f6c2a9e-8b1d-4c7e-9a05-d2e4b7f81c36";
}
