using System.Collections.Concurrent;

/// <summary>How the cases of one property ended, written to the test's output so a long run says what it tried.</summary>
public sealed class Outcomes
{
    private readonly ConcurrentDictionary<string, int> counts = new(StringComparer.Ordinal);

    public void Add(string outcome) => counts.AddOrUpdate(outcome, 1, (_, count) => count + 1);

    public override string ToString() => string.Join(", ", counts.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}: {entry.Value}"));
}
