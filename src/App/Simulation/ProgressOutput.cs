using Spectre.Console;

namespace App.Simulation;

/// <summary>
/// The progress bar on a terminal's error stream: runs done, runs per second and time left. While it
/// shows, the runs' own lines are left to it, and each other line is written once above it.
/// </summary>
public sealed class ProgressOutput : SimulationOutput
{
    private readonly IAnsiConsole console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
    private readonly HashSet<string> said = new(StringComparer.Ordinal);
    private ProgressTask? task;

    public ProgressOutput(TextWriter output) : base(output, Console.Error)
    {
    }

    /// <summary>Shows the bar while <paramref name="work"/> plays <paramref name="totalRuns"/> runs; <see cref="RunDone"/> moves it.</summary>
    public T Show<T>(int totalRuns, Func<T> work) =>
        console.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new RunsDoneColumn(), new RunsPerSecondColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                task = context.AddTask("simulate", maxValue: totalRuns);
                return work();
            });

    public void RunDone() => task?.Increment(1);

    public override void Run(string text)
    {
    }

    public override void Error(string text)
    {
        lock (said)
        {
            if (said.Add(text))
            {
                console.WriteLine(text);
            }
        }
    }
}
