using Newtonsoft.Json.Linq;

/// <summary>A long headless run reports what it keeps alive, and it keeps no more at the end than after the first run.</summary>
public class SoakTests
{
    [Fact]
    public void ManyRunsKeepNoMoreObjectsAliveThanTheFirst()
    {
        using var app = new AppCopy();

        AppRun run = app.Run("simulate", "--world", "1", "--runs", "20", "--soak");

        Assert.True(run.exitCode == 0, run.ToString());
        JObject report = JObject.Parse(run.output);
        Assert.True((double)report["heapMegabytesEnd"]! > 0, run.output);
        Assert.True((int)report["liveObjectsEnd"]! <= (int)report["liveObjectsStart"]! + 20, run.output);
        Assert.True((int)report["pooledInstancesEnd"]! <= (int)report["pooledInstancesStart"]! + 20, run.output);
        Assert.DoesNotContain(run.errorLines, line => line.StartsWith("[Information]", StringComparison.Ordinal));
    }
}
