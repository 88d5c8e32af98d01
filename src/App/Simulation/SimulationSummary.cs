using System.Globalization;

namespace App.Simulation;

/// <summary>The one JSON line per balancing on standard output: what all its runs reached, added up.</summary>
public static class SimulationSummary
{
    /// <param name="soak">With --soak, the player's readings after its first run and its last.</param>
    /// <param name="sdk">With --sdk, the SDK beside each player of the balancing.</param>
    public static string Line(SimulationRequest request, Balancing balancing, RunTotals totals, double wallSeconds, (Commands.SoakReading start, Commands.SoakReading end)? soak,
        IReadOnlyList<SdkSimulation>? sdk = null) =>
        Line(new Played(request.world, request.seed, request.runs, request.players), balancing, totals, wallSeconds, soak, sdk);

    /// <summary>What was played: the world, the first seed, the runs of each player and the players.</summary>
    public sealed record Played(int world, int seed, int runs, int players);

    public static string Line(Played request, Balancing balancing, RunTotals totals, double wallSeconds, (Commands.SoakReading start, Commands.SoakReading end)? soak,
        IReadOnlyList<SdkSimulation>? sdk = null)
    {
        double simulated = totals.frames / Commands.SimulateCommand.FramesPerSecond;
        // What a caller waits for, start-up included.
        double processSeconds = Bench.ProcessAge.Seconds();
        var fields = new List<(string key, string value)>
        {
            ("world", Number(request.world)),
            ("seed", Number(request.seed)),
            ("runs", Number(request.runs)),
        };
        if (request.players > 1)
        {
            fields.Add(("players", Number(request.players)));
        }
        if (balancing.folder != null)
        {
            fields.Add(("balancing", JsonText.Quote(balancing.name)));
        }
        fields.AddRange(new (string key, string value)[]
        {
            ("waves", Number(totals.waves)),
            ("kills", Number(totals.kills)),
            ("bosses", Number(totals.bosses)),
            ("gold", Number(totals.gold)),
            ("gems", Number(totals.gems)),
            ("simulatedSeconds", simulated.ToString("0.###", CultureInfo.InvariantCulture)),
            ("wallSeconds", wallSeconds.ToString("0.###", CultureInfo.InvariantCulture)),
            ("processSeconds", processSeconds.ToString("0.###", CultureInfo.InvariantCulture)),
            ("timesRealTime", (simulated / processSeconds).ToString("0", CultureInfo.InvariantCulture)),
        });
        if (sdk != null)
        {
            fields.Add(("pings", Number(sdk.Sum(player => (long)player.pings))));
            fields.Add(("adverts", Number(sdk.Sum(player => (long)player.adverts))));
            fields.Add(("rewards", Number(sdk.Sum(player => (long)player.rewards))));
        }
        if (soak is var (start, end))
        {
            fields.AddRange(start.Fields("Start"));
            fields.AddRange(end.Fields("End"));
        }
        return JsonText.Object(fields);
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
