/*
 * Runs short simulations that write a report folder, then reads the charts, the CSV table and the
 * HTML page back from disk. Charts are judged by their pixels: ColoursDrawn decodes a PNG and
 * keeps the colours that ColumnsWith finds in enough columns. The comparison test doubles the
 * enemies' hit points in a copied balancing and expects the table, the page and the chart to show
 * it.
 */
using App.Commands;
using Newtonsoft.Json.Linq;

/// <summary>The report's charts and table, for one balancing and for two side by side.</summary>
public class BalancingReportTests
{
    [Fact]
    public void EveryChartIsAPngWithItsSeriesDrawnAcrossThePlot()
    {
        using var rig = new SimulationRig();
        string report = Path.Combine(rig.folder, "report");

        SimulationResult result = rig.Run(SimulationRig.World1(runs: 2) with { players = 2, reportDir = report });

        Assert.True(result.exitCode == 0, result.ToString());
        Assert.Equal(new[] { Palette.ember, Palette.health }, ColoursDrawn("waves.png", report, Palette.ember, Palette.health));
        Assert.Equal(new[] { Palette.gold, Palette.gem }, ColoursDrawn("banked.png", report, Palette.gold, Palette.gem));
        Assert.Equal(new[] { Palette.ember }, ColoursDrawn("factory.png", report, Palette.ember));
        Assert.Equal(new[] { Palette.ember }, ColoursDrawn("wins.png", report, Palette.ember));
        string page = File.ReadAllText(Path.Combine(report, "index.html"));
        Assert.Contains("simulate", page, StringComparison.Ordinal);
        Assert.All(new[] { "waves.png", "banked.png", "factory.png", "wins.png", "runs to the first win", "median waves at run 2" },
            text => Assert.Contains(text, page, StringComparison.Ordinal));
    }

    [Fact]
    public void DoubledEnemyHitPointsGiveFewerMedianWavesInTheComparison()
    {
        using var rig = new SimulationRig();
        // The edit touches only the copy inside the rig's folder; the shipped files stay as they
        // are.
        string tougher = rig.BalancingCopy("config/EnemyConfig.json", DoubleHitPoints);
        string report = Path.Combine(rig.folder, "report");

        SimulationResult result = rig.Run(SimulationRig.World1(runs: 2, upgrades: "cheapest") with { players = 2, compareDir = tougher, reportDir = report });

        Assert.True(result.exitCode == 0, result.ToString());
        Assert.Equal(2, result.summaries.Length);
        // A row holds the figure's name, the shipped value, the compared value and their
        // difference. Single fails if the row is missing or appears twice.
        string[] row = File.ReadAllLines(Path.Combine(report, "figures.csv")).Select(line => line.Split(',')).Single(cells => cells[0] == "median waves at run 1");
        double shipped = double.Parse(row[1], System.Globalization.CultureInfo.InvariantCulture);
        double doubled = double.Parse(row[2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(doubled < shipped, string.Join(",", row));
        // The difference is the second value minus the first, so here it is negative.
        Assert.Equal(doubled - shipped, double.Parse(row[3], System.Globalization.CultureInfo.InvariantCulture), 0.01);
        // The cell's text is searched for as it stands, so the page must write the number just as
        // the CSV does.
        Assert.Contains("<td>" + row[2] + "</td>", File.ReadAllText(Path.Combine(report, "index.html")), StringComparison.Ordinal);
        Assert.Equal(new[] { Palette.gem }, ColoursDrawn("waves.png", report, Palette.gem));
    }

    private static string DoubleHitPoints(string text)
    {
        JObject root = JObject.Parse(text);
        foreach (JToken enemy in root["enemyList"]!)
        {
            enemy["hp"] = (double)enemy["hp"]! * 2;
        }
        return root.ToString();
    }

    /// <summary>The colours found in the chart's own pixels across a quarter of its width or more (a legend's swatch alone is far narrower; a dashed line fills about half).</summary>
    private static Engine.Color[] ColoursDrawn(string chart, string report, params Engine.Color[] colours)
    {
        PngImage image = PngImage.Read(File.ReadAllBytes(Path.Combine(report, chart)));
        // The colours keep the order in which they were asked for. With a width of 800, a colour
        // needs more than 200 columns.
        return colours.Where(colour => ColumnsWith(image, colour) > image.width / 4).ToArray();
    }

    private static int ColumnsWith(PngImage image, Engine.Color colour)
    {
        byte[] wanted = { Channel(colour.r), Channel(colour.g), Channel(colour.b) };
        var columns = new HashSet<int>();
        for (int pixel = 0; pixel < image.width * image.height; pixel++)
        {
            // Each channel may differ by 2 of 255, which allows for rounding; the fourth byte,
            // alpha, is not compared.
            if (Enumerable.Range(0, 3).All(c => Math.Abs(image.rgba[pixel * 4 + c] - wanted[c]) <= 2))
            {
                // The remainder gives the column: at width 800, pixel 1605 lies in row 2, column
                // 5. The set counts a column once, however many rows match.
                columns.Add(pixel % image.width);
            }
        }
        return columns.Count;
    }

    /// <summary>
    /// The cast cuts off the fraction, so adding 0.5 rounds to the nearest: 0.5 gives 128 and 1
    /// gives 255. Values are expected between 0 and 1.
    /// </summary>
    private static byte Channel(float value) => (byte)(value * 255f + 0.5f);
}
