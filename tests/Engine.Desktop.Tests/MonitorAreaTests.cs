/*
 * Tests when a saved window position still counts as reachable, given the monitors as x, y, width
 * and height.
 */
using Engine.Desktop;

public class MonitorAreaTests
{
    private static readonly (int, int, int, int)[] TwoMonitors = { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2000, 900, true)]
    [InlineData(1850, 100, false)]
    [InlineData(3300, 100, false)]
    [InlineData(100, -40, false)]
    [InlineData(2000, 1050, false)]
    public void ASavedWindowCountsOnlyWhereItsTopEdgeLiesOnOneMonitor(int x, int y, bool reached)
    {
        // The strip tested is 120 by 24. At x 1850 it ends at 1970, across the border at 1920, so
        // neither monitor holds it whole.
        Assert.Equal(reached, MonitorArea.Reaches(TwoMonitors, x, y, 120, 24));
    }

    [Fact]
    public void NoMonitorReportedReachesNothing()
    {
        Assert.False(MonitorArea.Reaches(Array.Empty<(int, int, int, int)>(), 0, 0, 120, 24));
    }
}
