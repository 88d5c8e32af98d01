/*
 * Runs the JsonParse component on one file inside a headless engine and prints the resulting world
 * as text. Run sets the component up, steps the host once so that it reads the file, and passes it
 * to Describe. The description goes to standard output, log lines and the reason for a stop to
 * standard error.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Engine;

namespace App.Commands;

/// <summary>"tools parse-world FILE": reads a world file with the world tool and prints what it built.</summary>
public sealed class ParseWorldCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var file = new Argument<string>("FILE") { Description = "World file in the world-JSON layout" };
        var command = new Command("parse-world", "Reads a world file with the world tool and prints the waves, turns and units it built") { file };
        command.SetAction(parse => Run(parse.GetValue(file)!, Console.Out, Console.Error));
        return command;
    }

    public static int Run(string file, TextWriter output, TextWriter errors)
    {
        using var host = new HeadlessHost();
        // Subscribed before the tool is created, so whatever it logs from the start is shown.
        host.runtime.log.written += entry => errors.WriteLine($"[{entry.level}] {entry.message}");
        var templates = new GameObject("Templates");
        // The parent is switched off before the enemy templates are built under it, as they serve
        // as templates and not as units in play.
        templates.SetActive(false);
        var tool = new GameObject("JsonParse").AddComponent<JsonParse.JsonParse>();
        tool.fileName = file;
        tool.enemyList = BattleFieldBuilder.BuildEnemyTemplates(templates.transform);
        // The file name and enemy list must be set before this step, and mWorld is read only after
        // it.
        host.Step();
        // Printed even when reading stopped, so the part built up to that point can be seen; the
        // exit code is then 1.
        output.Write(Describe(tool));
        if (tool.stoppedBecause != null)
        {
            errors.WriteLine($"parse-world: reading stopped: {tool.stoppedBecause}");
            return 1;
        }
        return 0;
    }

    public static string Describe(JsonParse.JsonParse tool)
    {
        EnemyInWorld world = tool.mWorld;
        var text = new StringBuilder();
        text.AppendLine(Invariant($"worldStartDelay {world.worldStartDelay}, startCoin {world.startCoin}, loopWave {world.loopWave}, waves {world.listEnemyWave.Count}"));
        for (int w = 0; w < world.listEnemyWave.Count; w++)
        {
            Wave wave = world.listEnemyWave[w];
            text.AppendLine(Invariant($"wave {w + 1}: {wave.listEnemyTurn.Count} turns, {wave.UnitCount()} units"));
            for (int t = 0; t < wave.listEnemyTurn.Count; t++)
            {
                Turn turn = wave.listEnemyTurn[t];
                // Groups keep the order in which names first appear: units A, B, A give "2 A, 1
                // B". An empty turn gives an empty string, shown as "no units".
                string units = string.Join(", ", turn.listUnit.GroupBy(u => u.name).Select(g => Invariant($"{g.Count()} {g.Key}")));
                text.AppendLine(Invariant($"  turn {t + 1}: [{string.Join(", ", turn.listUnitRow)}] -> {(units.Length == 0 ? "no units" : units)}; interval {turn.minInterval}-{turn.maxInterval} s, start delay {turn.turnStartDelay} s"));
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Keeps the decimal point whatever the system's culture, so 0.5 is not printed as "0,5".
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
