namespace App.Simulation;

/// <summary>
/// Where the players' lines go while they play side by side: standard output for the summary, the
/// error stream (or the progress display above its bar) for everything else, one whole line at a time.
/// </summary>
public class SimulationOutput
{
    private readonly TextWriter output;
    private readonly TextWriter errors;
    private readonly object gate = new();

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

    /// <summary>A line that tells a run's end.</summary>
    public virtual void Run(string text) => Error(text);

    public virtual void Error(string text)
    {
        lock (gate)
        {
            errors.WriteLine(text);
        }
    }
}
