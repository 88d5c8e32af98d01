/*
 * Checks how GameSettings is read from DorvexGameSettings.json, which defaults fill the gaps, and
 * how unusable content is refused with a GameSettingsException that gives file, place and reason.
 * Most tests first put a changed copy of the settings in place through UseSettings, as raw text or
 * by editing the parsed JSON, and only then load. Two tables feed the refusals: one replaces
 * pieces of the shipped text, the other holds edits that are looked up by name. A reflection test
 * keeps the reading lists in step with the settings types, and the last theory covers the choice
 * VersionSwitcher makes between templates.
 */
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Engine;
using Newtonsoft.Json.Linq;

public sealed class GameSettingsTests : IDisposable
{
    private readonly GameFixture sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void TheShippedResourceLoadsOnceAndOffersItsParts()
    {
        // The counter is static and other tests raise it too, so only the difference is checked:
        // several reads of Instance and its sections must add exactly one load.
        int before = GameSettings.loadCount;
        sdk.UseSettings();

        Assert.Same(GameSettings.Instance, GameSettings.Instance);
        Assert.Equal(before + 1, GameSettings.loadCount);
        Assert.Equal("ember-turret", GameSettings.GameSlug);
        Assert.Equal(200, GameSettings.Ads.MaximumRewardedPerDay);
        Assert.Equal(432, GameSettings.Backend.ENCRYPTION_KEY.Length);
        Assert.Equal(32, GameSettings.Save.AesKey.Length);
    }

    [Fact]
    public void NewRecordsHaveTheirDefaults()
    {
        // These objects are built directly, without any file, so they show the values that remain
        // when a section or key is left out of the JSON.
        var dorvex = new DorvexSettings();
        var debug = new DebugSettings();
        var ads = new AdSettings();
        var editor = new EditorSettings();

        Assert.Equal((25f, 12f, 30f, 30f), (dorvex.ChangeGamePopUpTimerMinutes, dorvex.ChangeGamePopUpTimerResetHours, dorvex.BackendPingFrequenceSeconds, dorvex.AppResumePlacementCooldownSeconds));
        Assert.Equal((DXLogger.LogLevel.EXTENDED, DXLogger.LogLevel.NORMAL, false), (debug.InApplogLevel, debug.EditorLogLevel, debug.UseDebugBackendURL));
        Assert.All(new[] { debug.AdsVersion, debug.AnalyticsVersion, debug.PrivacyVersion, debug.BackendVersion, debug.RatingVersion },
            mode => Assert.Equal(VersionSwitcher.ForceVersionMode.AUTO, mode));
        Assert.Equal((25f, 12f, 30f, 15f, 200, 1000, false, ""), (ads.MinutesBeforeWaterfallSwitch, ads.HoursBeforeWaterfallTimerReset,
            ads.MinimumDelayBetweenInterstitial, ads.MinimumDelayBetweenRewarded, ads.MaximumRewardedPerDay, ads.MaximumInterstitialPerDay,
            ads.EnabledRestrictedWaterfall, ads.BannerID));
        // The simulated ids are checked by shape and not by value: five digits, then a lower-case
        // GUID in groups of 8, 4, 4, 4 and 12.
        Assert.Matches("^[0-9]{5}$", editor.SimulatedUserID);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", editor.SimulatedUserGUID);
    }

