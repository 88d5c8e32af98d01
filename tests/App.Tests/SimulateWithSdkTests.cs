using Newtonsoft.Json.Linq;

/// <summary>The simulation with the SDK running as in the app, from the command line.</summary>
public sealed class SimulateWithSdkTests
{
    [Theory]
    [InlineData("--editor")]
    [InlineData("--consent=deny")]
    public void TheJsonLineCountsPingsAdvertsAndRewardsOfAPlayerWhoWatchesEveryRewardedAdvert(string variant)
    {
        using var app = new AppCopy();

        AppRun run = app.Run("simulate", "--world", "1", "--sdk", variant, "--data-dir", app.NewDataFolder());

        Assert.True(run.exitCode == 0, run.ToString());
        JObject line = JObject.Parse(run.output.Trim());
        Assert.True((int)line["adverts"]! > (int)line["rewards"]!, run.output);
        Assert.True((int)line["rewards"]! >= 1, run.output);
        // The editor simulates the host app, so its pings go to the backend's stand-in; without the host app nothing is pinged.
        Assert.Equal(variant == "--editor", (int)line["pings"]! > 0);
    }
}
