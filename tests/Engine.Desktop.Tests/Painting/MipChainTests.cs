/*
 * Checks mip levels, which follow one another in one RGBA array, largest first.
 */
using Engine.Desktop;

public class MipChainTests
{
    private static byte[] Grey(params byte[] values) => values.SelectMany(v => new[] { v, v, v, (byte)255 }).ToArray();

    [Fact]
    public void EachLevelAveragesTheTwoByTwoTexelsUnderItDownToOneTexel()
    {
        (byte[] data, int levels) = MipChain.Build(Grey(0, 40, 100, 200, 8, 12, 60, 100), 4, 2);

        Assert.Equal(3, levels);
        // (0 + 40 + 8 + 12) / 4 = 15, (100 + 200 + 60 + 100) / 4 = 115, then (15 + 115) / 2 = 65.
        Assert.Equal(Grey(0, 40, 100, 200, 8, 12, 60, 100, 15, 115, 65), data);
    }

    [Fact]
    public void AnOddSideRepeatsItsEdgeTexel()
    {
        (byte[] data, int levels) = MipChain.Build(Grey(10, 20, 90), 3, 1);

        Assert.Equal(2, levels);
        Assert.Equal(Grey(10, 20, 90, 15), data);
    }
}
