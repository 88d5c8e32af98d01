/*
 * Property test that damages a valid stored-settings file in random ways and plays two short
 * sessions over it. The first session reads the known keys, changes one value and quits, which
 * saves. If that session logged a damage warning, a byte-exact copy of the damaged file must lie
 * beside it; if not, a second session must read the same values back. Each case works in its own
 * temporary folder, deleted even when a check fails.
 */
using System.Text;
using CsCheck;
using Engine;

/// <summary>
/// Damaged stored settings: the game reads every key it knows, plays on and saves; the player's file
/// is then either read as it stands, or kept aside whole before anything was written over it.
/// </summary>
public sealed class StoredSettingsProperty(ITestOutputHelper output)
{
    private readonly Outcomes outcomes = new();

    private static readonly string[] IntegerKeys =
        { "FirstData", "RemainRetrive", "Gold", "Gem", "Crystal", "TurretUnlockAtkLevel", "World", "BestWave", "Tut1", "Tut2", "ATK", "HP" };

    private static readonly string[] FloatKeys = { "ClaimTimer", "RewardTimer" };

    /// <summary>
    /// The undamaged starting point: it holds the 12 integer keys and 2 float keys that
    /// ReadEveryKey asks for, so damage to any entry touches a value the test reads.
    /// </summary>
    private static readonly byte[] PlayerFile = Encoding.UTF8.GetBytes("""
        {
          "ATK": 12,
          "BestWave": 7,
          "ClaimTimer": 812.25,
          "Crystal": 0,
          "FirstData": 1,
          "Gem": 31,
          "Gold": 5400,
          "HP": 4,
          "RemainRetrive": 5,
          "RewardTimer": 0.0,
          "Tut1": 1,
          "Tut2": 1,
          "TurretUnlockAtkLevel": 2,
          "World": 1
        }
        """);

    private static Gen<Damage> Cases => Gen.Frequency((1, Damages.ToBytes), (1, Damages.ToJson));

    [Fact]
    public void ADamagedFileIsReadAsItStandsOrKeptAsideWholeBeforeAnyWrite()
    {
        Properties.Check(Cases, Case);
        output.WriteLine(outcomes.ToString());
    }

    private void Case(Damage damage)
    {
        byte[] content = damage.apply(PlayerFile);
        string folder = Directory.CreateTempSubdirectory("ember-settings-property-").FullName;
        try
        {
            Properties.Within(() => PlayAndCheck(folder, content));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private bool PlayAndCheck(string folder, byte[] content)
    {
        string path = Path.Combine(folder, PlayerPrefs.FileName);
        File.WriteAllBytes(path, content);
        Dictionary<string, object> read;
        int damageWarnings;
        using (var host = new HeadlessHost { dataFolder = folder })
        {
            read = ReadEveryKey();
            // Changing a value gives the session something to save, and the second session must
            // then find exactly this difference, for example 5401 when 5400 was read.
            PlayerPrefs.SetInt("Gold", (int)read["Gold"] + 1);
            host.Step();
            host.RaiseQuit();
            damageWarnings = host.logs.Count(entry => entry.level == LogLevel.Warning && entry.message.Contains("damaged", StringComparison.Ordinal));
        }
        Assert.InRange(damageWarnings, 0, 1);
        if (damageWarnings == 1)
        {
            // The copy is compared with the bytes written at the start, so a copy taken after the
            // save, or a shortened one, fails.
            Assert.Contains(Directory.GetFiles(folder, PlayerPrefs.FileName + ".damaged-*"), aside => File.ReadAllBytes(aside).SequenceEqual(content));
            outcomes.Add("kept aside");
            return true;
        }
        // The first host is disposed by now, so a new one on the same folder has to take its
        // values from disk.
        using (new HeadlessHost { dataFolder = folder })
        {
            Dictionary<string, object> again = ReadEveryKey();
            read["Gold"] = (int)read["Gold"] + 1;
            Assert.Equal(read, again);
        }
        outcomes.Add("read as it stands");
        return true;
    }

    private static Dictionary<string, object> ReadEveryKey()
    {
        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (string key in IntegerKeys)
        {
            read[key] = PlayerPrefs.GetInt(key);
        }
        foreach (string key in FloatKeys)
        {
            read[key] = PlayerPrefs.GetFloat(key);
        }
        return read;
    }
}
