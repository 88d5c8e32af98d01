/*
 * Judges screenshots from the command line. Create hands the PATH arguments to Check, which passes
 * anything that is not a folder straight to CheckOne and expands a folder to the PNG files
 * directly inside it. CheckOne decodes a picture through PngImage, prints one line of verdict and
 * returns whether it passed. Check adds up the failures for the exit code, so one bad picture does
 * not keep the rest from being reported.
 */
using System.CommandLine;

namespace App.Commands;

/// <summary>
/// <c>tools check-png PATH…</c>: exit 0 when every PNG named, and every PNG in every folder named, is
/// readable, fully opaque and of more than one colour (a drawn frame); a folder without a PNG fails.
/// </summary>
public sealed class CheckPngCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var paths = new Argument<string[]>("PATH") { Description = "A PNG to check, or a folder whose PNGs are all checked", Arity = ArgumentArity.OneOrMore };
        var command = new Command("check-png", "Check that screenshots exist, are fully opaque and are not of one colour") { paths };
        command.SetAction(result => Check(result.GetValue(paths)!));
        return command;
    }

    private static int Check(IEnumerable<string> paths)
    {
        int failures = 0;
        foreach (string path in paths)
        {
            if (!Directory.Exists(path))
            {
                // A path that does not exist lands here too: the read in CheckOne fails, is
                // reported and counts as a failure.
                failures += CheckOne(path) ? 0 : 1;
                continue;
            }
            // Sorted by ordinal so that the report does not depend on the order the file system
            // lists names in.
            string[] pictures = Directory.GetFiles(path, "*.png").Order(StringComparer.Ordinal).ToArray();
            if (pictures.Length == 0)
            {
                Console.Error.WriteLine($"{path}: no PNG in the folder");
                // The empty folder is itself one failure; the count below then adds 0.
                failures++;
            }
            failures += pictures.Count(picture => !CheckOne(picture));
        }
        return failures == 0 ? 0 : 1;
    }

    private static bool CheckOne(string path)
    {
        try
        {
            PngImage image = PngImage.Read(File.ReadAllBytes(path));
            // Counting stops at 64, so a result of 64 means "at least 64", which is how the
            // success line words it.
            int colors = image.CountColors(64);
            if (colors < 2)
            {
                Console.Error.WriteLine($"{path}: {image.width}x{image.height}, all one colour");
                return false;
            }
            // A picture shows what the window shows, and the window shows nothing see-through.
            int seeThrough = image.CountSeeThroughPixels();
            if (seeThrough > 0)
            {
                Console.Error.WriteLine($"{path}: {image.width}x{image.height}, {seeThrough} see-through pixels");
                return false;
            }
            Console.WriteLine($"{path}: {image.width}x{image.height}, {(colors >= 64 ? "64 or more" : colors.ToString(System.Globalization.CultureInfo.InvariantCulture))} colours");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"{path}: {exception.Message}");
            return false;
        }
    }
}
