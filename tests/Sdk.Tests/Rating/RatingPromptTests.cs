/*
 * Tests when the rating pop-up is offered and what its buttons store, with the wall clock set by
 * hand. Offer moves the clock to a time after the install date, reports a rating opportunity and
 * tells whether the pop-up is showing. The decision rests on saved values: the install date, the
 * number of postponements and the rated flag. Tests either write these before building a manager
 * or produce them by tapping, and a recording review service shows which review calls followed.
 */
using Dorvex.Internal;
using Dorvex.Internal.Rating;
using Engine;
using Platform.Review;

public sealed class RatingPromptTests : IDisposable
{
    private static readonly DateTime Install = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
    private readonly GameFixture sdk = new(FixtureScene.None);

    /// <summary>
    /// The clock is set before a manager exists, so the first run records this moment as the
    /// install date.
    /// </summary>
    public RatingPromptTests() => WallClock.Set(Install);

    private RecordingInAppReview review => sdk.review;

    public void Dispose() => sdk.Dispose();

    private static T Create<T>() where T : RatingManagerBase, new() => RatingBuilder.Build<T>();

    /// <summary>
    /// The time is counted from the install date, not from the previous offer, so offers on days 1
    /// and 7 are six days apart.
    /// </summary>
    private bool Offer(RatingManagerBase manager, TimeSpan sinceInstall)
    {
        WallClock.Set(Install + sinceInstall);
        manager.NotifyRatingOpportunity();
        sdk.host.Step();
        return manager.preRatingPopUp.gameObject.activeSelf;
    }

    [Fact]
    public void TheFirstRunSetsTheInstallDateAndWaitsADay()
    {
        RatingManager manager = Create<RatingManager>();

        Assert.False(Offer(manager, TimeSpan.Zero));
        Assert.Equal(Install, SaveManager.Get("Rating_InstalledDate", DateTime.MinValue));
        Assert.True(sdk.host.HasLog("Dorvex : RatingManagerBase : NotifyRatingOpportunity : App installed since 0 days and needs 1 before reshowing pop up"));
    }

    /// <summary>
    /// The waits are 1, 7, 30 and 90 days, picked by the number of postponements and measured from
    /// the install. With one postponement, 167 hours is too early and 168 is enough. After four,
    /// even 5000 days bring nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 23.99, false)]
    [InlineData(0, 24, true)]
    [InlineData(1, 7 * 24 - 1, false)]
    [InlineData(1, 7 * 24, true)]
    [InlineData(2, 30 * 24 - 0.01, false)]
    [InlineData(2, 30 * 24, true)]
    [InlineData(3, 90 * 24 - 0.01, false)]
    [InlineData(3, 90 * 24, true)]
    [InlineData(4, 5000 * 24, false)]
    public void EachPostponementNeedsItsDaysSinceInstall(int postponements, double hoursSinceInstall, bool shown)
    {
        SaveManager.Set("Rating_PostponeAmount", postponements);
        RatingManager manager = Create<RatingManager>();

        Assert.Equal(shown, Offer(manager, TimeSpan.FromHours(hoursSinceInstall)));
    }

    [Fact]
    public void FourTimesLaterAndThePopUpNeverShowsAgain()
    {
        RatingManager manager = Create<RatingManager>();

        // Each day is exactly the next limit, so all four offers succeed and each tap moves the
        // count to the following wait.
        foreach (int day in new[] { 1, 7, 30, 90 })
        {
            Assert.True(Offer(manager, TimeSpan.FromDays(day)));
            Assert.True(sdk.host.Tap(manager.preRatingPopUp.postponeButton));
            Assert.False(manager.preRatingPopUp.gameObject.activeSelf);
        }

        Assert.False(Offer(manager, TimeSpan.FromDays(400)));
        Assert.Equal(4, SaveManager.Get("Rating_PostponeAmount", 0));
        Assert.True(sdk.host.HasLog("Dorvex : RatingManagerBase : NotifyRatingOpportunity : Rating have been postpone too many time"));
        Assert.Empty(review.calls);
    }

    /// <summary>
    /// A failed request stops the flow before the launch, but the player has already pressed rate
    /// and is marked as rated all the same.
    /// </summary>
    [Theory]
    [InlineData(ReviewError.None, new[] { "CreateReviewManager", "RequestReviewFlow", "LaunchReviewFlow" })]
    [InlineData(ReviewError.ServiceUnavailable, new[] { "CreateReviewManager", "RequestReviewFlow" })]
    public void RateMarksTheUserAsRatedWhetherOrNotTheReviewSucceeds(ReviewError requestError, string[] reviewCalls)
    {
        review.QueueRequestError(requestError);
        RatingManager manager = Create<RatingManager>();
        Assert.True(Offer(manager, TimeSpan.FromDays(2)));

        Assert.True(sdk.host.Tap(manager.preRatingPopUp.rateButton));
        sdk.host.Step(3);

        Assert.False(manager.preRatingPopUp.gameObject.activeSelf);
        Assert.True(SaveManager.Get("Rating_IsRated", false));
        Assert.Equal(reviewCalls, review.calls.Select(call => call.name));
        // With no postponements one day would be enough, so the refusal on day 40 comes from the
        // rated flag.
        Assert.False(Offer(manager, TimeSpan.FromDays(40)));
        Assert.True(sdk.host.HasLog("Dorvex : RatingManagerBase : NotifyRatingOpportunity : App already rated"));
    }

    [Fact]
    public void TheForcedEditorVariantShowsThePopUpEvenToARatedUser()
    {
        SaveManager.Set("Rating_IsRated", true);
        RatingManagerDummy manager = Create<RatingManagerDummy>();
        manager.forcePopUpDisplay = true;

        // Both ordinary conditions speak against showing here, a rated player and zero days since
        // install, and the forced flag overrides them.
        Assert.True(Offer(manager, TimeSpan.Zero));
        Assert.True(sdk.host.HasLog("Show CALL"));
    }
}
