namespace App.Simulation;

/// <summary>A player's SDK did not become ready (consent never answered, a scene that cannot be built): the simulation cannot go on.</summary>
public sealed class SdkNotReadyException : Exception
{
    public SdkNotReadyException() : base("The SDK did not become ready")
    {
    }
}
