/// <summary>What one scripted run reached and earned.</summary>
public sealed record RunResult(int world, bool won, int wave, int kills, int bosses, int gold, int gems, long frames);
