/// <summary>
/// Checks that loading game assets fails with an AssetFileException that names the broken file and
/// the place in it. The constructor copies the shipped assets into a temporary folder, a test
/// damages or deletes one file there, and GameScene.LoadAssets then reads the whole folder. Since
/// the rest of the copy stays as shipped, the refusal can be pinned to the one change. Dispose
/// removes the folder afterwards.
/// </summary>
public sealed class BrokenAssetTests : IDisposable
{
    /// <summary>
    /// One valid turn, used where the fault lies elsewhere in the file, so that the turn itself
    /// cannot be the cause of the refusal.
    /// </summary>
    private const string GoodTurn = "{\"listUnit\": [\"1\"], \"minInterval\": 1, \"maxInterval\": 2, \"turnStartDelay\": 0}";
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so the Guid gives each case its own
    /// folder and cases cannot see each other's damage.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "ember-assets-" + Guid.NewGuid().ToString("N"));

    public BrokenAssetTests()
    {
        FolderCopy.Copy(Path.Combine(AppContext.BaseDirectory, "assets"), root);
    }

    public void Dispose() => Directory.Delete(root, true);

    [Theory]
    [InlineData("{\"WorldsConfig\": {", "line")]
    [InlineData("{\"WorldsConfig\": {\"World1\": {\"listEnemyWave\": [{\"listEnemyTurn\": [" + GoodTurn + "]}]}}}", "WorldsConfig (line 1): the field \"World2\" is missing")]
    [InlineData(World + "[]" + WorldEnd, "WorldsConfig.World1.listEnemyWave (line 1): a world without waves")]
    [InlineData(World + "[{\"listEnemyTurn\": []}]" + WorldEnd, "listEnemyWave[0].listEnemyTurn (line 1): a wave without turns")]
    [InlineData(World + "[{\"listEnemyTurn\": [{\"listUnit\": [\"0\",\"0\",\"0\",\"0\",\"0\",\"1\"], \"minInterval\": 1, \"maxInterval\": 2, \"turnStartDelay\": 0}]}]" + WorldEnd, "listUnit[5] (line 1): unit index 5 has no enemy template")]
    [InlineData(World + "[{\"listEnemyTurn\": [{\"listUnit\": [\"two\"], \"minInterval\": 1, \"maxInterval\": 2, \"turnStartDelay\": 0}]}]" + WorldEnd, "listUnit[0] (line 1): \"two\" is not a count")]
    [InlineData(World + "[{\"listEnemyTurn\": [{\"listUnit\": [\"2000000000\"], \"minInterval\": 1, \"maxInterval\": 2, \"turnStartDelay\": 0}]}]" + WorldEnd, "listUnit[0] (line 1): 2000000000 units of one template")]
    [InlineData(World + "[{\"listEnemyTurn\": [{\"listUnit\": [\"1\"], \"maxInterval\": 2, \"turnStartDelay\": 0}]}]" + WorldEnd, "listEnemyTurn[0] (line 1): the field \"minInterval\" is missing")]
    [InlineData(World + "[{\"listEnemyTurn\": [{\"listUnit\": [12345678901234567890], \"minInterval\": 1, \"maxInterval\": 2, \"turnStartDelay\": 0}]}]" + WorldEnd, "listUnit[0] (line 1): the count is out of the 32-bit range")]
    [InlineData(World + "[{\"listEnemyTurn\": [{\"listUnit\": [\"1\"], \"minInterval\": 1, \"maxInterval\": 2, \"turnStartDelay\": 1e12}]}]" + WorldEnd, "turnStartDelay (line 1): a number from 0 to")]
    [InlineData("{\"WorldsConfig\": {\"World2\": {\"worldStartDelay\": 99999999999999999999, \"startCoin\": 5, \"loopWave\": 0}, \"World1\": {\"listEnemyWave\": []}}}", "worldStartDelay (line 1): the number is out of the 32-bit range")]
    public void ABrokenWorldFileIsRefusedWithItsNameAndThePlace(string content, string place)
    {
        // The content replaces a shipped world that lies inside the numbered sequence, so the
        // loader is certain to reach it.
        string file = Path.Combine(root, "worlds", "World2.json");
        File.WriteAllText(file, content);
        AssetFileException refusal = Assert.Throws<AssetFileException>(() => GameScene.LoadAssets(root));
        Assert.Equal(file, refusal.file);
        Assert.Contains(place, refusal.Message);
    }

