using System.Globalization;
using System.Text.RegularExpressions;
using App.Simulation;

namespace App.Tuning;

/// <summary>What a tuning aims at: "median waves at run R = W", the median over the players of the waves reached in their run R.</summary>
public sealed partial record TuningTarget(int run, double waves)
{
    public const string Help = "\"median waves at run R = W\"";

    public static TuningTarget? Parse(string text)
    {
        Match match = Pattern().Match(text.Trim());
        if (!match.Success)
        {
            return null;
        }
        int run = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        double waves = double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        return run < 1 ? null : new TuningTarget(run, waves);
    }

    /// <summary>What the players of <paramref name="records"/> reached: the median of their waves at the target's run.</summary>
    public double Reached(BalancingRecords records) => Percentiles.Median(records.AtRun(run, r => r.result.wave));

    public string Describe(double median) => string.Create(CultureInfo.InvariantCulture, $"median waves at run {run} = {median:0.##}");

    public override string ToString() => Describe(waves);

    [GeneratedRegex(@"^median waves at run (\d+)\s*=\s*(\d+(?:\.\d+)?)$")]
    private static partial Regex Pattern();
}
