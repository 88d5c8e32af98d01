using System.Globalization;

namespace App.Bench;

/// <summary>
/// The median, 99th percentile and mean of a series of frame times in milliseconds, the frames per
/// second of the mean, and what the frames allocated: bytes per frame and garbage collections by generation.
/// </summary>
public readonly record struct FrameTimes(double median, double p99, double mean, double slowest, int overBudget)
{
    public const double BudgetMs = 1000.0 / 60;

    public double fps => 1000.0 / mean;

    public double allocatedPerFrame { get; init; }

    public int[] collections { get; init; } = Array.Empty<int>();

    public static FrameTimes Of(IReadOnlyCollection<double> milliseconds)
    {
        double[] sorted = milliseconds.Order().ToArray();
        int p99Index = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1);
        return new FrameTimes(sorted[sorted.Length / 2], sorted[p99Index], sorted.Average(), sorted[^1], sorted.Count(ms => ms > BudgetMs));
    }

    public const string Header = "                      median ms  p99 ms  mean ms    fps  slowest ms  over 16.7  KB/frame  GCs gen0/1/2";

    public string Row(string label) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{label,-20}  {median,9:0.00}  {p99,6:0.00}  {mean,7:0.00}  {fps,5:0}  {slowest,10:0.00}  {overBudget,9}  {allocatedPerFrame / 1024,8:0.0}  {string.Join("/", collections)}");
}
