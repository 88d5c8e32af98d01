/*
 * Tests the desktop review sheet from the rate button to the stars it records. The constructor
 * fixes the clock and installs the desktop review service, and RateAfterTwoDays brings up the
 * rating pop-up and taps rate. The sheet then opens over some frames as an outside dialog, whose
 * buttons are found by their object names.
 */
using Dorvex.Internal.Rating;
using Engine;
using Engine.UI;
using Platform.Review;

public sealed class ReviewSheetTests : IDisposable
{
    private static readonly DateTime Install = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
    private readonly GameFixture sdk = new(FixtureScene.None);

    public ReviewSheetTests()
    {
        WallClock.Set(Install);
        InAppReview.Install(new DesktopInAppReview());
    }

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Two days are past the one-day wait of a player who has not postponed, so the pop-up is there
    /// to tap. The sheet itself is not open yet when this returns.
    /// </summary>
    private RatingManager RateAfterTwoDays()
    {
        RatingManager manager = RatingBuilder.Build<RatingManager>();
        WallClock.Set(Install.AddDays(2));
        manager.NotifyRatingOpportunity();
        sdk.host.Step();
        Assert.True(sdk.host.Tap(manager.preRatingPopUp.rateButton));
        return manager;
    }

    /// <summary>
    /// Fails on a missing object, so call it only once the sheet is open.
    /// </summary>
    private static Button SheetButton(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void TheSheetOpensAsADialogAndSubmittingTheChosenStarsClosesIt()
    {
        RateAfterTwoDays();
        Assert.True(sdk.host.StepUntil(() => sdk.host.openOutsideActivities.Count == 1, 120));
        OutsideActivity sheet = sdk.host.openOutsideActivities[0];
        Assert.Equal(OutsideActivityKind.Dialog, sheet.kind);
        // The focus change reaches the application a frame after the dialog opens.
        sdk.host.Step();
        Assert.False(Application.isFocused);

        // Submit refuses the tap until a star has been chosen.
        Assert.False(sdk.host.Tap(SheetButton("Submit")));
        Assert.True(sdk.host.Tap(SheetButton("Star 4")));
        Assert.True(sdk.host.Tap(SheetButton("Submit")));
        sdk.host.Step();

        Assert.False(sheet.isOpen);
        Assert.True(Application.isFocused);
        Assert.True(sdk.host.runtime.TryGetService(out IInAppReview review));
        Assert.Equal(4, ((DesktopInAppReview)review).lastStars);
    }

    [Fact]
    public void NotNowClosesTheSheetWithoutStars()
    {
        RateAfterTwoDays();
        Assert.True(sdk.host.StepUntil(() => sdk.host.openOutsideActivities.Count == 1, 120));

        Assert.True(sdk.host.Tap(SheetButton("Not now")));

        Assert.Empty(sdk.host.openOutsideActivities);
    }

    [Fact]
    public void ARequestErrorSetInTheSettingsShowsNoSheet()
    {
        // Has to be set before the rate button is tapped, as the request made by that tap is what
        // should fail.
        sdk.UseSettings(settings => settings["_ReviewStandIn"]!["RequestError"] = "ServiceUnavailable");

        RateAfterTwoDays();
        // Gives a sheet time to open, so that finding none means something.
        sdk.host.StepFor(2f);

        Assert.Empty(sdk.host.openOutsideActivities);
    }
}
