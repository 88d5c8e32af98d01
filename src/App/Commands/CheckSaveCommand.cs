/*
 * Finds out whether the save store accepts a file by letting it load a copy. Check starts a
 * HeadlessHost, returns the refusal code if StartupCheck gives one, copies the file into the
 * host's data folder under the store's own file name, and then lists the keys. Whether the copy is
 * still in place afterwards is the verdict.
 */
using System.CommandLine;
using System.Globalization;
using Dorvex.Internal;
using Engine;

namespace App.Commands;

/// <summary>
/// <c>tools check-save FILE</c>: exit 0 when the SDK's save store reads FILE whole. The store reads
/// a copy in a folder of its own, so its verdict is the game's and FILE is never moved aside.
/// </summary>
public sealed class CheckSaveCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var file = new Argument<string>("FILE") { Description = "The SDK save file (data.mnt) to read" };
        var command = new Command("check-save", "Check that the SDK's save store reads a save file without keeping it aside as damaged") { file };
        command.SetAction(result => Check(result.GetValue(file)!, Console.Out, Console.Error));
        return command;
    }

    public static int Check(string path, TextWriter output, TextWriter errors)
    {
        using var host = new HeadlessHost();
        if (StartupCheck.Refusal(errors) is int refusal)
        {
            return refusal;
        }
        Directory.CreateDirectory(host.dataFolder);
        string copy = Path.Combine(host.dataFolder, SaveManager.FileName);
        try
        {
            // This overload does not overwrite: a file already at the destination raises an
            // IOException, reported like an unreadable source.
            File.Copy(path, copy);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{path}: {exception.Message}");
            return ExitCodes.Failure;
        }
        // Must come after the copy and before the existence test, because a store that rejects the
        // file moves it away while reading.
        int keys = SaveManager.List().Length;
        if (File.Exists(copy))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{path}: {keys} keys"));
            return ExitCodes.Success;
        }
        errors.WriteLine($"{path}: the save store kept it aside as damaged");
        // The reason for the rejection is known only from the log, so the entries of level Error
        // and above are repeated for the user.
        foreach (LogEntry entry in host.logs.Where(entry => entry.level >= LogLevel.Error))
        {
            errors.WriteLine($"  {entry.message}");
        }
        return ExitCodes.Failure;
    }
}
