namespace App.Simulation;

/// <summary>A player's own start-up check failed on assets that the command's check had passed: a file changed while the players started.</summary>
public sealed class AssetsChangedException : Exception
{
    public AssetsChangedException() : base("A shipped file changed while the simulation ran")
    {
    }
}
