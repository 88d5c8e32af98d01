using Dorvex.Internal.Games;
using Dorvex.Internal.Privacy;
using Engine;
using Engine.UI;
using Platform.Consent;

public sealed class ConsentSheetTests : IDisposable
{
    /// <summary>
    /// Enum.GetValues returns the values in ascending numeric order, and the expected arrays in the
    /// per-service case rely on that order.
    /// </summary>
    private static readonly ServiceToConsent[] AllServices = Enum.GetValues<ServiceToConsent>();
    private readonly GameFixture sdk = new(FixtureScene.None);

    public void Dispose() => sdk.Dispose();

    private string answerPath => Path.Combine(sdk.dataFolder, ConsentAnswerFile.FILE_NAME);

    [Fact]
    public void AcceptingOnTheSheetMakesConsentReadyAndTheNextStartShowsNoSheet()
    {
        Run first = Start(sdk);
        ConsentSheet sheet = first.sheet!;
        // Assert.Single hands back the only element, so this line proves both that one outside
        // activity is open and that it is a dialog.
        Assert.Equal(OutsideActivityKind.Dialog, Assert.Single(sdk.host.openOutsideActivities).kind);
        // Opening the dialog must take focus from the game, which shows up as a Focus event
        // carrying false.
        Assert.Contains(new ApplicationEvent(ApplicationEventKind.Focus, false), sdk.host.applicationEvents);
        Assert.Equal(0, first.ready);

        Assert.True(sdk.host.Tap(sheet.acceptAllButton));

        Assert.Empty(sdk.host.openOutsideActivities);
        Assert.Equal(1, first.ready);
        Assert.All(AllServices, service => Assert.True(first.privacy.HasConsent(service)));
        // The ruleset id has to be in the file because an answer recorded under a different id is
        // not accepted at the next start.
        Assert.Contains(GameSettings.ConsentStandIn.RulesetId, File.ReadAllText(answerPath));

        using GameFixture next = sdk.Restart();
        // Nothing is tapped in this second run, so ready can reach 1 only through the answer kept
        // by the first.
        Run second = Start(next);
        Assert.Null(second.sheet);
        Assert.Equal(1, second.ready);
        Assert.All(AllServices, service => Assert.True(second.privacy.HasConsent(service)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSheetIsAnsweredByKeysOrAGamepadAlone(bool gamepad)
    {
        Run first = Start(sdk);
        var keys = new KeysOnly(sdk.host, gamepad);

        Assert.True(keys.Press("Accept All Button"));
        // One frame is stepped after the press before any result is read.
        sdk.host.Step();

        Assert.Empty(sdk.host.openOutsideActivities);
        Assert.Equal(1, first.ready);
        Assert.All(AllServices, service => Assert.True(first.privacy.HasConsent(service)));
    }

    [Fact]
    public void AChoicePerServiceOnTheOptionsPageIsAppliedAndKept()
    {
        Run first = Start(sdk);
        ConsentSheet sheet = first.sheet!;
        Assert.True(sdk.host.Tap(sheet.moreOptionsButton));
        Assert.True(sheet.optionsPage.activeInHierarchy);
        Assert.Equal(4, sheet.serviceSwitches.Count);
        // The enum value doubles as the index of the switch. Every switch starts off here, so one
        // tap turns on this service alone and gives false, true, false, false after saving.
        Assert.True(sdk.host.Tap(sheet.serviceSwitches[(int)ServiceToConsent.FIREBASE]));
        Assert.True(sdk.host.Tap(sheet.saveButton));

        Assert.Equal(new[] { false, true, false, false }, AllServices.Select(first.privacy.HasConsent));
        using GameFixture next = sdk.Restart();
        Run second = Start(next);
        Assert.Null(second.sheet);
        Assert.Equal(new[] { false, true, false, false }, AllServices.Select(second.privacy.HasConsent));
    }

    [Fact]
    public void ClosingTheSheetWithoutAChoiceBringsItBackAndKeepsNothing()
    {
        Run first = Start(sdk);
        ConsentSheet closed = first.sheet!;

        Assert.True(sdk.host.Tap(closed.closeButton));
        // The sheet comes back only after the close has been handled, so a frame is stepped before
        // looking for it.
        sdk.host.Step();

        Assert.False(closed.isOpen);
        // The sheet property is read afresh from the stand and gives the replacement, while the
        // local variable still refers to the sheet that was closed.
        Assert.True(first.sheet is { isOpen: true });
        Assert.Equal(0, first.ready);
        Assert.False(File.Exists(answerPath));
    }

    /// <summary>
    /// The first row is well formed but belongs to another ruleset, so it is asked again without a
    /// warning or a set-aside copy. The other rows break the format: cut-off text, an array as
    /// root, a missing, null or numeric id, missing consents, a consent that is not a boolean, and
    /// a key given twice.
    /// </summary>
    [Theory]
    [InlineData("{\"rulesetId\":\"AnotherRuleset1\",\"consents\":{}}", false)]
    [InlineData("{\"rulesetId\":", true)]
    [InlineData("[1,2]", true)]
    [InlineData("{}", true)]
    [InlineData("{\"consents\":{}}", true)]
    [InlineData("{\"rulesetId\":null,\"consents\":{}}", true)]
    [InlineData("{\"rulesetId\":7,\"consents\":{}}", true)]
    [InlineData("{\"rulesetId\":\"AnotherRuleset1\"}", true)]
    [InlineData("{\"rulesetId\":\"AnotherRuleset1\",\"consents\":{\"a\":1}}", true)]
    [InlineData("{\"rulesetId\":\"AnotherRuleset1\",\"consents\":{\"a\":true,\"a\":false}}", true)]
    public void AnAnswerForAnotherRulesetOrADamagedFileAsksAgain(string content, bool damaged)
    {
        // The file must be in place before Start, because the kept answer is looked for during
        // start-up.
        File.WriteAllText(answerPath, content);

        Run first = Start(sdk);

        Assert.NotNull(first.sheet);
        IEnumerable<string> warnings = sdk.host.logs.Where(entry => entry.level == LogLevel.Warning).Select(entry => entry.message);
        Assert.Equal(damaged ? 1 : 0, warnings.Count(line => line.Contains("Damaged consent answer kept as consent.json.damaged-", StringComparison.Ordinal)));
        Assert.Equal(damaged, Directory.GetFiles(sdk.dataFolder, "consent.json.damaged-*").Length == 1);
    }

    [Theory]
    [MemberData(nameof(OddFile.Cases), MemberType = typeof(OddFile))]
    public void AnAnswerFileOfAnyOddKindIsKeptAsideWithoutWaitingAndConsentIsAskedAgain(string kind)
    {
        // The text carries the current ruleset id and well-formed consents, so a refusal must come
        // from the kind of file and not from its content.
        OddFile.Write(answerPath, kind, "{\"rulesetId\":\"" + GameSettings.ConsentStandIn.RulesetId + "\",\"consents\":{\"a\":true}}");

        Run first = Start(sdk);

        Assert.NotNull(first.sheet);
        // All file system entries are counted, not just files, since the odd entry may be
        // something other than a regular file.
        Assert.Single(Directory.GetFileSystemEntries(sdk.dataFolder, "consent.json.damaged-*"));
        Assert.True(sdk.host.Tap(first.sheet!.acceptAllButton));
        Assert.Equal(1, first.ready);
        // Once the odd entry has been moved away, the same path must be free to take a normal
        // answer file.
        Assert.Contains(GameSettings.ConsentStandIn.RulesetId, File.ReadAllText(answerPath));
    }

    [Theory]
    [InlineData(ConsentPromptMode.Accept, true)]
    [InlineData(ConsentPromptMode.Deny, false)]
    public void ALaunchThatAnswersConsentItselfShowsNoSheet(ConsentPromptMode mode, bool consent)
    {
        // The mode is set before Start because the consent flow runs inside it.
        sdk.host.runtime.Service<ConsentPrompt>().mode = mode;

        Run first = Start(sdk);

        Assert.Empty(sdk.host.openOutsideActivities);
        Assert.Equal(1, first.ready);
        Assert.All(AllServices, service => Assert.Equal(consent, first.privacy.HasConsent(service)));
        // An answer given by the launch is written to disk just like one given on the sheet.
        Assert.True(File.Exists(answerPath));
    }

    [Fact]
    public void ThePrivacySettingsReopenTheSheetWithTheKeptAnswerAndAChangeIsAnUpdate()
    {
        Run first = Start(sdk);
        sdk.host.Tap(first.sheet!.acceptAllButton);

        first.privacy.ShowConsentUI();
        ConsentSheet again = first.stand.sheet!;
        // The reopened sheet starts from the stored answer, so after accepting all, each switch is
        // already on.
        Assert.All(again.serviceSwitches, toggle => Assert.True(toggle.isOn));
        Assert.True(sdk.host.Tap(again.denyAllButton));

        // The ready callback belongs to the first answer only. Denying afterwards leaves it at 1
        // and raises the updated callback once.
        Assert.Equal((1, 1), (first.ready, first.updated));
        Assert.All(AllServices, service => Assert.False(first.privacy.HasConsent(service)));
    }

    /// <summary>
    /// Holds one start of the consent flow. The counters are plain fields because the event
    /// handlers in Start increment them, and sheet is looked up at each access because the stand
    /// can replace or drop its sheet.
    /// </summary>
    private sealed class Run(PrivacyManager privacy, DesktopConsentManagement stand)
    {
        public PrivacyManager privacy { get; } = privacy;
        public DesktopConsentManagement stand { get; } = stand;
        public ConsentSheet? sheet => stand.sheet;
        public int ready;
        public int updated;
    }

    /// <summary>
    /// Builds and starts the consent flow on the given fixture. Handlers are attached before Init
    /// so that a ready callback raised straight from a kept answer is counted too. The stepped
    /// second lets start-up settle before a test reads sheet or ready.
    /// </summary>
    private static Run Start(GameFixture run)
    {
        // Two engines can be alive in one test, the first and its restart, so the wanted one is
        // made current before anything is built.
        run.host.runtime.MakeCurrent();
        PrivacyManager privacy = PrivacyTemplates.BuildProduction();
        var stand = (DesktopConsentManagement)ConsentSdk.Connect(GameSettings.ConsentStandIn);
        var started = new Run(privacy, stand);
        started.privacy.OnConsentReady += () => started.ready++;
        started.privacy.OnConsentUpdated += () => started.updated++;
        started.privacy.Init();
        run.host.StepFor(1f);
        return started;
    }

    [Fact]
    public void EachSwitchShowsItsStateAndSaysWhatItsServiceIsFor()
    {
        // The sheet is opened directly, without Start, and with no earlier answers, so its
        // switches begin off.
        ConsentSheet sheet = ConsentSheet.Open(new ConsentStandInSettings().services, []);
        Toggle adverts = sheet.serviceSwitches[0];
        RectTransform knob = (RectTransform)adverts.transform.Find("Knob")!;
        // The switches sit on the options page, which has to be open before one of them can be
        // tapped.
        Assert.True(sdk.host.Tap(sheet.moreOptionsButton));
        Assert.False(adverts.isOn);
        // The sign of x tells the side: negative means the knob is on the off side, positive on
        // the on side.
        Assert.True(knob.anchoredPosition.x < 0);
        Assert.False(adverts.graphic!.enabled);

        Assert.True(sdk.host.Tap(adverts));
        sdk.host.Step();

        Assert.True(adverts.isOn);
        Assert.True(knob.anchoredPosition.x > 0);
        Assert.True(adverts.graphic!.enabled);
        // The explanation is a sibling of the switch, so it is found through their common parent.
        Assert.Equal("For adverts", adverts.transform.parent!.Find("Purpose")!.GetComponent<Text>()!.text);
    }
}
