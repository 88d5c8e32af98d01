/*
 * Tests the production privacy manager against a scripted consent service, which records the calls
 * it receives and plays back the statuses, answers or failures a test queues. The constructor
 * registers that service and builds the manager; Start attaches the counters, runs Init and steps
 * three frames. A test then dismisses the banner with a chosen response and checks HasConsent, the
 * ready and updated counts, the call list and the log. Anything queued for initialisation has to
 * be queued before Start.
 */
using Dorvex.Internal.Games;
using Dorvex.Internal.Privacy;
using Engine;
using Platform.Consent;

public sealed class PrivacyManagerTests : IDisposable
{
    private static readonly ServiceToConsent[] AllServices = Enum.GetValues<ServiceToConsent>();
    private readonly GameFixture sdk = new(FixtureScene.None);
    private readonly ScriptedConsentManagement consentSdk = new();
    private readonly PrivacyManager privacy;
    private int readyCount;
    private int updatedCount;

    /// <summary>
    /// Only registers and builds. Init is left to Start, so that a test can still script the
    /// service or ask for consent before initialisation.
    /// </summary>
    public PrivacyManagerTests()
    {
        sdk.host.runtime.AddService<IConsentManagement>(consentSdk);
        privacy = BuildPrivacyManager();
    }

    public void Dispose() => sdk.Dispose();

    private static ConsentStandInSettings settings => GameSettings.ConsentStandIn;

    [Fact]
    public void NothingIsReadyUntilAChoiceAndTheBannerComesBackAfterAClosingWithoutOne()
    {
        Start();
        // The order counts: the ruleset is set before initialisation, and the banner is shown only
        // once the service has reported that it needs an answer.
        Assert.Equal(new[] { "CreateInstance : Usercentrics", "SetRulesetId : " + settings.RulesetId, "IsInitialized", "Initialize", "ShowFirstLayer" },
            consentSdk.calls.Select(call => call.ToString()));

        // A dismissal without interaction carries no consents. It must neither raise ready nor
        // leave the player without a banner, so the banner is back within three frames.
        consentSdk.Dismiss(new ConsentUserResponse(ConsentInteraction.NoInteraction, []));
        sdk.host.Step(3);
        Assert.True(consentSdk.isBannerShown);
        Assert.Equal(0, readyCount);

        consentSdk.Dismiss(new ConsentUserResponse(ConsentInteraction.AcceptAll, AllConsents(true)));

        Assert.Equal(1, readyCount);
        Assert.All(AllServices, service => Assert.True(privacy.HasConsent(service)));
        Assert.True(sdk.host.HasLog("Dorvex : UserCentricsManager : Initialization Success : shouldCollectConsent : True"));
        Assert.True(sdk.host.HasLog("Dorvex : PrivacyManagerBase : ApplyConsents : Consent Ready"));
    }

    [Fact]
    public void AStoredAnswerMakesConsentReadyWithoutABanner()
    {
        // False means that no answer has to be collected, and the consents given with it are
        // applied directly.
        consentSdk.QueueReadyStatus(new ConsentReadyStatus(false, AllConsents(true)));

        Start();
        // Start has already called Init. The second call must not initialise the service again or
        // raise ready twice.
        privacy.Init();

        Assert.Equal(1, readyCount);
        Assert.Empty(consentSdk.CallsOf("ShowFirstLayer"));
        Assert.Single(consentSdk.CallsOf("Initialize"));
        Assert.True(privacy.HasConsent(ServiceToConsent.FIREBASE));
    }

    [Fact]
    public void AnAnswerNamingOnlyTheAdServiceLeavesTheOthersWithoutConsentAndUnknownIdsAreSkipped()
    {
        Start();
        // One known and one unknown template id: the first gives its service consent, the second
        // is dropped without an error. FIREBASE is not named and ends up refused, and ready is
        // still raised.
        consentSdk.Dismiss(new ConsentUserResponse(ConsentInteraction.Granular,
            [new ServiceConsent(settings.AppLovinMaxTemplateId, true), new ServiceConsent("unknown-id", false)]));

        Assert.True(privacy.HasConsent(ServiceToConsent.APPLOVIN_MAX));
        Assert.False(privacy.HasConsent(ServiceToConsent.FIREBASE));
        Assert.Equal(1, readyCount);
        Assert.Empty(sdk.Errors);
    }

