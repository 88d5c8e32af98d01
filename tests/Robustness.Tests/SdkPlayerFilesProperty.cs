using System.Text;
using CsCheck;
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Dorvex.Internal.Privacy;
using Engine;
using Newtonsoft.Json.Linq;
using Platform.Consent;
using Platform.JavaBridge;

/// <summary>
/// The SDK's inputs from the player's machine, damaged in every way the other properties use and
/// replaced by files that are no files to read: the consent answer is read as it stands or kept
/// aside whole, and consent is asked again; the host app's ids are read or unreadable, never
/// anything else; neither holds the start.
/// </summary>
public sealed class SdkPlayerFilesProperty(ITestOutputHelper output)
{
    private readonly Outcomes outcomes = new();

    private static Gen<(Damage? damage, string? odd)> Cases => Gen.Frequency(
        (3, Gen.Frequency((1, Damages.ToBytes), (2, Damages.ToJson)).Select(damage => ((Damage?)damage, (string?)null))),
        (1, Gen.Int[0, OddFile.Kinds.Length - 1].Select(kind => ((Damage?)null, (string?)OddFile.Kinds[kind]))));

    [Fact]
    public void ADamagedConsentAnswerIsReadAsItStandsOrKeptAsideWholeAndConsentIsAskedAgain()
    {
        Properties.Check(Cases, testCase => Properties.Within(() => ConsentCase(testCase.damage, testCase.odd)));
        output.WriteLine(outcomes.ToString());
    }

    [Fact]
    public void ADamagedHostAppFileGivesItsIdsOrLeavesThemUnreadable()
    {
        Properties.Check(Cases, testCase => Properties.Within(() => HostAppCase(testCase.damage, testCase.odd)));
        output.WriteLine(outcomes.ToString());
    }

    private bool ConsentCase(Damage? damage, string? odd)
    {
        using var sdk = new GameFixture(FixtureScene.None);
        string rulesetId = GameSettings.ConsentStandIn.RulesetId;
        string path = Path.Combine(sdk.dataFolder, ConsentAnswerFile.FILE_NAME);
        byte[]? content = Place(path, damage, odd, $"{{\"rulesetId\":\"{rulesetId}\",\"consents\":{{\"{GameSettings.ConsentStandIn.FirebaseTemplateId}\":true,\"other\":false}}}}");

        PrivacyManager privacy = PrivacyTemplates.BuildProduction();
        var stand = (DesktopConsentManagement)ConsentSdk.Connect(GameSettings.ConsentStandIn);
        int ready = 0;
        privacy.OnConsentReady += () => ready++;
        privacy.Init();
        sdk.host.StepFor(1f);

        string[] asides = Directory.GetFileSystemEntries(sdk.dataFolder, ConsentAnswerFile.FILE_NAME + ".damaged-*");
        if (stand.sheet == null)
        {
            Assert.Equal(1, ready);
            Assert.Empty(asides);
            Assert.Equal(content, File.ReadAllBytes(path));
            outcomes.Add("consent: read as it stands");
            return true;
        }
        Assert.Equal(0, ready);
        Assert.True(sdk.host.Tap(stand.sheet.acceptAllButton));
        Assert.Equal(1, ready);
        if (asides.Length == 0)
        {
            // Only a well-formed answer for another ruleset is replaced without being kept aside.
            JObject other = JObject.Parse(Encoding.UTF8.GetString(content!));
            Assert.NotEqual(rulesetId, (string?)other["rulesetId"]);
            outcomes.Add("consent: another ruleset's answer, asked again");
            return true;
        }
        string aside = Assert.Single(asides);
        if (content != null)
        {
            Assert.Equal(content, File.ReadAllBytes(aside));
        }
        outcomes.Add("consent: kept aside, asked again");
        return true;
    }

    private bool HostAppCase(Damage? damage, string? odd)
    {
        using var sdk = new GameFixture(FixtureScene.None);
        string path = Path.Combine(sdk.dataFolder, "dorvex", HostAppFile.DefaultFileName);
        JavaBridges.Install(new DesktopJavaBridge());
        sdk.UseSettings(settings => settings["_JavaBridgeStandIn"]!["HostAppDataFile"] = path);
        Place(path, damage, odd, """{ "user_id": "48213", "user_guid": "3f6c2a9e-8b1d-4c7e-9a05-d2e4b7f81c36" }""");

        Assert.True(NativePlatformUtils.IsAppInstalled("com.dorvex"));
        try
        {
            string id = new DXProviderAccessor().GetUserID();
            string guid = new DXProviderAccessor().GetUserGUID();
            outcomes.Add(id.Length > 0 && guid.Length > 0 ? "host app: ids read" : "host app: an id empty");
        }
        catch (JavaBridgeException)
        {
            outcomes.Add("host app: ids unreadable");
        }
        return true;
    }

    /// <summary>Writes the damaged <paramref name="json"/> (or the odd file) at <paramref name="path"/>; the bytes written, null where they are not compared (no file to read, or past the cap).</summary>
    private static byte[]? Place(string path, Damage? damage, string? odd, string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (odd != null)
        {
            OddFile.Write(path, odd, json);
            return OddFile.HasContent(odd) && odd != OddFile.Huge ? File.ReadAllBytes(path) : null;
        }
        byte[] content = damage!.apply(Encoding.UTF8.GetBytes(json));
        File.WriteAllBytes(path, content);
        return content;
    }
}
