namespace Dorvex.Internal.Games;

/// <summary>
/// The platform timings. A countdown that restarts must last: a ping period under a second, or a
/// pop-up wait of no time, would fire every frame. An auto-reset period of 0 or less means none.
/// </summary>
public sealed record DorvexSettings
{
    public float ChangeGamePopUpTimerMinutes { get; init; } = 25;
    public float ChangeGamePopUpTimerResetHours { get; init; } = 12;
    public float BackendPingFrequenceSeconds { get; init; } = 30;
    public float AppResumePlacementCooldownSeconds { get; init; } = 30;
}
