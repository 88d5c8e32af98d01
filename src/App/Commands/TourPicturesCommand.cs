using System.CommandLine;
using App.Tour;
using Engine;

namespace App.Commands;

/// <summary><c>tools tour-pictures</c>: the file names of the pictures <c>--tour</c> saves, one a line, in the order it takes them.</summary>
public sealed class TourPicturesCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var command = new Command("tour-pictures", "List the file names of the pictures that --tour saves");
        command.SetAction(_ =>
        {
            foreach (string name in TourPictures.Names)
            {
                Console.WriteLine(name);
            }
            return ExitCodes.Success;
        });
        return command;
    }
}
