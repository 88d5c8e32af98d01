/*
 * Formats the task's value and maximum as whole numbers, so the bar's text counts runs without
 * decimals.
 */
using Spectre.Console;
using Spectre.Console.Rendering;

namespace App.Simulation;

/// <summary>"120/800 runs" on the progress bar.</summary>
public sealed class RunsDoneColumn : ProgressColumn
{
    public override IRenderable Render(RenderOptions options, ProgressTask task, TimeSpan deltaTime) =>
        new Text($"{task.Value:0}/{task.MaxValue:0} runs");
}