    /// <summary>
    /// Each row gives a name, a piece of the shipped text, its replacement and the place the error
    /// must name. Plain text is needed because a parsed JObject could not hold a key twice. The
    /// numbers sit at different limits: 1e39 fits a double but not a float, whose maximum is about
    /// 3.4e38; 1e400 is beyond a double, about 1.8e308; and the 20-digit count is beyond a signed
    /// 64-bit integer, about 9.2e18. Of the rows about an hour, 3600.5 lies closest to the
    /// 3600-second limit.
    /// </summary>
    public static TheoryData<string, string, string, string> ImpossibleValues => new()
    {
        { "not a number", "\"BackendPingFrequenceSeconds\": 30.0", "\"BackendPingFrequenceSeconds\": NaN", "_Dorvex.BackendPingFrequenceSeconds (line" },
        { "infinite", "\"MinimumDelayBetweenRewarded\": 15.0", "\"MinimumDelayBetweenRewarded\": Infinity", "_Ads.MinimumDelayBetweenRewarded" },
        { "beyond a double", "\"HoursBeforeWaterfallTimerReset\": 12.0", "\"HoursBeforeWaterfallTimerReset\": 1e400", "_Ads.HoursBeforeWaterfallTimerReset" },
        { "beyond a float", "\"ChangeGamePopUpTimerMinutes\": 25.0", "\"ChangeGamePopUpTimerMinutes\": 1e39", "_Dorvex.ChangeGamePopUpTimerMinutes" },
        { "a 20-digit count", "\"MaximumRewardedPerDay\": 200", "\"MaximumRewardedPerDay\": 12345678901234567890", "_Ads.MaximumRewardedPerDay" },
        { "a negative count", "\"MaximumInterstitialPerDay\": 1000", "\"MaximumInterstitialPerDay\": -1", "_Ads.MaximumInterstitialPerDay" },
        { "a fraction for a count", "\"MaximumInterstitialPerDay\": 1000", "\"MaximumInterstitialPerDay\": 10.5", "_Ads.MaximumInterstitialPerDay" },
        { "a text for a number", "\"MinimumDelayBetweenInterstitial\": 30.0", "\"MinimumDelayBetweenInterstitial\": \"30\"", "_Ads.MinimumDelayBetweenInterstitial" },
        { "a number for a flag", "\"UseDebugBackendURL\": false", "\"UseDebugBackendURL\": 0", "_Debug.UseDebugBackendURL" },
        { "a number for a choice", "\"AdsVersion\": \"AUTO\"", "\"AdsVersion\": 5", "_Debug.AdsVersion" },
        { "a list for a choice", "\"EditorLogLevel\": \"NORMAL\"", "\"EditorLogLevel\": []", "_Debug.EditorLogLevel" },
        { "a null ad id", "\"RewardedID\": \"desktop-rewarded\"", "\"RewardedID\": null", "_Ads.RewardedID" },
        { "a key twice", "\"RewardedID\": \"desktop-rewarded\"", "\"RewardedID\": \"a\", \"RewardedID\": \"b\"", "RewardedID" },
        { "a ping every frame", "\"BackendPingFrequenceSeconds\": 30.0", "\"BackendPingFrequenceSeconds\": 0", "_Dorvex.BackendPingFrequenceSeconds" },
        { "a pop-up wait of no time", "\"ChangeGamePopUpTimerMinutes\": 25.0", "\"ChangeGamePopUpTimerMinutes\": 0", "_Dorvex.ChangeGamePopUpTimerMinutes" },
        { "a negative cooldown", "\"MinimumDelayBetweenRewarded\": 15.0", "\"MinimumDelayBetweenRewarded\": -1", "_Ads.MinimumDelayBetweenRewarded" },
        { "a consent answer that never comes", "\"AnswerMaxSeconds\": 0.4", "\"AnswerMaxSeconds\": 1e9", "_ConsentStandIn.AnswerMaxSeconds" },
        { "a dependency check past an hour", "\"DependencyCheckMaxSeconds\": 0.6", "\"DependencyCheckMaxSeconds\": 3600.5", "_AnalyticsStandIn.DependencyCheckMaxSeconds" },
        { "a review request past an hour", "\"RequestMaxSeconds\": 0.5", "\"RequestMaxSeconds\": 7200", "_ReviewStandIn.RequestMaxSeconds" },
        { "an advert set-up past an hour", "\"InitializeSeconds\": 0.5", "\"InitializeSeconds\": 1e6", "_AdMediationStandIn.InitializeSeconds" },
        { "a load past an hour", "\"LoadMaxSeconds\": 2.0", "\"LoadMaxSeconds\": 1e9", "_AdMediationStandIn.LoadMaxSeconds" },
        { "a rewarded advert past an hour", "\"RewardedSeconds\": 15.0", "\"RewardedSeconds\": 1e9", "_AdMediationStandIn.RewardedSeconds" },
        { "an interstitial past an hour", "\"InterstitialSeconds\": 5.0", "\"InterstitialSeconds\": 1e9", "_AdMediationStandIn.InterstitialSeconds" },
    };

