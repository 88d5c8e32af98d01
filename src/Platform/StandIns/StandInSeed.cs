namespace Platform.StandIns;

/// <summary>A stand-in's seed: the run's seed mixed with a stable hash of its name (the same in every process).</summary>
internal static class StandInSeed
{
    public static int For(int runSeed, string name)
    {
        uint hash = 2166136261;
        foreach (char character in name)
        {
            hash = (hash ^ character) * 16777619;
        }
        return runSeed ^ (int)hash;
    }
}