    [Fact]
    public void LaterChangesFireUpdatedAndNeverReadyAgain()
    {
        Start();
        consentSdk.Dismiss(new ConsentUserResponse(ConsentInteraction.AcceptAll, AllConsents(true)));

        // The second round repeats the same refusal and still counts, so updated is raised per
        // answer and not per difference.
        for (int change = 1; change <= 2; change++)
        {
            privacy.ShowConsentUI();
            consentSdk.Dismiss(new ConsentUserResponse(ConsentInteraction.DenyAll, AllConsents(false)));
            Assert.Equal(change, updatedCount);
        }

        Assert.Equal(1, readyCount);
        Assert.All(AllServices, service => Assert.False(privacy.HasConsent(service)));
        Assert.True(sdk.host.HasLog("Dorvex : PrivacyManagerBase : ApplyConsents : Consent Updated"));
    }

    [Theory]
    [InlineData("initialise", "Dorvex : UserCentricsManager : OnInitializedFailed : ruleset not found")]
    [InlineData("create", "Dorvex : PrivacyManager : Init : Failed to Initialize Usercentrics : no object")]
    [InlineData("template", "Dorvex : PrivacyManager : Init : Failed to Initialize Usercentrics : no template for its object")]
    public void AFailureOfTheConsentServiceIsLoggedAndGivesReadyOnceWithoutAnyConsent(string failure, string errorLine)
    {
        // Uses a fixture and manager of its own, so the broken service does not mix with the one
        // the constructor registered and the error list holds just this run's lines.
        using var run = new GameFixture(FixtureScene.None);
        PrivacyManager failingPrivacy = BuildPrivacyManager();
        Break(failure, run.host.runtime, failingPrivacy);
        int ready = 0;
        failingPrivacy.OnConsentReady += () => ready++;

        failingPrivacy.Init();
        run.host.Step(3);

        // A failure must not leave the game waiting: ready comes once, with all services refused,
        // and exactly one error line is logged.
        Assert.Equal(1, ready);
        Assert.All(AllServices, service => Assert.False(failingPrivacy.HasConsent(service)));
        Assert.Equal(new[] { errorLine }, run.Errors);
    }

    [Fact]
    public void AServiceInitialisedBeforeInThisProcessIsNotInitialisedAgain()
    {
        // The service reports itself as initialised, so Initialize is skipped. That alone is no
        // answer, and ready stays at zero.
        consentSdk.initializedBefore = true;

        Start();

        Assert.Empty(consentSdk.CallsOf("Initialize"));
        Assert.Equal(0, readyCount);
    }

    [Fact]
    public void AServiceWithoutAnAnswerLogsItsErrorAndHasNoConsent()
    {
        // Asked before Init, when no answer is known. The second query uses 7, which is outside
        // the enum's four values and is therefore printed as a number in its error line.
        Assert.False(privacy.HasConsent(ServiceToConsent.ADJUST));
        Start();
        Assert.False(privacy.HasConsent((ServiceToConsent)7));

        Assert.Equal(new[]
        {
            "Dorvex : ConsentManager : HasConsent : Consent could not be retrived for ADJUST",
            "Dorvex : ConsentManager : HasConsent : Consent could not be retrived for 7",
        }, sdk.Errors);
    }

    private void Start()
    {
        privacy.OnConsentReady += () => readyCount++;
        privacy.OnConsentUpdated += () => updatedCount++;
        privacy.Init();
        sdk.host.Step(3);
    }

    /// <summary>
    /// Sets up one of three failures and must run before Init: an error reported by initialisation,
    /// an exception while the service object is created, or a missing template on the manager with
    /// a working service. Adding a service replaces the one registered for that interface.
    /// </summary>
    private static void Break(string failure, Runtime runtime, PrivacyManager manager)
    {
        switch (failure)
        {
            case "initialise":
                var failing = new ScriptedConsentManagement();
                failing.QueueInitializeError("ruleset not found");
                runtime.AddService<IConsentManagement>(failing);
                break;
            case "create":
                runtime.AddService<IConsentManagement>(new ScriptedConsentManagement { createFailure = new InvalidOperationException("no object") });
                break;
            case "template":
                runtime.AddService<IConsentManagement>(new ScriptedConsentManagement());
                manager.userCentrics!.usercentricsTemplate = null;
                break;
        }
    }

    private static PrivacyManager BuildPrivacyManager() => PrivacyTemplates.BuildProduction();

    /// <summary>
    /// Takes the template ids from the same settings the manager uses, so the scripted answers
    /// match its services.
    /// </summary>
    private static IReadOnlyList<ServiceConsent> AllConsents(bool status) =>
        settings.services.Select(service => new ServiceConsent(service.templateId, status)).ToArray();
}
