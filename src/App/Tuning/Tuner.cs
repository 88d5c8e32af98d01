using System.Globalization;
using App.Commands;
using App.Simulation;
using Engine;

namespace App.Tuning;

/// <summary>
/// Searches one balancing value until the simulated players reach the target within the tolerance:
/// a bisection on the range given, or on one found by doubling (or halving) the folder's own value
/// until the target lies between two tries. Each try plays the same players on the same seeds.
/// </summary>
public sealed class Tuner
{
    /// <summary>How many times the value is doubled or halved in search of a range before the target counts as out of reach.</summary>
    public const int MaxWidenings = 8;

    /// <summary>How many bisection steps are taken before the nearest try is given.</summary>
    public const int MaxBisections = 16;

    private readonly TuningRequest request;
    private readonly TextWriter errors;
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "ember-tune", Guid.NewGuid().ToString("N"));
    private readonly Dictionary<double, Try> tries = new();
    private bool whole;

    public Tuner(TuningRequest request, TextWriter errors)
    {
        this.request = request;
        this.errors = errors;
    }

    /// <summary>One value played, what its players reached and their records.</summary>
    public sealed record Try(double value, double median, BalancingRecords records);

    /// <summary>The try that holds the target, or the nearest one; what the search found.</summary>
    public sealed record Outcome(Try best, Try original, bool reached, int runs, int balancings);

    /// <summary>The search's outcome; null after one line on the error stream when a try could not be played (its exit code in <paramref name="exitCode"/>).</summary>
    public Outcome? Search(out int exitCode)
    {
        exitCode = ExitCodes.Success;
        try
        {
            if (request.value.Read(request.assetsDir, out string? fault) is not (double start, bool isWhole))
            {
                errors.WriteLine("simulate tune: " + fault);
                exitCode = ExitCodes.Usage;
                return null;
            }
            whole = isWhole;
            Try original = Play(start);
            Try best = Close(original) && InRange(original.value) ? original : Bisect(Bracket(original));
            int played = tries.Count * request.simulation.players * request.target.run;
            return new Outcome(best, original, Close(best), played, tries.Count);
        }
        catch (TryFailedException failed)
        {
            exitCode = failed.exitCode;
            return null;
        }
        finally
        {
            if (Directory.Exists(scratch))
            {
                Directory.Delete(scratch, recursive: true);
            }
        }
    }

    /// <summary>Two tries on either side of the target, or the nearest try alone when none was found.</summary>
    private (Try low, Try high)? Bracket(Try original)
    {
        if (request.range is (double low, double high))
        {
            (Try a, Try b) = (Play(low), Play(high));
            return Close(a) || Close(b) || Sides(a, b) ? (a, b) : null;
        }
        Try second = Play(original.value == 0 ? 1 : original.value * 2);
        if (Close(second) || Sides(original, second))
        {
            return (original, second);
        }
        bool up = Distance(second) < Distance(original);
        Try last = up ? second : original;
        for (int widening = 0; widening < MaxWidenings; widening++)
        {
            double farther = Rounded(up ? last.value * 2 : last.value / 2);
            if (farther == last.value)
            {
                break;
            }
            // A value the balancing check refuses (a hit-point count of 0, say) ends the range there.
            if (Play(farther, refusalEndsRange: true) is not Try next)
            {
                break;
            }
            if (Close(next) || Sides(last, next))
            {
                return (last, next);
            }
            last = next;
        }
        return null;
    }

    private Try Bisect((Try low, Try high)? bracket)
    {
        if (bracket is not (Try a, Try b))
        {
            return Nearest();
        }
        for (int step = 0; step < MaxBisections && !Close(a) && !Close(b); step++)
        {
            double middle = Rounded((a.value + b.value) / 2);
            if (middle == a.value || middle == b.value)
            {
                break;
            }
            Try tried = Play(middle);
            if (Sides(a, tried))
            {
                b = tried;
            }
            else
            {
                a = tried;
            }
        }
        return Nearest();
    }

    private Try Nearest() => tries.Values.Where(t => InRange(t.value)).OrderBy(Distance).ThenBy(t => t.value).First();

    private bool InRange(double value) => request.range is not (double low, double high) || (value >= Math.Min(low, high) && value <= Math.Max(low, high));

    private bool Close(Try tried) => Distance(tried) <= request.tolerance;

    private double Distance(Try tried) => Math.Abs(tried.median - request.target.waves);

    /// <summary>Whether the target lies between what the two tries reached.</summary>
    private bool Sides(Try a, Try b) => Math.Sign(a.median - request.target.waves) * Math.Sign(b.median - request.target.waves) <= 0;

    private double Rounded(double value) => whole ? Math.Round(value) : value;

    private Try Play(double value) => Play(value, refusalEndsRange: false)!;

    private Try? Play(double value, bool refusalEndsRange)
    {
        value = Rounded(value);
        if (tries.TryGetValue(value, out Try? known))
        {
            return known;
        }
        string folder = Path.Combine(scratch, "try-" + tries.Count.ToString(CultureInfo.InvariantCulture));
        request.value.WriteCopy(request.assetsDir, folder, value, whole);
        var said = new StringWriter();
        SimulateOptions options = request.simulation with { runs = request.target.run, assetsDir = folder, compareDir = null, outFile = null, reportDir = null };
        (int exitCode, BalancingRecords? records) = request.shards > 1 ? ShardedTry.Play(options, request.shards, folder, said) : InProcess(options, said);
        string[] lines = said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (exitCode == ExitCodes.BrokenAsset && refusalEndsRange)
        {
            errors.WriteLine($"simulate tune: {request.value} = {request.value.Show(value)} is refused: {lines.LastOrDefault()}");
            return null;
        }
        if (exitCode != ExitCodes.Success)
        {
            // A try that cannot play says why in its last line (the broken file, the option out of range).
            errors.WriteLine(lines.LastOrDefault() ?? $"simulate tune: the try of {request.value.Show(value)} failed");
            throw new TryFailedException(exitCode);
        }
        var tried = new Try(value, request.target.Reached(records!), records!);
        tries[value] = tried;
        errors.WriteLine($"simulate tune: {request.value} = {request.value.Show(value)} gives {request.target.Describe(tried.median)}");
        return tried;
    }

    private static (int exitCode, BalancingRecords? records) InProcess(SimulateOptions options, TextWriter said)
    {
        SimulationRequest? simulation = options.Validate(said);
        var run = simulation == null ? null : new SimulationRun(simulation with { keepsRecords = true }, TextWriter.Null, said, showProgress: false);
        int exitCode = run?.Run() ?? ExitCodes.Usage;
        return (exitCode, exitCode == ExitCodes.Success ? run!.played[0] : null);
    }

    private sealed class TryFailedException(int exitCode) : Exception
    {
        public int exitCode { get; } = exitCode;
    }
}