    /// <summary>
    /// Breaks one value of the shipped file at a time, so the failure can only come from that
    /// value.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void AValueTheSdkCannotUseIsRefusedNamingItsField(string problem, string shipped, string broken, string place)
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "DorvexGameSettings.json"));
        // Replace does nothing when the text is not found. Without this check, a change to the
        // shipped file would leave the settings unbroken and the failure hard to explain.
        Assert.Contains(shipped, text);
        sdk.UseSettings(rawText: text.Replace(shipped, broken));

        var failure = Assert.Throws<GameSettingsException>(() => GameSettings.Load());

        // Contains is used because the place may carry a line number after the field name, as the
        // first row expects. The row's name goes into the message to tell which case failed.
        Assert.True(failure.place.Contains(place, StringComparison.Ordinal), $"{problem}: {failure.Message}");
        // The message has to stay on one line, even though parser errors and file contents can
        // span several.
        Assert.DoesNotContain('\n', failure.Message);
    }

    /// <summary>
    /// The three inputs go wrong at different depths: a text where the list belongs, a number where
    /// a unit belongs, and an object where a unit's id text belongs. All of them are reported at
    /// the list itself, with a line number.
    /// </summary>
    [Theory]
    [InlineData("\"none\"")]
    [InlineData("[7]")]
    [InlineData("[{ \"Id\": { }, \"Waterfall\": \"complete\" }]")]
    public void AdUnitsThatAreNotAListOfTextsAreRefusedNamingThem(string units)
    {
        sdk.UseSettings(json => json["_AdMediationStandIn"]!["AdUnits"] = JToken.Parse(units));

        var failure = Assert.Throws<GameSettingsException>(() => GameSettings.Load());

        Assert.StartsWith("_AdMediationStandIn.AdUnits (line ", failure.place);
    }

    [Fact]
    public void AdUnitsReadWithTheirIdsAndWaterfallsAndAnIncompleteOneIsNamed()
    {
        // The first unit is complete and written with lower-case names; the second has no
        // waterfall and is the one that must stop the load.
        sdk.UseSettings(json => json["_AdMediationStandIn"]!["AdUnits"] = JToken.Parse("[{ \"id\": \"a\", \"waterfall\": \"complete\" }, { \"Id\": \"b\" }]"));

        var failure = Assert.Throws<GameSettingsException>(() => GameSettings.Load());

        // The place is compared whole and has no line number, unlike that of a list with the wrong
        // shape.
        Assert.Equal(("_AdMediationStandIn.AdUnits", "an ad unit without its id or waterfall"), (failure.place, failure.reason));
    }

    /// <summary>The settings are read member by member from a hand-made list: every settable member of every section is on it, under its own name.</summary>
    [Fact]
    public void EverySettableMemberOfEverySectionIsRead()
    {
        // Each settings type is paired with the keys its hand-made layout reads. A new section
        // needs a row here, or its members go unchecked.
        var sections = new (Type type, IEnumerable<string> keys)[]
        {
            (typeof(AdSettings), GameSettingsLayout.Ads.keys), (typeof(DorvexSettings), GameSettingsLayout.Dorvex.keys),
            (typeof(EditorSettings), GameSettingsLayout.Editor.keys), (typeof(DebugSettings), GameSettingsLayout.Debug.keys),
            (typeof(BackendSettings), GameSettingsLayout.Backend.keys), (typeof(SaveSettings), GameSettingsLayout.Save.keys),
            (typeof(Platform.Analytics.AnalyticsStandInSettings), GameSettingsLayout.AnalyticsStandIn.keys),
            (typeof(Platform.Consent.ConsentStandInSettings), GameSettingsLayout.ConsentStandIn.keys),
            (typeof(Platform.JavaBridge.JavaBridgeStandInSettings), GameSettingsLayout.JavaBridgeStandIn.keys),
            (typeof(Platform.Review.ReviewStandInSettings), GameSettingsLayout.ReviewStandIn.keys),
            (typeof(Platform.Ads.AdMediationStandInSettings), GameSettingsLayout.AdMediationStandIn.keys),
        };
        foreach ((Type type, IEnumerable<string> keys) in sections)
        {
            // Only properties with a public setter count, so computed or read-only ones need no
            // key.
            IEnumerable<string> settable = type.GetProperties()
                .Where(property => property.SetMethod is { IsPublic: true })
                .Select(property => property.Name);
            // Both sides are sorted, so order is free, but a missing, extra or misspelt key fails.
            // A property added to a settings type therefore has to be added to its layout as well.
            Assert.Equal(settable.Order(), keys.Order());
        }
        // The top level is compared by non-public instance fields, whose names equal the JSON
        // section names. An auto-property added to GameSettings would bring in its backing field
        // and fail here.
        IEnumerable<string> fields = typeof(GameSettings).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic).Select(field => field.Name);
        Assert.Equal(fields.Order(), GameSettings.Layout.keys.Order());
    }

    /// <summary>
    /// These three must be present in the file, in contrast to sections such as _Dorvex and
    /// _Editor, which the next test leaves out.
    /// </summary>
    [Theory]
    [InlineData("_Save")]
    [InlineData("_Backend")]
    [InlineData("_GameSlug")]
    public void ASectionWithoutADefaultMustBeThere(string section)
    {
        sdk.UseSettings(json => json.Remove(section));

        var failure = Assert.Throws<GameSettingsException>(() => GameSettings.Load());

        // The place is the bare name, with no line number added.
        Assert.Equal(section, failure.place);
        Assert.Contains("no default", failure.reason);
    }

    /// <summary>
    /// Zero and negative numbers are not refused everywhere. Here -1 hours and zero for delays and
    /// the daily maximum load unchanged, while the table above shows that a zero ping period and a
    /// negative delay are errors.
    /// </summary>
    [Fact]
    public void ZeroKeepsItsMeaningAndSectionsWithDefaultsMayBeLeftOut()
    {
        sdk.UseSettings(json =>
        {
            json.Remove("_Dorvex");
            json.Remove("_Editor");
            JObject ads = (JObject)json["_Ads"]!;
            ads["HoursBeforeWaterfallTimerReset"] = -1;
            ads["MinimumDelayBetweenInterstitial"] = 0;
            ads["MinimumDelayBetweenRewarded"] = 0;
            ads["MaximumRewardedPerDay"] = 0;
            // A single key may be missing from a section that is present; it then takes the
            // default, 25 minutes.
            ads.Remove("MinutesBeforeWaterfallSwitch");
        });

        // The whole _Dorvex section was removed, so this 30 is the default of a new
        // DorvexSettings.
        Assert.Equal(30f, GameSettings.Dorvex.BackendPingFrequenceSeconds);
        Assert.True(GameSettings.Editor.SimulateDorvexInstallation);
        Assert.Equal((-1f, 0f, 0f, 0, 25f), (GameSettings.Ads.HoursBeforeWaterfallTimerReset, GameSettings.Ads.MinimumDelayBetweenInterstitial,
            GameSettings.Ads.MinimumDelayBetweenRewarded, GameSettings.Ads.MaximumRewardedPerDay, GameSettings.Ads.MinutesBeforeWaterfallSwitch));
    }

    // Keys are generated inside the case, so the case names stay the same from run to run.
    private static readonly Dictionary<string, (Func<string?> edit, string place)> brokenResources = new()
    {
        ["missing"] = (() => null, "file"),
        ["not JSON"] = (() => "{ \"_GameSlug\": ", "line 1, column"),
        ["unknown member"] = (() => "{ \"_GameSlugg\": \"x\" }", "_GameSlugg"),
        ["bad enumeration"] = (() => "_Debug.AdsVersion=SOMETIMES", "_Debug.AdsVersion"),
        ["empty slug"] = (() => "_GameSlug=", "_GameSlug"),
        ["trailing slash"] = (() => "_Backend.BACKEND_URL=https://backend.example/", "_Backend.BACKEND_URL"),
        ["relative url"] = (() => "_Backend.DEBUG_BACKEND_URL=127.0.0.1:5080", "_Backend.DEBUG_BACKEND_URL"),
        ["bad public key"] = (() => "_Backend.ENCRYPTION_KEY=-----BEGIN RSA PUBLIC KEY-----", "_Backend.ENCRYPTION_KEY"),
        ["private key"] = (() => "_Backend.ENCRYPTION_KEY=" + KeyPem(publicHalf: false, privateHalf: true), "_Backend.ENCRYPTION_KEY"),
        ["public and private key"] = (() => "_Backend.ENCRYPTION_KEY=" + KeyPem(publicHalf: true, privateHalf: true), "_Backend.ENCRYPTION_KEY"),
        ["short save key"] = (() => "_Save.AES_ENCRYPTION_KEY=AAAA", "_Save.AES_ENCRYPTION_KEY"),
        ["short ruleset id"] = (() => "_ConsentStandIn.RulesetId=Xk3pQ9", "_ConsentStandIn.RulesetId"),
        ["template id with a space"] = (() => "_ConsentStandIn.FirebaseTemplateId=fH7c TmzX8", "_ConsentStandIn.FirebaseTemplateId"),
        ["template id twice"] = (() => "_ConsentStandIn.AdjustTemplateId=bB3uK9-Lq", "_ConsentStandIn.AdjustTemplateId"),
    };

    /// <summary>
    /// Only the names are handed to xUnit; the test finds the edit and the expected place again by
    /// name.
    /// </summary>
    public static TheoryData<string> BrokenResources => new(brokenResources.Keys);

    /// <summary>
    /// An edit takes one of three forms. Null means there is no file, text containing an equals
    /// sign means a member path and its new value, and anything else is the raw content of the
    /// file.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenResources))]
    public void ABrokenResourceStopsTheLoadNamingTheFileAndThePlace(string problem)
    {
        (Func<string?> makeEdit, string place) = brokenResources[problem];
        string? edit = makeEdit();
        string file;
        if (problem == "missing")
        {
            // The path leads to a folder that is not there, and the file expected in the error is
            // put together from the same parts.
            sdk.app.streamingAssetsPath = Path.Combine(sdk.dataFolder, "nowhere");
            file = Path.Combine(sdk.dataFolder, "nowhere", "Resources", "DorvexGameSettings.json");
        }
        else
        {
            // The equals sign alone decides the form, so a raw file text in the table must not
            // contain one.
            file = edit!.Contains('=') ? sdk.UseSettings(json => Edit(json, edit)) : sdk.UseSettings(rawText: edit);
        }

        var failure = Assert.Throws<GameSettingsException>(() => GameSettings.Load());

        // The exception must carry the full path, so the expected one is normalised before
        // comparing.
        Assert.Equal(Path.GetFullPath(file), failure.file);
        Assert.Contains(place, failure.place);
        Assert.Contains(failure.file, failure.Message);
    }

    /// <summary>
    /// With AUTO the choice follows isEditor. A forced mode wins over it, which is why the last two
    /// rows pair each mode with the opposite environment.
    /// </summary>
    [Theory]
    [InlineData(VersionSwitcher.ForceVersionMode.AUTO, false, "production")]
    [InlineData(VersionSwitcher.ForceVersionMode.AUTO, true, "editor")]
    [InlineData(VersionSwitcher.ForceVersionMode.EDITOR, false, "editor")]
    [InlineData(VersionSwitcher.ForceVersionMode.PRODUCTION, true, "production")]
    public void TheSwitchCreatesTheTemplateTheModeAsksFor(VersionSwitcher.ForceVersionMode mode, bool isEditor, string expected)
    {
        sdk.app.isEditor = isEditor;
        var switcher = new VersionSwitcher<BackendManagerBase>
        {
            productionVersion = Template<BackendManager>("production"),
            editorVersion = Template<BackendManagerDummy>("editor"),
        };
        var parent = new GameObject("Dorvex");

        BackendManagerBase created = switcher.Instantiate(parent.transform, mode)!;

        // Only the word before the first space is compared, so a suffix added to the copy's name
        // does not matter.
        Assert.Equal(expected, created.name.Split(' ')[0]);
        Assert.Same(parent.transform, created.transform.parent);
        // The name shows which template was copied, and the type shows that its component came
        // along.
        Assert.Equal(expected == "editor", created is BackendManagerDummy);
    }

    /// <summary>
    /// Builds a template on an object that is switched off before the component is added, so the
    /// component is never added to an active object.
    /// </summary>
    private static T Template<T>(string name) where T : BackendManagerBase, new()
    {
        var template = new GameObject(name);
        template.SetActive(false);
        return template.AddComponent<T>();
    }

    /// <summary>
    /// Makes a new 2048-bit pair on each call and returns the requested halves as PEM text, public
    /// first. With both halves the text begins with a usable public key, so the load must look past
    /// the first block to refuse it.
    /// </summary>
    private static string KeyPem(bool publicHalf, bool privateHalf)
    {
        using var key = System.Security.Cryptography.RSA.Create(2048);
        return (publicHalf ? key.ExportRSAPublicKeyPem() + "\n" : "") + (privateHalf ? key.ExportRSAPrivateKeyPem() : "");
    }

    /// <summary>
    /// Sets one member to a text value. For example, "_Debug.AdsVersion=SOMETIMES" sets AdsVersion
    /// inside _Debug, while a path without a dot sets a member at the root. Only the first and last
    /// parts of the path are used, so it reaches one section deep at most.
    /// </summary>
    private static void Edit(JObject json, string edit)
    {
        // The limit of two cuts at the first equals sign only, so the ones that pad Base64 in a
        // key stay in the value.
        string[] parts = edit.Split('=', 2);
        string[] path = parts[0].Split('.');
        JObject owner = path.Length == 1 ? json : (JObject)json[path[0]]!;
        owner[path[^1]] = parts[1];
    }
}
