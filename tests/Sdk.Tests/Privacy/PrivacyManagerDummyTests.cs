/*
 * Exercises the editor variant of the privacy manager, whose pop-up has a first panel and a manage
 * panel with one switch per service. Start builds the manager, attaches counters to its two
 * events, runs Init and steps one frame. Tests then tap the pop-up's buttons and compare
 * HasConsent with the ready and updated counts. The answer is kept through the save store, so
 * restarting on the same folder shows whether it is applied without asking.
 */
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Dorvex.Internal.Privacy;
using Engine;
using Engine.UI;
using Platform.Consent;

public sealed class PrivacyManagerDummyTests : IDisposable
{
    private static readonly ServiceToConsent[] AllServices = Enum.GetValues<ServiceToConsent>();
    private readonly GameFixture sdk = new(FixtureScene.None);

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void SavingWithEverySwitchOffGivesReadyWithoutConsentAndTheNextStartAsksNothing()
    {
        (PrivacyManagerDummy privacy, Counts counts) = Start(sdk);
        PrivacyPopUpDummy popUp = privacy.privacyPopUp!;
        Assert.True(popUp.gameObject.activeInHierarchy);
        // The switches follow the enum's order and carry its names, which is what lets another
        // test pick one by casting the service to an index.
        Assert.Equal(AllServices.Select(service => service.ToString()), popUp.toggles.Select(toggle => toggle.text!.text));

        Assert.True(sdk.host.Tap(popUp.manageButton!));
        Assert.True(sdk.host.Tap(popUp.manageSaveButton!));

        // Saving with nothing switched on is a complete answer: ready is raised once, although no
        // service has consent.
        Assert.Equal((1, 0), (counts.ready, counts.updated));
        Assert.False(popUp.gameObject.activeInHierarchy);
        Assert.All(AllServices, service => Assert.False(privacy.HasConsent(service)));

        // The answer is on disk at once: a new process on the same folder applies it without the pop-up.
        using GameFixture next = sdk.Restart();
        (PrivacyManagerDummy again, Counts nextCounts) = Start(next);
        Assert.Equal(1, nextCounts.ready);
        Assert.False(again.privacyPopUp!.gameObject.activeInHierarchy);
        Assert.All(AllServices, service => Assert.False(again.HasConsent(service)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AcceptAllFromEitherPanelGivesEveryServiceConsent(bool fromManagePanel)
    {
        (PrivacyManagerDummy privacy, Counts counts) = Start(sdk);
        PrivacyPopUpDummy popUp = privacy.privacyPopUp!;
        // The manage panel has its own accept button, so both ways are tapped. Its switches are
        // left alone, which shows that accepting overrides them.
        if (fromManagePanel)
        {
            Assert.True(sdk.host.Tap(popUp.manageButton!));
        }

        Assert.True(sdk.host.Tap(fromManagePanel ? popUp.manageAcceptAllButton! : popUp.acceptAllButton!));

        Assert.Equal(1, counts.ready);
        Assert.False(popUp.gameObject.activeInHierarchy);
        Assert.All(AllServices, service => Assert.True(privacy.HasConsent(service)));
        // This saved flag marks the question as answered.
        Assert.True(SaveManager.Get("PrivacyDummyCompleted", false));
    }

    [Fact]
    public void ReopeningThroughThePrivacyButtonChangesTheAnswerAsAnUpdateAndRemembersIt()
    {
        (PrivacyManagerDummy privacy, Counts counts) = Start(sdk);
        PrivacyPopUpDummy popUp = privacy.privacyPopUp!;
        sdk.host.Tap(popUp.acceptAllButton!);
        // The fixture has no game scene, so a manager is created here to give the privacy button a
        // service to reach.
        new GameObject("Dorvex").AddComponent<ManagerWithPrivacy>().Use(privacy);
        Button privacyButton = UIFactory.CreateButton("Privacy", UIFactory.CreateCanvas("Settings").transform, "Privacy", new Vector2(200, 60), Color.white, Color.black);
        privacyButton.gameObject.AddComponent<PrivacyButton>();
        // Gives the newly added components a frame before the button is tapped.
        sdk.host.Step();

        Assert.True(sdk.host.Tap(privacyButton));
        Assert.True(popUp.gameObject.activeInHierarchy);
        Assert.True(sdk.host.Tap(popUp.manageButton!));
        Assert.True(sdk.host.Tap(popUp.toggles[(int)ServiceToConsent.FIREBASE].toggle!));
        Assert.True(sdk.host.Tap(popUp.manageSaveButton!));

        Assert.Equal((1, 1), (counts.ready, counts.updated));
        // Everything had been accepted, yet one tap on FIREBASE leaves only that service with
        // consent. The switches therefore start off on reopening; had they shown the earlier
        // answer, the tap would have given true, false, true, true.
        Assert.Equal(new[] { false, true, false, false }, AllServices.Select(privacy.HasConsent));
        using GameFixture next = sdk.Restart();
        (PrivacyManagerDummy again, _) = Start(next);
        Assert.Equal(new[] { false, true, false, false }, AllServices.Select(again.HasConsent));
    }

    [Fact]
    public void ForcingThePopUpAtStartAsksAgainThoughAnAnswerIsRemembered()
    {
        (PrivacyManagerDummy privacy, _) = Start(sdk);
        sdk.host.Tap(privacy.privacyPopUp!.acceptAllButton!);

        using GameFixture next = sdk.Restart();
        (PrivacyManagerDummy again, Counts counts) = Start(next, forceShowPopUpAtStart: true);

        // The remembered answer is not applied while the forced pop-up waits, so ready stays at
        // zero in the new run.
        Assert.True(again.privacyPopUp!.gameObject.activeInHierarchy);
        Assert.Equal(0, counts.ready);
    }

    [Theory]
    [InlineData(ConsentPromptMode.Accept, true)]
    [InlineData(ConsentPromptMode.Deny, false)]
    public void ALaunchThatAnswersConsentItselfShowsNothing(ConsentPromptMode mode, bool consent)
    {
        // The mode must be in place before Start, since Init reads it and may answer at once.
        sdk.host.runtime.Service<ConsentPrompt>().mode = mode;

        (PrivacyManagerDummy privacy, Counts counts) = Start(sdk);

        Assert.Equal(1, counts.ready);
        Assert.False(privacy.privacyPopUp!.gameObject.activeInHierarchy);
        Assert.All(AllServices, service => Assert.Equal(consent, privacy.HasConsent(service)));
    }

    /// <summary>A manager that only lends its privacy service to the facade: it starts nothing itself.</summary>
    private sealed class ManagerWithPrivacy : DorvexManager
    {
        /// <summary>
        /// Lends the service through the inherited Privacy member, so a test can hand over a
        /// manager it has already built and initialised.
        /// </summary>
        public void Use(PrivacyManagerBase privacy) => Privacy = privacy;

        protected override void Start()
        {
        }
    }

    /// <summary>
    /// A class, so that the event handlers and the test share one object and the counts go on
    /// rising after Start has returned.
    /// </summary>
    private sealed class Counts
    {
        public int ready;
        public int updated;
    }

    /// <summary>
    /// Sets the force flag and both handlers before Init, because Init decides whether to ask and
    /// can raise ready itself. The single frame afterwards lets the pop-up settle before a test
    /// taps it.
    /// </summary>
    private static (PrivacyManagerDummy privacy, Counts counts) Start(GameFixture run, bool forceShowPopUpAtStart = false)
    {
        run.host.runtime.MakeCurrent();
        PrivacyManagerDummy privacy = PrivacyTemplates.BuildEditor();
        privacy.forceShowPopUpAtStart = forceShowPopUpAtStart;
        var counts = new Counts();
        privacy.OnConsentReady += () => counts.ready++;
        privacy.OnConsentUpdated += () => counts.updated++;
        privacy.Init();
        run.host.Step();
        return (privacy, counts);
    }
}
