using EngineColor = Engine.Color;

namespace App.Simulation;

/// <summary>The game's palette on a chart: the battle's dark ground, light text and the currencies' colours.</summary>
public static class ChartStyle
{
    public const int Width = 900;
    public const int Height = 560;

    /// <summary>The colour of the shipped balancing's series and of the compared one's.</summary>
    public static readonly EngineColor[] BalancingColours = { Palette.ember, Palette.gem };

    public static ScottPlot.Color Of(EngineColor colour) => new((byte)(colour.r * 255f + 0.5f), (byte)(colour.g * 255f + 0.5f), (byte)(colour.b * 255f + 0.5f));

    public static ScottPlot.Plot NewPlot(string title, string yLabel)
    {
        var plot = new ScottPlot.Plot();
        plot.FigureBackground.Color = Of(Palette.background);
        plot.DataBackground.Color = Of(Palette.panel);
        plot.Axes.Color(Of(Palette.text));
        plot.Grid.MajorLineColor = Of(Palette.panelOutline);
        plot.Legend.BackgroundColor = Of(Palette.panel);
        plot.Legend.FontColor = Of(Palette.text);
        plot.Legend.OutlineColor = Of(Palette.panelOutline);
        plot.Title(title);
        plot.XLabel("run");
        plot.YLabel(yLabel);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        if (ChartFonts.Install())
        {
            plot.Font.Set(ChartFonts.Name);
        }
        return plot;
    }
}