    /// <summary>
    /// An empty unit list is the boundary of the refusals above: a world needs waves and a wave
    /// needs turns, but a turn may spawn nothing.
    /// </summary>
    [Fact]
    public void ATurnWithoutUnitsIsValid()
    {
        File.WriteAllText(Path.Combine(root, "worlds", "World2.json"),
            World + "[{\"listEnemyTurn\": [{\"listUnit\": [], \"minInterval\": 1, \"maxInterval\": 2, \"turnStartDelay\": 0}]}]" + WorldEnd);
        // Worlds are numbered from 1 and the list from 0, so index 1 is the content of
        // World2.json.
        Assert.Empty(GameScene.LoadAssets(root).worlds[1].listEnemyWave[0].listEnemyTurn[0].listUnitRow);
    }

    [Fact]
    public void AGapInTheWorldNumbersIsRefusedNamingTheMissingFile()
    {
        // Later worlds stay in the folder, so the loader must notice the hole at number 2 instead
        // of taking World1 as the end of the list.
        File.Delete(Path.Combine(root, "worlds", "World2.json"));
        AssetFileException refusal = Assert.Throws<AssetFileException>(() => GameScene.LoadAssets(root));
        Assert.EndsWith("World2.json", refusal.file);
    }

    /// <summary>
    /// Each case swaps one fragment of a shipped file. The line numbers in the expected texts come
    /// from the layout of those files, so reformatting a configuration file changes them even when
    /// its values stay the same. An empty replacement removes the field but keeps the line break,
    /// so the lines below keep their numbers.
    /// </summary>
    [Theory]
    [InlineData("TurretConfig.json", "\"startValue\": 10,", "", "the field \"startValue\" is missing")]
    [InlineData("TurretLockConfig.json", "\"CRIT_CHANCE\"", "\"CRIT_CHANCES\"", "\"CRIT_CHANCES\" is not a line of the group's turret list")]
    [InlineData("EnemyConfig.json", "\"atkType\": \"RANGE\"", "\"atkType\": \"MAGIC\"", "\"MAGIC\" is not MELEE or RANGE")]
    [InlineData("EnemyCommonConfig.json", "\"waveUpCoin\": 1", "\"waveUpCoin\": 1.5", "waveUpCoin (line 5): a whole number is expected")]
    [InlineData("EnemyCommonConfig.json", "\"waveUpCoin\": 1", "\"waveUpCoin\": 12345678901234567890", "waveUpCoin (line 5): the number is out of the 32-bit range")]
    [InlineData("TurretConfig.json", "\"startValue\": 10,", "\"startValue\": 123456789012345678901234567890,", "startValue (line 5): a number from 0 to")]
    [InlineData("TurretConfig.json", "\"maxValue\": 100000,", "\"maxValue\": -1,", "maxValue (line 8): a number from 0 to")]
    [InlineData("TurretConfig.json", "\"levelUpBase\": 2,", "\"levelUpBase\": -1e9,", "levelUpBase (line 6): a number from 0 to")]
    [InlineData("TurretConfig.json", "\"startValue\": 10,", "\"startValue\": 1e300,", "startValue (line 5): a number from 0 to")]
    [InlineData("EnemyConfig.json", "\"hp\": 25,", "\"hp\": 1e30,", "hp (line 7): a number from 0 to")]
    [InlineData("EnemyConfig.json", "\"killGoldRate\": 0.08", "\"killGoldRate\": -0.5", "killGoldRate (line 13): a number from 0 to")]
    public void ABrokenConfigurationFileIsRefusedWithItsNameAndThePlace(string name, string find, string replace, string problem)
    {
        string file = Path.Combine(root, "config", name);
        string text = File.ReadAllText(file);
        // Guards the case itself: if the shipped file no longer holds the fragment, this fails
        // with a clear message, whereas ReplaceFirst would get -1 from IndexOf and throw on the
        // slice.
        Assert.Contains(find, text);
        File.WriteAllText(file, ReplaceFirst(text, find, replace));
        AssetFileException refusal = Assert.Throws<AssetFileException>(() => GameScene.LoadAssets(root));
        Assert.Equal(file, refusal.file);
        Assert.Contains(problem, refusal.Message);
    }

    /// <summary>
    /// The start values sit under the key "World2" and the waves under "World1" of the same file.
    /// Both keys are required, which the case with the missing "World2" field shows.
    /// </summary>
    private const string World = "{\"WorldsConfig\": {\"World2\": {\"worldStartDelay\": 1, \"startCoin\": 5, \"loopWave\": 0}, \"World1\": {\"listEnemyWave\": ";
    private const string WorldEnd = "}}}";

    /// <summary>
    /// Replaces only the first occurrence, unlike string.Replace, so a fragment that recurs in
    /// other entries damages one entry and the reported line is predictable. The fragment must be
    /// present.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
