using System.Globalization;

namespace App.Bench;

/// <summary>
/// The median, 99th percentile and mean of a series of frame times in milliseconds, the frames per
/// second of the mean, what the frames allocated (bytes per frame and garbage collections by
/// generation) and, where measured, the median processor time of the thread that ran them.
/// </summary>
public readonly record struct FrameTimes(double median, double p99, double mean, double slowest, int overBudget)
{
    public const double BudgetMs = 1000.0 / 60;

    public double fps => 1000.0 / mean;

    public double allocatedPerFrame { get; init; }

    public int[] collections { get; init; } = Array.Empty<int>();

    /// <summary>The median and 99th percentile of the frames' processor time on the measuring thread, in milliseconds; NaN when not measured.</summary>
    public double cpuMedian { get; init; } = double.NaN;

    public double cpuP99 { get; init; } = double.NaN;

    /// <summary>The median processor time of all the process's threads per frame (the renderer's included), in milliseconds; NaN when not measured.</summary>
    public double processCpuMedian { get; init; } = double.NaN;

    /// <summary>
    /// The times of <paramref name="milliseconds"/> with the processor times of the same frames: of the
    /// measuring thread (<paramref name="cpuMilliseconds"/>) and of the whole process (<paramref name="processMilliseconds"/>).
    /// </summary>
    public static FrameTimes Of(IReadOnlyCollection<double> milliseconds, IReadOnlyCollection<double> cpuMilliseconds, IReadOnlyCollection<double> processMilliseconds)
    {
        FrameTimes cpu = Of(cpuMilliseconds);
        return Of(milliseconds) with { cpuMedian = cpu.median, cpuP99 = cpu.p99, processCpuMedian = Of(processMilliseconds).median };
    }

    public static FrameTimes Of(IReadOnlyCollection<double> milliseconds)
    {
        double[] sorted = milliseconds.Order().ToArray();
        int p99Index = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1);
        return new FrameTimes(sorted[sorted.Length / 2], sorted[p99Index], sorted.Average(), sorted[^1], sorted.Count(ms => ms > BudgetMs));
    }

    public const string Header = "                      median ms  p99 ms  mean ms    fps  slowest ms  over 16.7  KB/frame  GCs gen0/1/2  main-thread cpu ms median/p99  all-threads cpu ms";

    public string Row(string label) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{label,-20}  {median,9:0.00}  {p99,6:0.00}  {mean,7:0.00}  {fps,5:0}  {slowest,10:0.00}  {overBudget,9}  {allocatedPerFrame / 1024,8:0.0}  {string.Join("/", collections),12}  {(double.IsNaN(cpuMedian) ? "" : string.Create(CultureInfo.InvariantCulture, $"{cpuMedian:0.00}/{cpuP99:0.00}")),28}  {(double.IsNaN(processCpuMedian) ? "" : processCpuMedian.ToString("0.00", CultureInfo.InvariantCulture)),17}");
}
