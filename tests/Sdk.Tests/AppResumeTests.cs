/*
 * Tests how AppResumeManager tells its listeners why the app came back to the front. The manager
 * is static: listeners and the pending cause are shared state, so each test works within the
 * HeadlessHost made for it. NotifyCause sets the cause of the next resume, the host then simulates
 * losing and regaining focus, and listeners receive the cause, after which it falls back to
 * USER_INPUT.
 */
using Dorvex.Internal;
using Engine;

public sealed class AppResumeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Plays a full trip out of the app. Frames pass while the outside window is open, and one more
    /// after it closes, so the resume has been reported when this returns.
    /// </summary>
    private void ReturnFrom(OutsideActivityKind kind)
    {
        OutsideActivity outside = host.OpenOutside(kind, kind == OutsideActivityKind.Activity ? "Advert" : "System dialog");
        host.Step(2);
        host.CloseOutside(outside);
        host.Step();
    }

    [Fact]
    public void AReturnAfterAnAdvertReportsAdsOnceThenTheUserReturnsByThemselves()
    {
        AppResumeManager.AddListener(cause => heard.Add("first " + cause));
        AppResumeManager.AddListener(cause => heard.Add("second " + cause));

        AppResumeManager.NotifyCause(ResumeCause.ADS);
        ReturnFrom(OutsideActivityKind.Activity);
        ReturnFrom(OutsideActivityKind.Dialog);

        // The cause changes only after both listeners have heard it: the second still gets ADS on
        // the first return, and both get USER_INPUT on the next.
        Assert.Equal(new[] { "first ADS", "second ADS", "first USER_INPUT", "second USER_INPUT" }, heard);
    }

    [Fact]
    public void ARemovedListenerHearsNothingAndLosingFocusReportsNothing()
    {
        Action<ResumeCause> listener = cause => heard.Add(cause.ToString());
        AppResumeManager.AddListener(listener);
        AppResumeManager.RemoveListener(listener);
        // Removing a listener that is no longer there must do nothing, so the call is repeated.
        AppResumeManager.RemoveListener(listener);
        AppResumeManager.AddListener(cause => heard.Add("kept " + cause));

        // Two focus changes give one entry below, so only the gain of focus is reported.
        host.RaiseFocus(false);
        host.RaiseFocus(true);

        Assert.Equal(new[] { "kept USER_INPUT" }, heard);
    }

    [Fact]
    public void AFailingListenerNeitherSilencesTheNextNorKeepsTheAdvertsCause()
    {
        // Added first on purpose, so its exception comes before the second listener's turn.
        AppResumeManager.AddListener(_ => throw new InvalidOperationException("listener failed"));
        AppResumeManager.AddListener(cause => heard.Add(cause.ToString()));

        AppResumeManager.NotifyCause(ResumeCause.ADS);
        // The first round uses up ADS although a listener threw, so the second reports USER_INPUT.
        // The failing listener throws in both rounds, which gives the two logged exceptions.
        for (int resume = 0; resume < 2; resume++)
        {
            host.RaiseFocus(false);
            host.RaiseFocus(true);
        }

        Assert.Equal(new[] { "ADS", "USER_INPUT" }, heard);
        Assert.Equal(2, host.logs.Count(entry => entry.level == LogLevel.Exception));
    }

    [Fact]
    public void EachEngineRunStartsWithoutListenersAndWithTheUsersCause()
    {
        AppResumeManager.AddListener(cause => heard.Add(cause.ToString()));
        AppResumeManager.NotifyCause(ResumeCause.ADS);

        // Starting a second host begins a new engine run, which must drop the listener and the ADS
        // cause left by the first. Raising focus on the new host then leaves the old listener's
        // list empty.
        using var next = new HeadlessHost();
        Assert.False(AppResumeManager.isInit);
        Assert.Equal(ResumeCause.USER_INPUT, AppResumeManager.resumeCause);
        next.RaiseFocus(true);

        Assert.Empty(heard);
    }
}
