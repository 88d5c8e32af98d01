using Newtonsoft.Json;

namespace Dorvex.Internal.Games;

/// <summary>
/// The platform timings. A countdown that restarts must last: a ping period under a second, or a
/// pop-up wait of no time, would fire every frame. An auto-reset period of 0 or less means none.
/// </summary>
public sealed class DorvexSettings
{
    [JsonProperty, Above(0)] public float ChangeGamePopUpTimerMinutes { get; private set; } = 25;
    [JsonProperty] public float ChangeGamePopUpTimerResetHours { get; private set; } = 12;
    [JsonProperty, AtLeast(1)] public float BackendPingFrequenceSeconds { get; private set; } = 30;
    [JsonProperty, AtLeast(0)] public float AppResumePlacementCooldownSeconds { get; private set; } = 30;
}
