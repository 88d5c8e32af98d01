/*
 * Checks when the no-connection screen comes and goes as the headless host's network state
 * changes. The monitor looks once at the start and then every five seconds, shows the screen at
 * the second failed check in a row, and notices a returned network within a second while the
 * screen is up. Tests set the reachability, build the monitor and step time to either side of
 * those moments. Two more tests cover how the screen shares the display with the game and the
 * consent sheet.
 */
using Dorvex.Internal.Connection;
using Engine;
using Engine.UI;

public sealed class ConnectionMonitorTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static ConnectionManager CreateMonitor() => ConnectionMonitorBuilder.Build();

    /// <summary>
    /// Both the monitor's flag and the object's active state must agree, so a flag set without a
    /// visible screen does not pass.
    /// </summary>
    private static bool Shown(ConnectionManager monitor) => monitor.isShowingNoConnectionScreen && monitor.noConnectionScreen.activeSelf;

    [Fact]
    public void WithoutANetworkAtStartTheScreenComesAtTheSecondCheckFiveSecondsLaterEvenWithTimeStopped()
    {
        host.SetReachability(NetworkReachability.NotReachable);
        // With game time stopped, the checks must run on unscaled time to happen at all.
        Time.timeScale = 0f;
        ConnectionManager monitor = CreateMonitor();

        host.Step();
        Assert.Equal(1, monitor.noConnectionCount);
        // The first frame made check one; 4.9 s and then 5.1 s bracket check two.
        host.StepFor(4.9f);
        Assert.False(Shown(monitor));
        host.StepFor(0.2f);
        Assert.True(Shown(monitor));
    }

    [Fact]
    public void TheScreenGoesWithinASecondOfTheNetworksReturnAndTheNextLossNeedsTwoChecksAgain()
    {
        host.SetReachability(NetworkReachability.NotReachable);
        ConnectionManager monitor = CreateMonitor();
        Assert.True(host.StepUntil(() => Shown(monitor)));
        host.StepFor(3f);
        // The count stays at 2 while the screen is up.
        Assert.Equal(2, monitor.noConnectionCount);

        host.SetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        // One second for the recheck, with 0.02 s to spare for the frame on which it falls.
        host.StepFor(1.02f);
        Assert.False(Shown(monitor));
        // The count must return to 0, or the next loss would show the screen at its first check.
        Assert.Equal(0, monitor.noConnectionCount);

        host.SetReachability(NetworkReachability.NotReachable);
        host.StepFor(5.02f);
        Assert.Equal(1, monitor.noConnectionCount);
        Assert.False(Shown(monitor));
        host.StepFor(5.02f);
        Assert.True(Shown(monitor));
    }

    [Fact]
    public void ALossBetweenTwoChecksShowsNothing()
    {
        ConnectionManager monitor = CreateMonitor();
        host.SetReachability(NetworkReachability.ReachableViaCarrierDataNetwork);
        host.StepFor(1f);

        host.SetReachability(NetworkReachability.NotReachable);
        // The network is away from second 1 to second 4, between the checks at 0 and 5.
        host.StepFor(3f);
        host.SetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        // Runs to second 16, past the checks at 5, 10 and 15, so a late reaction would show.
        host.StepFor(12f);

        Assert.Equal(0, monitor.noConnectionCount);
        Assert.False(Shown(monitor));
    }

    [Fact]
    public void TheShownScreenTakesTheTapsMeantForTheGameBeneath()
    {
        Canvas game = UIFactory.CreateCanvas("Game");
        int clicks = 0;
        Button play = UIFactory.CreateButton("Play", game.transform, "Play", new Vector2(200, 80), Color.white, Color.black);
        play.onClick.AddListener(() => clicks++);
        host.SetReachability(NetworkReachability.NotReachable);
        ConnectionManager monitor = CreateMonitor();
        Assert.True(host.StepUntil(() => Shown(monitor)));

        Assert.False(host.Tap(play));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheNoConnectionPanelAndTheConsentSheetLeaveEachOthersWordsInView()
    {
        host.SetReachability(NetworkReachability.NotReachable);
        ConnectionManager monitor = CreateMonitor();
        Platform.Consent.ConsentSheet sheet = Platform.Consent.ConsentSheet.Open(new Platform.Consent.ConsentStandInSettings().services, []);
        Assert.True(host.StepUntil(() => Shown(monitor)));

        // Measures the card with the words, since the screen around it also covers the rest of the
        // display to catch taps.
        Rect panel = ((RectTransform)monitor.noConnectionScreen.transform.Find("Card")!).screenRect;
        foreach (GameObject page in new[] { sheet.firstLayer, sheet.optionsPage })
        {
            Rect area = ((RectTransform)page.transform).screenRect;
            // The card must end at or before the page's lower y edge; touching is allowed.
            Assert.True(panel.yMax <= area.yMin, $"the panel reaches {panel.yMax}, the sheet's {page.name} starts at {area.yMin}");
        }
    }
}
