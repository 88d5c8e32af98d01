namespace Dorvex.Internal.Games;

/// <summary>A number of the settings resource that must be at least <see cref="minimum"/>.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class AtLeastAttribute(double minimum) : Attribute
{
    public double minimum { get; } = minimum;
}

/// <summary>A number of the settings resource that must be above <see cref="bound"/>.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class AboveAttribute(double bound) : Attribute
{
    public double bound { get; } = bound;
}
