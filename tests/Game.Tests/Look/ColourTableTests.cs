/*
 * Checks the colour difference formula, the simulation of colour vision and, built on both, the
 * game's palettes. The formula is first compared with known pairs, then the simulation is checked
 * on red and green, and the palette tests rely on the two together. A difference of 20 is the
 * limit used here for telling two colours apart.
 */
using Engine;

public class ColourTableTests
{
    /// <summary>
    /// Each row holds two colours as lightness, a and b, then the expected difference, compared to
    /// four decimals. The order of the three parts matters, as lightness is weighted differently
    /// from the other two.
    /// </summary>
    [Theory]
    [InlineData(50.0, 2.6772, -79.7751, 50.0, 0.0, -82.7485, 2.0425)]
    [InlineData(50.0, 0.0, 0.0, 50.0, -1.0, 2.0, 2.3669)]
    [InlineData(50.0, 2.5, 0.0, 73.0, 25.0, -18.0, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.6940, 23.0331, 14.9730, -42.5619, 2.0373)]
    public void TheColourDifferenceMatchesThePublishedCiede2000Pairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        Assert.Equal(expected, ColourDifference.Ciede2000((l1, a1, b1), (l2, a2, b2)), 4);
    }

    [Fact]
    public void SimulatedDichromatsSeeRedAndGreenAlikeButTypicalVisionDoesNot()
    {
        Color red = Color.FromHex("#D62728"), green = Color.FromHex("#2CA02C");
        // Both colours go through the same simulation before they are compared, so the result is
        // the difference as that viewer sees it.
        double Seen(VisionKind vision) => ColourDifference.Between(ColourVision.Simulate(red, vision), ColourVision.Simulate(green, vision));

        Assert.True(Seen(VisionKind.Typical) > 50);
        Assert.True(Seen(VisionKind.Deuteranopia) < 20);
        Assert.True(Seen(VisionKind.Protanopia) < 25);
        // Tritanopia affects blue and yellow, so red and green must stay well apart here; a
        // simulation that flattened all colours alike would fail.
        Assert.True(Seen(VisionKind.Tritanopia) > 40);
    }

    [Fact]
    public void EveryPairOfTheColourBlindLookIsApartInEveryVisionOrBackedByACue()
    {
        var failing = new List<string>();
        foreach (ColourPair pair in ColourPairs.Of(GamePalette.ColourBlind))
        {
            foreach (VisionKind vision in Enum.GetValues<VisionKind>())
            {
                double seen = ColourDifference.Between(ColourVision.Simulate(pair.firstColour, vision), ColourVision.Simulate(pair.secondColour, vision));
                // A pair fails only if it is both too close and without a cue. One with a cue may
                // look the same in some vision, because the player has another sign to go by.
                if (seen < 20 && pair.cue == null)
                {
                    failing.Add($"{pair.first} / {pair.second} under {vision}: {seen:0.0}");
                }
            }
        }

        Assert.Empty(failing);
    }

    [Fact]
    public void TheColourBlindLookKeepsTheHitPointSharesApartByColourWhereTheStandardOneDoesNot()
    {
        // Takes the smallest difference over the three pairs of health colours and all kinds of
        // vision, so one bad combination decides the result.
        static double Worst(GamePalette palette) => new[] { (palette.healthHigh, palette.healthMid), (palette.healthHigh, palette.healthLow), (palette.healthMid, palette.healthLow) }
            .SelectMany(pair => Enum.GetValues<VisionKind>().Select(v => ColourDifference.Between(ColourVision.Simulate(pair.Item1, v), ColourVision.Simulate(pair.Item2, v))))
            .Min();

        Assert.True(Worst(GamePalette.ColourBlind) >= 20, $"colour-blind look: {Worst(GamePalette.ColourBlind):0.0}");
        // This also requires the standard palette to stay below the limit, so making its health
        // colours clearer fails the test and calls for a new decision here.
        Assert.True(Worst(GamePalette.Standard) < 20);
    }
}
