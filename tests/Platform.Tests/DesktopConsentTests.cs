/*
 * Checks how the desktop consent service asks for an answer, keeps it in the data folder and reads
 * it back. Start stands for one launch of the app: it builds a new service over the same folder,
 * so whatever a later Start knows must have come from the answer file. Answer opens the sheet,
 * taps the chosen button and waits for the response. The remaining tests put a foreign, damaged or
 * unwritable file in place before Start, or ask for a ruleset the account lacks.
 */
using Engine;
using Platform.Consent;

/// <summary>The desktop consent service on its own: the answer kept in the data folder for its ruleset, and the sheet.</summary>
public sealed class DesktopConsentTests : IDisposable
{
    private const string Ruleset = "Xk3pQ9vL2mTa7B";

    /// <summary>
    /// The only ruleset and the four templates that the service accepts here; the kept consents are
    /// later compared with these services in their order.
    /// </summary>
    private static readonly ConsentStandInSettings Account = new()
    {
        RulesetId = Ruleset,
        AppLovinMaxTemplateId = "bB3uK9-Lq",
        FirebaseTemplateId = "fH7cTmzX8",
        AmplitudeTemplateId = "Am4pL1tud3",
        AdjustTemplateId = "Adj5-tQw2",
    };

    private readonly StandInHost standIns = new();

    public void Dispose() => standIns.Dispose();

    private HeadlessHost host => standIns.host;

    /// <summary>
    /// Worked out on each use from the host's current data folder.
    /// </summary>
    private string answerPath => Path.Combine(host.dataFolder, ConsentAnswerFile.FILE_NAME);

    /// <summary>A start of the consent service on this data folder: a fresh desktop stand-in, initialised.</summary>
    private (DesktopConsentManagement service, ConsentReadyStatus ready) Start()
    {
        // A new instance for each start, so no answer can survive in memory.
        var service = new DesktopConsentManagement();
        ConsentSdk.Install(service);
        service.Configure(Account);
        service.SetRulesetId(Ruleset);
        ConsentReadyStatus? ready = null;
        // The ready callback is answered later, while the host is stepped. A failure ends the test
        // at once instead of running into the step limit.
        service.Initialize(status => ready = status, failure => Assert.Fail(failure));
        Assert.True(host.StepUntil(() => ready != null, 60));
        return (service, ready!);
    }

    private ConsentUserResponse Answer(DesktopConsentManagement service, Func<ConsentSheet, Engine.UI.Button> button)
    {
        ConsentUserResponse? response = null;
        service.ShowFirstLayer(answer => response = answer);
        // The button is picked through a function because the sheet exists only after
        // ShowFirstLayer has been called.
        Assert.True(host.Tap(button(service.sheet!)));
        Assert.True(host.StepUntil(() => response != null, 60));
        return response!;
    }

    [Fact]
    public void AnAnswerOnTheSheetIsKeptForTheNextStartWithItsRuleset()
    {
        (DesktopConsentManagement first, ConsentReadyStatus unknown) = Start();
        Assert.True(unknown.shouldCollectConsent);
        Assert.All(unknown.consents, consent => Assert.False(consent.status));

        ConsentUserResponse accepted = Answer(first, sheet => sheet.acceptAllButton);

        Assert.Equal(ConsentInteraction.AcceptAll, accepted.userInteraction);
        // Either no sheet at all or a closed one is accepted after the answer.
        Assert.False(first.sheet?.isOpen ?? false);
        (_, ConsentReadyStatus known) = Start();
        Assert.False(known.shouldCollectConsent);
        // Compares order as well as content: each service of the account, in its order, with
        // consent given.
        Assert.Equal(Account.services.Select(service => new ServiceConsent(service.templateId, true)), known.consents);
        // Matches the raw text, so the file must be written without a space after the colon.
        Assert.Contains("\"rulesetId\":\"" + Ruleset + "\"", File.ReadAllText(answerPath), StringComparison.Ordinal);
    }

    [Fact]
    public void ClosingTheSheetWithoutAChoiceKeepsNothing()
    {
        (DesktopConsentManagement service, _) = Start();

        ConsentUserResponse closed = Answer(service, sheet => sheet.closeButton);

        Assert.Equal(ConsentInteraction.NoInteraction, closed.userInteraction);
        Assert.False(File.Exists(answerPath));
        Assert.True(Start().ready.shouldCollectConsent);
    }

    /// <summary>
    /// The first case is well formed but belongs to another ruleset, so the file is left where it
    /// is. The others count as damaged: a text instead of a boolean, missing consents, JSON that is
    /// cut off, and an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("""{"rulesetId":"Other9Ruleset1","consents":{"bB3uK9-Lq":true}}""", false)]
    [InlineData("""{"rulesetId":"Xk3pQ9vL2mTa7B","consents":{"bB3uK9-Lq":"yes"}}""", true)]
    [InlineData("""{"rulesetId":"Xk3pQ9vL2mTa7B"}""", true)]
    [InlineData("""{"rulesetId":""", true)]
    [InlineData("[]", true)]
    public void AnAnswerForAnotherRulesetOrADamagedOneAsksAgain(string content, bool damaged)
    {
        // Must be in place before Start, which reads the answer while initialising.
        File.WriteAllText(answerPath, content);

        (_, ConsentReadyStatus ready) = Start();

        Assert.True(ready.shouldCollectConsent);
        // A damaged file is moved aside under a new name with its content unchanged, so it can
        // still be examined; exactly one copy and one warning are expected.
        Assert.Equal(!damaged, File.Exists(answerPath));
        string[] aside = Directory.GetFiles(host.dataFolder, ConsentAnswerFile.FILE_NAME + ".damaged-*");
        Assert.Equal(damaged ? 1 : 0, aside.Length);
        Assert.Equal(damaged ? 1 : 0, host.logs.Count(entry => entry.level == LogLevel.Warning && entry.message.StartsWith("ConsentManagement : Read : Damaged consent answer kept as ", StringComparison.Ordinal)));
        if (damaged)
        {
            Assert.Equal(content, File.ReadAllText(aside[0]));
        }
    }

    [Fact]
    public void AnUnwritableAnswerIsSaidAndTheChoiceStillCounts()
    {
        // A folder with the answer file's name makes the write fail, while Start still succeeds
        // and asks for consent.
        Directory.CreateDirectory(answerPath);
        (DesktopConsentManagement service, _) = Start();

        ConsentUserResponse denied = Answer(service, sheet => sheet.denyAllButton);

        Assert.Equal(ConsentInteraction.DenyAll, denied.userInteraction);
        Assert.All(denied.consents, consent => Assert.False(consent.status));
        Assert.Contains(host.logs, entry => entry.level == LogLevel.Warning && entry.message.StartsWith("ConsentManagement : Write : The consent answer can't be written", StringComparison.Ordinal));
    }

    [Fact]
    public void ARulesetTheAccountDoesNotHaveFailsTheInitialisation()
    {
        // Done by hand because Start treats a failed initialisation as a test failure, and here
        // the failure is the expected result.
        var service = new DesktopConsentManagement();
        ConsentSdk.Install(service);
        service.Configure(Account);
        service.SetRulesetId("Other9Ruleset1");
        string? failure = null;

        service.Initialize(_ => Assert.Fail("ready"), reason => failure = reason);
        host.StepUntil(() => failure != null, 60);

        Assert.Equal("The ruleset Other9Ruleset1 is not one of the account's", failure);
        Assert.False(service.IsInitialized());
    }
}
