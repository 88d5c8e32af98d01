using Newtonsoft.Json;

namespace Dorvex.Internal.Games;

/// <summary>The platform timings.</summary>
public sealed class DorvexSettings
{
    [JsonProperty] public float ChangeGamePopUpTimerMinutes { get; private set; } = 25;
    [JsonProperty] public float ChangeGamePopUpTimerResetHours { get; private set; } = 12;
    [JsonProperty] public float BackendPingFrequenceSeconds { get; private set; } = 30;
    [JsonProperty] public float AppResumePlacementCooldownSeconds { get; private set; } = 30;
}
