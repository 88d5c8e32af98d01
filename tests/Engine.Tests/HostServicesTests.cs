/*
 * Each test makes a HeadlessHost, whose runtime becomes the current one, and then uses the static
 * Permissions, Clipboard and Application as game code would. What reached the host is read back
 * from its lists of requests and writes.
 */
using Engine;

/// <summary>The device services a phone gives (permissions, clipboard, reachability) as the host's stand-ins give them.</summary>
public class HostServicesTests
{
    [Theory]
    [InlineData(PermissionResult.Granted, PermissionResult.Granted, true, 1)]
    [InlineData(PermissionResult.Denied, PermissionResult.Denied, false, 2)]
    [InlineData(PermissionResult.DeniedForGood, PermissionResult.DeniedForGood, false, 1)]
    public void APermissionRequestIsAnsweredAtALaterFrame(PermissionResult answer, PermissionResult secondAnswer, bool grantedAfter, int timesAsked)
    {
        using var host = new HeadlessHost();
        host.permissions.SetAnswer("notifications", answer);
        var answers = new List<PermissionResult>();

        Permissions.Request("notifications", answers.Add);
        // The answer must not arrive inside the call to Request; it comes with the next step.
        Assert.Empty(answers);
        host.Step();
        Permissions.Request("notifications", answers.Add);
        host.Step();

        Assert.Equal(new[] { answer, secondAnswer }, answers);
        Assert.Equal(grantedAfter, Permissions.IsGranted("notifications"));
        // Only a plain denial is put to the user again. Once the answer is granted or denied for
        // good, the second request is answered without asking, so the count stays at 1.
        Assert.Equal(timesAsked, host.permissions.requests.Count);
    }

    [Fact]
    public void TheClipboardKeepsWhatWasWrittenLast()
    {
        using var host = new HeadlessHost();

        Clipboard.text = "first";
        Clipboard.text = "user-1234";

        Assert.Equal("user-1234", Clipboard.text);
        Assert.Equal(new[] { "first", "user-1234" }, host.clipboard.writes);
    }

    [Fact]
    public void AnOfflineRuntimeReportsNoNetworkUntilATestSaysOtherwise()
    {
        using var host = new HeadlessHost();
        var offline = new Runtime(new EngineOptions { offline = true, logToConsole = false, dataFolder = host.dataFolder });
        offline.MakeCurrent();

        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        // The override wins over the offline option. It is set on the offline runtime's own
        // service, so the host's runtime is not affected.
        offline.Service<ReachabilityState>().overrideValue = NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
        // Hands the static services back to the host's runtime before the host is disposed.
        host.runtime.MakeCurrent();
    }

    [Fact]
    public void MakingARuntimeLeavesTheHostsRuntimeCurrent()
    {
        using var host = new HeadlessHost();

        // Construction alone must not take over the static services; that needs a call to
        // MakeCurrent.
        _ = new Runtime(new EngineOptions { logToConsole = false, dataFolder = host.dataFolder });

        Assert.Same(host.runtime, Runtime.Current);
    }
}
