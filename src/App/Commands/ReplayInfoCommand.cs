using System.CommandLine;
using App.Replay;
using Engine;

namespace App.Commands;

/// <summary>"tools replay-info FILE": prints a replay's header and length; a file cut in a line (a killed recording) reads up to its last whole line.</summary>
public sealed class ReplayInfoCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var file = new Argument<string>("FILE") { Description = "The replay to describe" };
        var command = new Command("replay-info", "Prints a replay's header (build, seed, settings, starting data) and its length") { file };
        command.SetAction(result => Run(result.GetValue(file)!, Console.Out, Console.Error));
        return command;
    }

    public static int Run(string path, TextWriter output, TextWriter errors)
    {
        try
        {
            foreach (string line in ReplayFile.Read(path).Describe())
            {
                output.WriteLine(line);
            }
            return ExitCodes.Success;
        }
        catch (Exception unreadable) when (unreadable is FormatException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{path}: {unreadable.Message}");
            return ExitCodes.Failure;
        }
    }
}
