/*
 * Parses the arguments against a command tree built for the call and runs the chosen command,
 * whose result becomes the exit code. The root command opens the game's window or a tour; the
 * other commands come from one list of definitions, each placed under the group its parent path
 * names. Parse errors are written out and end the run before any command starts.
 */
using System.CommandLine;
using Dorvex.Internal.Games;
using Engine;

namespace App.Commands;

/// <summary>The command line: the game by default, and every <see cref="ICommandDefinition"/> of the app.</summary>
public static class AppCommandLine
{
    /// <summary>Runs the command the arguments name; a command line that cannot be read ends with the usage error's code.</summary>
    public static int Run(string[] arguments)
    {
        ParseResult parsed = Create().Parse(arguments);
        if (parsed.Errors.Count > 0)
        {
            UsageErrors.Write(parsed, Console.Error);
            return ExitCodes.Usage;
        }
        return parsed.Invoke();
    }

    public static RootCommand Create()
    {
        // The root's action has to read values through the same object that added the options,
        // because the parser finds a value by its option instance. The definitions are handed this
        // object too.
        var common = new CommonOptions();
        var root = new RootCommand("Ember Turret, an idle turret-defence game. Without a command, opens the game's window. " + ExitCodes.Help);
        common.AddShared(root);
        common.AddWindowOptions(root);
        root.Add(Tour.TourLauncher.option);
        var demo = new Option<bool>("--demo") { Description = "Open the SDK's demo scene (a button per SDK operation) instead of the game" };
        root.Add(demo);
        // A tour value takes precedence, so --demo has no effect beside it. With neither, null
        // goes where the demo scene's name would.
        root.SetAction(result => result.GetValue(Tour.TourLauncher.option) is string tour
            ? Tour.TourLauncher.Run(common.ReadShared(result), tour)
            : GameLauncher.RunWindow(common.ReadShared(result), common.ReadWindow(result), result.GetValue(demo) ? DemoSceneBuilder.Name : null));
        foreach (ICommandDefinition definition in Definitions())
        {
            GroupFor(root, definition.parent).Add(definition.Create(common));
        }
        return root;
    }

    /// <summary>Every command of the app, listed by hand: the native build keeps no list of types to search.</summary>
    public static IReadOnlyList<ICommandDefinition> Definitions() =>
    [
        new BenchBattleCommand(),
        new BenchStartupCommand(),
        new BenchWindowCommand(),
        new BenchWorldsCommand(),
        new CheckPngCommand(),
        new CheckSaveCommand(),
        new ColourCheckCommand(),
        new IconCommand(),
        new LocalizationCommand(),
        new ParseWorldCommand(),
        new ReplayCommand(),
        new ReplayInfoCommand(),
        new SampleCommand(),
        new SimulateCommand(),
        new SimulateMergeCommand(),
        new SimulateTuneCommand(),
        new TourPicturesCommand(),
    ];

    /// <summary>
    /// Walks down from the root one name at a time and makes a group where none exists. An empty
    /// path returns the root itself, and two commands with the same parent share the group made for
    /// the first.
    /// </summary>
    private static Command GroupFor(Command root, IReadOnlyList<string> path)
    {
        Command current = root;
        foreach (string name in path)
        {
            Command? group = current.Subcommands.FirstOrDefault(c => c.Name == name);
            if (group == null)
            {
                group = new Command(name, $"{name} commands (no window needed)");
                current.Add(group);
            }
            current = group;
        }
        return current;
    }
}
