using Dorvex.Internal;

public class UtilityTests
{
    [Theory]
    [InlineData(1.2399f, 2, 1.23f)]
    [InlineData(-1.2399f, 2, -1.23f)]
    [InlineData(5.5f, 0, 5f)]
    [InlineData(3e9f, 0, 2147483647f)]
    public void TruncateCutsTowardZero(float value, int decimals, float expected) => Assert.Equal(expected, value.Truncate(decimals));

    [Fact]
    public void RemapIsLinearAndUnclamped()
    {
        Assert.Equal(15f, 0.5f.Remap(0, 1, 10, 20));
        Assert.Equal(30f, 2f.Remap(0, 1, 10, 20));
    }
}
