/*
 * Runs simulate as a command with odd or ordinary inputs and judges it by exit code, JSON line and
 * error stream. The first two tests turn the SDK on and read its counters from the JSON line; the
 * last plays without it. Each test works in its own AppCopy, removed when the test ends.
 */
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
        // Strictly more adverts than rewards: some adverts shown must have given none, even to a
        // player who watches every rewarded one.
        Assert.True((int)line["adverts"]! > (int)line["rewards"]!, run.output);
        Assert.True((int)line["rewards"]! >= 1, run.output);
        // The editor simulates the host app, so its pings go to the backend's stand-in; without the host app nothing is pinged.
        Assert.Equal(variant == "--editor", (int)line["pings"]! > 0);
    }

    [Fact]
    public void OddPlayerAndHostAppFilesNeverHoldTheStartAndWhatIsNoFileIsLeftOutOfTheCopyInOneLine()
    {
        using var app = new AppCopy();
        string data = app.NewDataFolder();
        OddFile.Write(Path.Combine(data, "consent.json"), OddFile.RepeatedKeys, "{\"rulesetId\":\"x\",\"consents\":{\"a\":true}}");
        OddFile.Write(Path.Combine(data, "settings.json"), OddFile.Device, "{}");
        // Opening a FIFO for reading waits until somebody opens it for writing, and nobody does
        // here. A start that simply read this file would hang instead of failing.
        OddFile.Write(Path.Combine(data, "data.mnt"), OddFile.Fifo, "{}");
        string hostApp = Path.Combine(app.root, "host-app.json");
        OddFile.Write(hostApp, OddFile.LoneSurrogate, """{ "user_id": "48213", "user_guid": "3f6c2a9e" }""");
        string settings = Path.Combine(app.root, "sdk-settings.json");
        // The host app's file lies outside the data folder, so the SDK reaches it only through
        // this setting.
        File.WriteAllText(settings, new JObject { ["_JavaBridgeStandIn"] = new JObject { ["HostAppDataFile"] = hostApp } }.ToString());

        AppRun run = app.Run("simulate", "--world", "1", "--sdk", "--sdk-settings", settings, "--data-dir", data);

        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Equal(0, (int)JObject.Parse(run.output.Trim())["pings"]!);
        // Single demands that both refused files share one line. The file with repeated keys is a
        // regular one and is not looked for in it.
        string refusal = Assert.Single(run.errorLines, line => line.StartsWith("simulate: not copied from", StringComparison.Ordinal));
        Assert.Contains("data.mnt (not a regular file (a FIFO))", refusal);
        Assert.Contains("settings.json (not a regular file (a character device))", refusal);
        // A .NET stack trace indents its frames with "   at ", so this text would betray an
        // exception printed to the user.
        Assert.DoesNotContain("   at ", run.errors);
    }

    [Fact]
    public void AFolderOfNoRegularFilesIsNoPlayerDataToCopy()
    {
        using var app = new AppCopy();

        // On Linux this folder is made up by the kernel for the process that opens it. It exists,
        // yet holds nothing a player saved, and the run must still end with 0.
        AppRun run = app.Run("simulate", "--world", "1", "--data-dir", "/proc/self");

        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("   at ", run.errors);
    }
}
