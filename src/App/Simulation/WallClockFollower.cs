using Engine;

namespace App.Simulation;

/// <summary>Moves the wall clock with the simulated real time, so that the SDK's date-based periods pass as they would.</summary>
public sealed class WallClockFollower : Behaviour, IRunsWhilePaused
{
    protected override void Update() => WallClock.Advance(TimeSpan.FromSeconds(Time.unscaledDeltaTime));
}
