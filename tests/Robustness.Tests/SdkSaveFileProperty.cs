/*
 * Puts a damaged save file in a fresh folder, starts a headless engine on it, and compares what
 * SaveManager reads before and after a save. Check feeds generated cases to Case, which owns the
 * folder and runs PlayAndCheck under the time limit. Two engines run one after the other on the
 * same folder, so the second knows only what the first left on disk. The Outcomes counter shows at
 * the end how often each of the two permitted endings occurred.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Engine;

/// <summary>
/// A damaged SDK save file (its encrypted text, or the JSON inside it): the SDK reads its values,
/// plays on and saves; the file is then either read as it stands, or kept aside whole before it is
/// written over.
/// </summary>
public sealed class SdkSaveFileProperty(ITestOutputHelper output)
{
    private readonly Outcomes outcomes = new();

    /// <summary>
    /// The scalar values differ from the defaults passed in ReadEveryKey, so a lost value can be
    /// told from one that was read.
    /// </summary>
    private static readonly byte[] Inside = Encoding.UTF8.GetBytes(
        "{\"Ads_InterstitialWatched\":3,\"Ads_InterstitialWatchedlastResetDate\":\"2026-12-24T10:15:00.5+01:00\","
        + "\"Ads_RewardedWatched\":12,\"RestrictedWaterfallTimer_seconds\":1499.5,\"ChangeGamePopUp_date\":\"2026-12-23T08:00:00+01:00\","
        + "\"Rating_done\":true,\"Consent\":\"granted\",\"Counters\":{\"a\":1,\"b\":2}}");

    /// <summary>Damage to the bytes of the file as stored or of the JSON before it was encrypted, or to that JSON's values.</summary>
    private static Gen<(Damage damage, bool toInside)> Cases => Gen.OneOf(
        Gen.Select(Damages.ToBytes, Gen.Bool, (damage, toInside) => (damage, toInside)),
        Damages.ToJson.Select(damage => (damage, true)));

    [Fact]
    public void ADamagedSaveFileIsReadAsItStandsOrKeptAsideWholeBeforeAnyWrite()
    {
        Properties.Check(Cases, Case);
        output.WriteLine(outcomes.ToString());
    }

    private void Case((Damage damage, bool toInside) testCase)
    {
        string folder = Directory.CreateTempSubdirectory("ember-save-property-").FullName;
        try
        {
            Properties.Within(() => PlayAndCheck(folder, testCase.damage, testCase.toInside));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The result is always true and carries no meaning; it is there because Properties.Within
    /// takes a function that returns something. Failures surface as exceptions.
    /// </summary>
    private bool PlayAndCheck(string folder, Damage damage, bool toInside)
    {
        string path = Path.Combine(folder, SaveManager.FileName);
        byte[] content;
        Dictionary<string, object?> read;
        bool keptAside;
        using (var host = new HeadlessHost { dataFolder = folder })
        {
            byte[] key = GameSettings.Save.AesKey;
            // Damage to the inside is encrypted afterwards, so it decrypts cleanly and reaches the
            // JSON reader. Damage to the outside hits the Base64 text and tests decoding and
            // decryption instead.
            content = toInside ? Encrypt(damage.apply(Inside), key) : damage.apply(Encrypt(Inside, key));
            File.WriteAllBytes(path, content);
            // Has to come before the Set below, so that it records what the damaged file itself
            // yielded.
            read = ReadEveryKey();
            SaveManager.Set("Ads_RewardedWatched", 13);
            SaveManager.SaveOnDevice();
            keptAside = host.HasLog("Damaged save file kept");
        }
        if (keptAside)
        {
            // The copy must equal the damaged bytes exactly, since the save has by now written
            // over the file under its usual name.
            Assert.Contains(Directory.GetFiles(folder, SaveManager.FileName + ".damaged-*"), aside => File.ReadAllBytes(aside).SequenceEqual(content));
            outcomes.Add("kept aside");
            return true;
        }
        using (new HeadlessHost { dataFolder = folder })
        {
            Dictionary<string, object?> again = ReadEveryKey();
            // The one difference expected after the save is the value set above, 13 in place of
            // whatever was read.
            read["Ads_RewardedWatched"] = 13;
            Assert.Equal(Describe(read), Describe(again));
        }
        outcomes.Add("read as it stands");
        return true;
    }

    /// <summary>
    /// Comparing plain texts works because both dictionaries are filled in the same key order, and
    /// overwriting an existing key does not move it.
    /// </summary>
    private static string Describe(Dictionary<string, object?> values) =>
        string.Join("; ", values.Select(entry => $"{entry.Key} = {Convert.ToString(entry.Value, System.Globalization.CultureInfo.InvariantCulture)}"));

    /// <summary>
    /// The counters are joined into text here, as Describe would otherwise print the dictionary's
    /// type name and hide any difference.
    /// </summary>
    private static Dictionary<string, object?> ReadEveryKey() => new(StringComparer.Ordinal)
    {
        ["Ads_InterstitialWatched"] = SaveManager.Get("Ads_InterstitialWatched", 0),
        ["Ads_InterstitialWatchedlastResetDate"] = SaveManager.Get("Ads_InterstitialWatchedlastResetDate", DateTime.MinValue),
        ["Ads_RewardedWatched"] = SaveManager.Get("Ads_RewardedWatched", 0),
        ["RestrictedWaterfallTimer_seconds"] = SaveManager.Get("RestrictedWaterfallTimer_seconds", 0f),
        ["ChangeGamePopUp_date"] = SaveManager.Get("ChangeGamePopUp_date", DateTime.MinValue),
        ["Rating_done"] = SaveManager.Get("Rating_done", false),
        ["Consent"] = SaveManager.Get("Consent", ""),
        ["Counters"] = string.Join(",", SaveManager.Get("Counters", new Dictionary<string, int>())),
    };

    /// <summary>The stored form: Base64 of a fresh IV followed by the AES-256-CBC text of the bytes.</summary>
    private static byte[] Encrypt(byte[] plain, byte[] key)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        // A new IV makes each call return different bytes for the same input, so the caller keeps
        // the result to compare with rather than encrypting again.
        byte[] iv = RandomNumberGenerator.GetBytes(16);
        byte[] cipher = aes.EncryptCbc(plain, iv, PaddingMode.PKCS7);
        return Encoding.UTF8.GetBytes(Convert.ToBase64String(iv.Concat(cipher).ToArray()));
    }
}
