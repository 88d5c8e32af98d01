using System.CommandLine;

namespace App.Commands;

/// <summary><c>tools check-png FILE</c>: exit 0 when FILE is a readable, fully opaque PNG of more than one colour (a drawn frame).</summary>
public sealed class CheckPngCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var file = new Argument<string>("FILE") { Description = "The PNG to check" };
        var command = new Command("check-png", "Check that a screenshot exists, is fully opaque and is not of one colour") { file };
        command.SetAction(result => Check(result.GetValue(file)!));
        return command;
    }

    private static int Check(string path)
    {
        try
        {
            PngImage image = PngImage.Read(File.ReadAllBytes(path));
            int colors = image.CountColors(64);
            if (colors < 2)
            {
                Console.Error.WriteLine($"{path}: {image.width}x{image.height}, all one colour");
                return 1;
            }
            // A picture shows what the window shows, and the window shows nothing see-through.
            int seeThrough = image.CountSeeThroughPixels();
            if (seeThrough > 0)
            {
                Console.Error.WriteLine($"{path}: {image.width}x{image.height}, {seeThrough} see-through pixels");
                return 1;
            }
            Console.WriteLine($"{path}: {image.width}x{image.height}, {(colors >= 64 ? "64 or more" : colors.ToString(System.Globalization.CultureInfo.InvariantCulture))} colours");
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"{path}: {exception.Message}");
            return 1;
        }
    }
}
