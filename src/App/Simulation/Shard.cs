using System.Globalization;

namespace App.Simulation;

/// <summary>
/// One of <see cref="count"/> equal shares of a simulation's players, numbered from 0 as an indexed
/// batch job numbers its pods: share I plays the players (and so the seeds) from K·I/N up to K·(I+1)/N.
/// </summary>
public sealed record Shard(int index, int count)
{
    public const string Help = "I/N, I from 0 to N-1";

    /// <summary>Reads "I/N"; null when the text is not such a pair with 0 ≤ I &lt; N.</summary>
    public static Shard? Parse(string text)
    {
        string[] parts = text.Split('/');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            || count < 1 || index >= count)
        {
            return null;
        }
        return new Shard(index, count);
    }

    /// <summary>The numbers (from 0) of this share's players among <paramref name="players"/>.</summary>
    public Range Players(int players) => new((int)((long)players * index / count), (int)((long)players * (index + 1) / count));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{index}/{count}");
}
