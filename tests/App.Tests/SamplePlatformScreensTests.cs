/*
 * Drives the rating flow and the offline screen of the sample scene by taps, looking objects up by
 * name after each step. The constructor builds a fresh scene for each test, because xUnit makes a
 * new instance per test, and Dispose ends the host.
 */
using App.Scenes;
using Dorvex.Internal.Connection;
using Dorvex.Internal.Rating;
using Engine;
using Platform.Consent;

/// <summary>The SDK's own screens from the sample scene, opened and closed by taps.</summary>
public sealed class SamplePlatformScreensTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// constructor uses Runtime.Current.
    /// </summary>
    private readonly HeadlessHost host = new();

    public SamplePlatformScreensTests()
    {
        // The sample asks for consent at its first start; answered here so the sheet leaves the buttons free.
        Runtime.Current.Service<ConsentPrompt>().mode = ConsentPromptMode.Accept;
        SampleScene.Build();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static GameObject Named(string name) => GameObject.Find(name)!;

    [Fact]
    public void ThePrePopUpLeadsToTheReviewSheetAndLaterPutsItAway()
    {
        Assert.True(host.Tap(Named("Rating")));
        Assert.True(Named(RatingBuilder.PopUpName).activeSelf);
        Assert.True(host.Tap(Named("Rate")));
        // The review sheet may take some frames to open, so this waits up to 120 of them instead
        // of expecting it at once.
        Assert.True(host.StepUntil(() => host.openOutsideActivities.Count == 1, 120));
        Assert.True(host.Tap(Named("Star 5")));
        Assert.True(host.Tap(Named("Submit")));
        Assert.Empty(host.openOutsideActivities);

        Assert.True(host.Tap(Named("Rating")));
        Assert.True(host.Tap(Named("Later")));
        Assert.Null(GameObject.Find(RatingBuilder.PopUpName));
    }

    [Fact]
    public void OfflineBringsTheBlockingScreenAndNetworkBackTakesItAway()
    {
        host.SetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);

        Assert.True(host.Tap(Named("Offline")));
        Assert.True(host.StepUntil(() => GameObject.Find(ConnectionMonitorBuilder.ScreenName) != null, 11 * 60));
        // A false result shows that the screen keeps taps from the button beneath; the same tap
        // must work again at the end.
        Assert.False(host.Tap(Named("Counter")));
        Assert.True(host.Tap(Named(SamplePlatformScreens.NetworkBackName)));
        host.StepFor(1.05f);

        Assert.Null(GameObject.Find(ConnectionMonitorBuilder.ScreenName));
        Assert.True(host.Tap(Named("Counter")));
    }
}
