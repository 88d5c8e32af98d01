using System.Globalization;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace App.Simulation;

/// <summary>"4.2 runs/s" on the progress bar, once a run has ended.</summary>
public sealed class RunsPerSecondColumn : ProgressColumn
{
    public override IRenderable Render(RenderOptions options, ProgressTask task, TimeSpan deltaTime) =>
        new Text(task.Speed is double speed ? string.Create(CultureInfo.InvariantCulture, $"{speed:0.0} runs/s") : "… runs/s");
}
