namespace Platform.StandIns;

/// <summary>A stand-in that plays the outside SDK on the desktop, set up by the settings the SDK passes in.</summary>
public abstract class DesktopStandIn<TSettings> : StandIn where TSettings : class, IStandInSettings, new()
{
    protected DesktopStandIn(string name)
        : base(name)
    {
    }

    /// <summary>The settings in force: the defaults until <see cref="Configure"/>.</summary>
    public TSettings settings { get; private set; } = new();

    public void Configure(TSettings given) => settings = given;

    /// <summary>A delay uniform in [<paramref name="minSeconds"/>, <paramref name="maxSeconds"/>], from the stand-in's own random numbers.</summary>
    protected double Between(double minSeconds, double maxSeconds) => minSeconds + (maxSeconds - minSeconds) * random.NextDouble();

    /// <summary>True with probability <paramref name="chance"/> (0 never, 1 always).</summary>
    protected bool Chance(double chance) => chance > 0 && random.NextDouble() < chance;
}
