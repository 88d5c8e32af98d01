/*
 * Draws the turret sprite with GameArt, encodes its pixels with PngWriter and writes the PNG to
 * the path given, printing the size on success.
 */
using System.CommandLine;
using Engine;

namespace App.Commands;

/// <summary><c>tools icon FILE</c>: writes the game's icon (the turret, as the window shows it) as a PNG, for the desktop launcher.</summary>
public sealed class IconCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var file = new Argument<string>("FILE") { Description = "Where the PNG goes" };
        var command = new Command("icon", "Write the game's icon as a PNG") { file };
        command.SetAction(result => Write(result.GetValue(file)!));
        return command;
    }

    private static int Write(string path)
    {
        Sprite icon = GameArt.Turret();
        try
        {
            // The picture is encoded before the file is opened, and an existing file is replaced.
            // The folder must already exist: a missing one raises DirectoryNotFoundException,
            // which is an IOException and so ends as a Failure below.
            File.WriteAllBytes(path, PngWriter.Encode(icon.width, icon.height, icon.pixels.ToArray()));
            Console.WriteLine($"{path}: {icon.width}x{icon.height}");
            return ExitCodes.Success;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{path}: {exception.Message}");
            return ExitCodes.Failure;
        }
    }
}
