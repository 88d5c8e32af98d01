/*
 * Ties a run's result to its balancing, player and run number, and renders them as a line of JSON
 * whose numbers do not depend on the machine's culture.
 */
using System.Globalization;

namespace App.Simulation;

/// <summary>One run of one simulated player, as written to the records file.</summary>
public sealed record RunRecord(string balancing, int player, int run, RunResult result)
{
    /// <summary>
    /// Game time worked out from the frame count, not the time the run took to compute.
    /// </summary>
    public double simulatedSeconds => result.frames / Commands.SimulateCommand.FramesPerSecond;

    /// <summary>One flat JSON object on one line.</summary>
    public string ToJson()
    {
        // Each value is already JSON text. The name goes through Quote, and won is spelt out
        // because bool.ToString gives "True", which is not valid JSON. The world is counted from 0
        // in the result and from 1 in the output.
        var fields = new (string key, string value)[]
        {
            ("balancing", JsonText.Quote(balancing)),
            ("player", Number(player)),
            ("run", Number(run)),
            ("world", Number(result.world + 1)),
            ("waves", Number(result.wave)),
            ("won", result.won ? "true" : "false"),
            ("revives", Number(result.revives)),
            ("kills", Number(result.kills)),
            ("bosses", Number(result.bosses)),
            ("coinSpent", Number(result.coinSpent)),
            ("gold", Number(result.gold)),
            ("gems", Number(result.gems)),
            ("goldBanked", Number(result.goldBanked)),
            ("gemsBanked", Number(result.gemsBanked)),
            ("factoryBought", Number(result.factoryBought)),
            ("factoryLevels", Number(result.factoryLevels)),
            ("upgradesBought", Number(result.upgradesBought)),
            ("simulatedSeconds", simulatedSeconds.ToString("0.###", CultureInfo.InvariantCulture)),
        };
        return JsonText.Object(fields);
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
