using System.CommandLine;
using System.Globalization;

namespace App.Commands;

/// <summary>
/// <c>tools colour-check</c>: the colour-difference table of a look. For every pair of colours a
/// player must tell apart, the CIEDE2000 difference seen with typical vision and under simulated
/// deuteranopia, protanopia and tritanopia, and the shape or icon cue that backs the pair. Exit 1
/// when a pair of the colour-blind look is under 20 in some vision and has no cue.
/// </summary>
public sealed class ColourCheckCommand : ICommandDefinition
{
    public const double ENOUGH = 20;

    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var standard = new Option<bool>("--standard") { Description = "Show the standard look instead of the colour-blind one" };
        var command = new Command("colour-check", "Print the colour-difference table of the colour-blind look (CIEDE2000 under simulated colour-vision deficiencies)") { standard };
        command.SetAction(result => Print(result.GetValue(standard) ? GamePalette.Standard : GamePalette.ColourBlind, Console.Out));
        return command;
    }

    public static int Print(GamePalette palette, TextWriter output)
    {
        VisionKind[] visions = Enum.GetValues<VisionKind>();
        output.WriteLine($"Look: {palette.name}; CIEDE2000 of each pair as seen (Machado 2009, severity 1); a pair needs {ENOUGH} or a cue");
        output.WriteLine();
        output.WriteLine("| group | pair | " + string.Join(" | ", visions.Select(v => v.ToString().ToLowerInvariant())) + " | cue | verdict |");
        output.WriteLine("|---|---|" + string.Concat(visions.Select(_ => "---:|")) + "---|---|");
        int failing = 0;
        foreach (ColourPair pair in ColourPairs.Of(palette))
        {
            double[] differences = visions.Select(v => ColourDifference.Between(ColourVision.Simulate(pair.firstColour, v), ColourVision.Simulate(pair.secondColour, v))).ToArray();
            bool apart = differences.All(d => d >= ENOUGH);
            string verdict = apart ? "apart by colour" : pair.cue != null ? "backed by its cue" : "FAILS";
            if (!apart && pair.cue == null)
            {
                failing++;
            }
            output.WriteLine($"| {pair.group} | {pair.first} / {pair.second} | "
                + string.Join(" | ", differences.Select(d => d.ToString("0.0", CultureInfo.InvariantCulture)))
                + $" | {pair.cue ?? "—"} | {verdict} |");
        }
        output.WriteLine();
        output.WriteLine(failing == 0 ? "Every pair is apart by colour or backed by a cue." : $"{failing} pair(s) neither apart by colour nor backed by a cue.");
        return failing == 0 ? 0 : 1;
    }
}
