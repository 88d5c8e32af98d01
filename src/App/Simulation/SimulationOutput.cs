namespace App.Simulation;

/// <summary>
/// Where the players' lines go while they play side by side: standard output for the summary, the
/// error stream (or the progress display above its bar) for everything else, one whole line at a time.
/// Each run's line ends with the progress: runs done of all, runs per second and the time left.
/// </summary>
public class SimulationOutput
{
    private readonly TextWriter output;
    private readonly TextWriter errors;
    private readonly object gate = new();
    private readonly System.Diagnostics.Stopwatch clock = new();
    private int totalRuns;
    private int runsDone;

    public SimulationOutput(TextWriter output, TextWriter errors)
    {
        this.output = output;
        this.errors = errors;
    }

    public void Line(string text)
    {
        lock (gate)
        {
            output.WriteLine(text);
        }
    }

    /// <summary>From now on <paramref name="runs"/> runs are played; the clock of their speed starts.</summary>
    public void Expect(int runs)
    {
        lock (gate)
        {
            totalRuns = runs;
            runsDone = 0;
            clock.Restart();
        }
    }

    /// <summary>A line that tells a run's end, with the progress so far.</summary>
    public virtual void Run(string text)
    {
        lock (gate)
        {
            runsDone++;
            errors.WriteLine(text + Progress(runsDone, totalRuns, clock.Elapsed.TotalSeconds));
        }
    }

    /// <summary>" (7/240 runs, 35.2 runs/s, 7 s left)"; nothing before any run was expected.</summary>
    public static string Progress(int done, int total, double seconds)
    {
        if (total <= 0)
        {
            return "";
        }
        double rate = seconds > 0 ? done / seconds : 0;
        string left = rate > 0 ? TimeLeft((total - done) / rate) : "unknown";
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $" ({done}/{total} runs, {rate:0.#} runs/s, {left} left)");
    }

    private static string TimeLeft(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Ceiling(seconds));
        return span.TotalMinutes >= 1 ? $"{(int)span.TotalMinutes} min {span.Seconds} s" : $"{span.Seconds} s";
    }

    public virtual void Error(string text)
    {
        lock (gate)
        {
            errors.WriteLine(text);
        }
    }
}
