/*
 * Starts the game's start-up check on a damaged settings file and accepts just two endings:
 * silence, or a usage exit code with one line. Each case gets its own temporary folder, where
 * StartAndCheck writes the file, names it as the settings override and asks for a refusal. The
 * outcomes are tallied across the cases and printed at the end.
 */
using System.Text;
using CsCheck;
using Dorvex.Internal.Games;
using Engine;

/// <summary>
/// A damaged <c>--sdk-settings</c> file holding the stand-ins' sections and the backend's: the start
/// either takes it, and the SDK's settings read, or refuses it as a usage error in one line naming
/// the file and the place. Nothing else, and never a wait.
/// </summary>
public sealed class SdkSettingsFileProperty(ITestOutputHelper output)
{
    private readonly Outcomes outcomes = new();

    /// <summary>
    /// Each damage is given this same array, so one that wrote into it in place would spoil the
    /// cases after it.
    /// </summary>
    private static readonly byte[] Overrides = Encoding.UTF8.GetBytes("""
        {
          "_Backend": { "DEBUG_BACKEND_URL": "http://127.0.0.1:5080" },
          "_Debug": { "UseDebugBackendURL": true, "BackendVersion": "PRODUCTION" },
          "_ConsentStandIn": { "AnswerMinSeconds": 0.1, "AnswerMaxSeconds": 0.4 },
          "_AnalyticsStandIn": { "DependencyCheckMinSeconds": 0.2, "DependencyCheckMaxSeconds": 0.6 },
          "_ReviewStandIn": { "RequestMinSeconds": 0.2, "RequestMaxSeconds": 0.5 },
          "_AdMediationStandIn": { "InitializeSeconds": 0.5, "LoadMinSeconds": 0.5, "LoadMaxSeconds": 2.0, "FillRate": 1.0, "RewardedSeconds": 15.0, "InterstitialSeconds": 5.0 },
          "_JavaBridgeStandIn": { "HostAppAddress": "https://dorvex.invalid/open" }
        }
        """);

    /// <summary>
    /// Exactly one of the pair is set. By weight, a quarter of the cases damage bytes, half damage
    /// the JSON and a quarter use an odd file.
    /// </summary>
    private static Gen<(Damage? damage, string? odd)> Cases => Gen.Frequency(
        (3, Gen.Frequency((1, Damages.ToBytes), (2, Damages.ToJson)).Select(damage => ((Damage?)damage, (string?)null))),
        (1, Gen.Int[0, OddFile.Kinds.Length - 1].Select(kind => ((Damage?)null, (string?)OddFile.Kinds[kind]))));

    [Fact]
    public void ADamagedSettingsFileIsTakenOrRefusedInOneLineNamingIt()
    {
        Properties.Check(Cases, testCase =>
        {
            string folder = Directory.CreateTempSubdirectory("ember-sdk-settings-property-").FullName;
            try
            {
                Properties.Within(() => StartAndCheck(folder, testCase.damage, testCase.odd));
            }
            finally
            {
                // StartAndCheck has disposed its host by the time it returns, so the folder is
                // normally out of use here.
                Directory.Delete(folder, recursive: true);
            }
        });
        output.WriteLine(outcomes.ToString());
    }

    private bool StartAndCheck(string folder, Damage? damage, string? odd)
    {
        string file = Path.Combine(folder, "sdk-settings.json");
        if (odd != null)
        {
            OddFile.Write(file, odd, Encoding.UTF8.GetString(Overrides));
        }
        else
        {
            File.WriteAllBytes(file, damage!.apply(Overrides));
        }
        using var host = new HeadlessHost();
        GameSettings.UseOverride(file);
        var errors = new StringWriter();

        int? refusal = App.StartupCheck.Refusal(errors);

        if (refusal == null)
        {
            Assert.Equal("", errors.ToString());
            // Reading a section shows that settings the check took can also be loaded.
            Assert.NotNull(GameSettings.ConsentStandIn);
            outcomes.Add("taken");
            return true;
        }
        Assert.Equal(ExitCodes.Usage, refusal);
        // Dropping empty entries keeps the final line break from counting as a second line. A
        // carriage return left at the end does not disturb the prefix check.
        string line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("--sdk-settings " + file, line, StringComparison.Ordinal);
        outcomes.Add("refused in one line");
        return true;
    }
}
