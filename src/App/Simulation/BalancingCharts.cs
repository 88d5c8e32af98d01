
/*
 * Turns the recorded runs into four PNG charts. Draw builds and saves them in turn; each builder
 * starts from ChartStyle.NewPlot, adds the series of every balancing and ends in Finish, which
 * shows the legend. Files ties the parts together: its indices pick title and file name here, and
 * BalancingReport lists the same entries on its page, so reordering it means changing the indices
 * in Draw and in the builders. The list must hold one or two balancings, because Waves reads the
 * first and ChartStyle has two colours.
 */
namespace App.Simulation;

/// <summary>The report's charts: one PNG each, every balancing drawn on every chart.</summary>
public static class BalancingCharts
{
    /// <summary>A chart's file and what it shows, in the page's order.</summary>
    public static readonly (string file, string caption)[] Files =
    {
        ("waves.png", "Waves reached per run"),
        ("banked.png", "Gold and gems banked after each run"),
        ("factory.png", "Factory levels owned after each run"),
        ("wins.png", "Share of players who have won by each run"),
    };

    public static void Draw(string folder, IReadOnlyList<BalancingRecords> balancings)
    {
        Save(Waves(balancings), folder, Files[0]);
        Save(Banked(balancings), folder, Files[1]);
        Save(Factory(balancings), folder, Files[2]);
        Save(Wins(balancings), folder, Files[3]);
    }

    private static void Save(ScottPlot.Plot plot, string folder, (string file, string caption) chart)
    {
        // The folder must exist by now; BalancingReport.Write creates it before drawing. The page
        // gives its images this same width and height.
        plot.SavePng(Path.Combine(folder, chart.file), ChartStyle.Width, ChartStyle.Height);
    }

    private static ScottPlot.Plot Waves(IReadOnlyList<BalancingRecords> balancings)
    {
        ScottPlot.Plot plot = ChartStyle.NewPlot(Files[0].caption, "waves");
        for (int i = 0; i < balancings.Count; i++)
        {
            AddSeries(plot, balancings[i], RunSeries.Of(balancings[i], r => r.result.wave), ChartStyle.Of(ChartStyle.BalancingColours[i]), ScottPlot.LinePattern.Solid, "");
        }
        ScottPlot.Plottables.HorizontalLine last = plot.Add.HorizontalLine(balancings[0].worldWaves);
        last.Color = ChartStyle.Of(Palette.health);
        last.LinePattern = ScottPlot.LinePattern.Dashed;
        last.LegendText = $"the world's last wave ({balancings[0].worldWaves})";
        // One wave of headroom keeps the dashed line off the top edge: a world of 20 waves gives
        // an axis from 0 to 21.
        plot.Axes.SetLimitsY(0, balancings[0].worldWaves + 1);
        return Finish(plot);
    }

    private static ScottPlot.Plot Banked(IReadOnlyList<BalancingRecords> balancings)
    {
        ScottPlot.Plot plot = ChartStyle.NewPlot(Files[1].caption, "gold");
        plot.Axes.Right.Label.Text = "gems";
        for (int i = 0; i < balancings.Count; i++)
        {
            // Colour already tells gold from gems here, so the line pattern tells the balancings
            // apart: solid for the first, dashed for the other.
            ScottPlot.LinePattern pattern = i == 0 ? ScottPlot.LinePattern.Solid : ScottPlot.LinePattern.Dashed;
            AddSeries(plot, balancings[i], RunSeries.Of(balancings[i], r => r.result.goldBanked), ChartStyle.Of(Palette.gold), pattern, "gold ");
            var gems = AddSeries(plot, balancings[i], RunSeries.Of(balancings[i], r => r.result.gemsBanked), ChartStyle.Of(Palette.gem), pattern, "gems ");
            // Gems are read on the right axis. Band and line must both move there, or the band
            // would be drawn on the gold scale and no longer surround its median.
            foreach (ScottPlot.IPlottable drawn in gems)
            {
                drawn.Axes.YAxis = plot.Axes.Right;
            }
        }
        return Finish(plot);
    }

    private static ScottPlot.Plot Factory(IReadOnlyList<BalancingRecords> balancings)
    {
        ScottPlot.Plot plot = ChartStyle.NewPlot(Files[2].caption, "levels");
        for (int i = 0; i < balancings.Count; i++)
        {
            AddSeries(plot, balancings[i], RunSeries.Of(balancings[i], r => r.result.factoryLevels), ChartStyle.Of(ChartStyle.BalancingColours[i]), ScottPlot.LinePattern.Solid, "");
        }
        return Finish(plot);
    }

    private static ScottPlot.Plot Wins(IReadOnlyList<BalancingRecords> balancings)
    {
        ScottPlot.Plot plot = ChartStyle.NewPlot(Files[3].caption, "players who have won (%)");
        for (int i = 0; i < balancings.Count; i++)
        {
            // Shares are fractions of 1, so 0.25 becomes 25. A share already sums up all players
            // in one value per run, which leaves no percentile band to draw, so AddSeries is not
            // used.
            double[] percent = RunSeries.WonShare(balancings[i]).Select(share => share * 100).ToArray();
            ScottPlot.Plottables.Scatter line = plot.Add.ScatterLine(RunNumbers(balancings[i]), percent);
            Style(line, ChartStyle.Of(ChartStyle.BalancingColours[i]), ScottPlot.LinePattern.Solid, balancings[i].balancing.name);
        }
        // The margin beyond 0 and 100 keeps a line that lies flat on either value clear of the
        // frame.
        plot.Axes.SetLimitsY(-5, 105);
        return Finish(plot);
    }

    /// <summary>The median line and, with several players, the 10th to 90th percentile band beneath it.</summary>
    private static List<ScottPlot.IPlottable> AddSeries(ScottPlot.Plot plot, BalancingRecords records, RunSeries series,
        ScottPlot.Color colour, ScottPlot.LinePattern pattern, string prefix)
    {
        var drawn = new List<ScottPlot.IPlottable>();
        double[] runs = RunNumbers(records);
        bool several = records.players.Count > 1;
        if (several)
        {
            // The band is added before the line so that the median is drawn on top of it; a single
            // player has no spread to show.
            ScottPlot.Plottables.FillY band = plot.Add.FillY(runs, series.low, series.high);
            band.FillColor = colour.WithAlpha(0.25);
            band.LineColor = colour.WithAlpha(0);
            band.LegendText = prefix + records.balancing.name + ": 10th to 90th percentile";
            drawn.Add(band);
        }
        ScottPlot.Plottables.Scatter line = plot.Add.ScatterLine(runs, series.median);
        Style(line, colour, pattern, prefix + records.balancing.name + (several ? ": median" : ""));
        drawn.Add(line);
        return drawn;
    }

    private static void Style(ScottPlot.Plottables.Scatter line, ScottPlot.Color colour, ScottPlot.LinePattern pattern, string legend)
    {
        line.Color = colour;
        line.LineWidth = 3;
        line.LinePattern = pattern;
        line.LegendText = legend;
    }

    /// <summary>
    /// The x values, one for each value of a series: three runs give 1, 2, 3.
    /// </summary>
    private static double[] RunNumbers(BalancingRecords records) => Enumerable.Range(1, records.runs).Select(run => (double)run).ToArray();

    private static ScottPlot.Plot Finish(ScottPlot.Plot plot)
    {
        plot.ShowLegend(ScottPlot.Edge.Bottom);
        return plot;
    }
}
