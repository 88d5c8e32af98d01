/*
 * Checks the JsonParse component, which turns a world file into waves, turns and unit lists while
 * the engine steps. A test writes its JSON to a temporary file, and Read builds a host, the enemy
 * templates and the component, steps once and hands the component back. A file that cannot be read
 * to the end throws nothing: the component records stoppedBecause and keeps the waves finished so
 * far.
 */
using Engine;

public sealed class JsonParseTests : IDisposable
{
    /// <summary>
    /// Unique per test instance, so parallel runs do not share a file; Dispose deletes it.
    /// </summary>
    private readonly string file = Path.Combine(Path.GetTempPath(), "ember-world-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(file);

    [Fact]
    public void CountsBecomeUnitsGroupedByTemplateAndAnEmptyWaveHasNoTurns()
    {
        // The counts mix strings with a bare number on purpose, since both forms have to be
        // accepted.
        File.WriteAllText(file, "{\"WorldsConfig\": {\"World2\": {\"worldStartDelay\": 3, \"startCoin\": 40, \"loopWave\": 1}, \"World1\": {\"listEnemyWave\": ["
            + "{\"listEnemyTurn\": [{\"listUnit\": [\"2\", \"0\", 1], \"minInterval\": 0.5, \"maxInterval\": 1.5, \"turnStartDelay\": 2}]},"
            + "{\"listEnemyTurn\": []}]}}}");
        JsonParse.JsonParse tool = Read(out List<EnemyController> templates, out List<string> logs);

        Assert.Null(tool.stoppedBecause);
        Assert.Equal(new[] { "2", "2", "1" }, logs);
        Assert.Equal((3, 40, 1), (tool.mWorld.worldStartDelay, tool.mWorld.startCoin, tool.mWorld.loopWave));
        Turn turn = tool.mWorld.listEnemyWave[0].listEnemyTurn[0];
        // The raw row keeps the counts as text, including the zero, and the bare 1 becomes "1".
        Assert.Equal(new[] { "2", "0", "1" }, turn.listUnitRow);
        // The position of a count selects the template and the count says how often it is
        // repeated: 2, 0, 1 gives the first template twice, the second not at all and the third
        // once.
        Assert.Equal(new[] { templates[0], templates[0], templates[2] }, turn.listUnit);
        Assert.Equal((0.5f, 1.5f, 2f), (turn.minInterval, turn.maxInterval, turn.turnStartDelay));
        Assert.Empty(tool.mWorld.listEnemyWave[1].listEnemyTurn);
    }

    /// <summary>
    /// The first wave is valid and the second holds the bad count, so exactly one wave must remain.
    /// The large count is a valid 32-bit number and is refused for its size, not for its form.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("2000000000")]
    public void ReadingStopsAtACountThatIsNotANumberOrTooLargeAndKeepsWhatItBuilt(string count)
    {
        File.WriteAllText(file, "{\"WorldsConfig\": {\"World2\": {\"worldStartDelay\": 3, \"startCoin\": 40, \"loopWave\": 0}, \"World1\": {\"listEnemyWave\": ["
            + "{\"listEnemyTurn\": [{\"listUnit\": [\"1\"], \"minInterval\": 1, \"maxInterval\": 1, \"turnStartDelay\": 0}]},"
            + "{\"listEnemyTurn\": [{\"listUnit\": [\"" + count + "\"], \"minInterval\": 1, \"maxInterval\": 1, \"turnStartDelay\": 0}]}]}}}");
        JsonParse.JsonParse tool = Read(out _, out _);

        Assert.NotNull(tool.stoppedBecause);
        Assert.Single(tool.mWorld.listEnemyWave);
    }

    /// <summary>
    /// Runs the component on the file for one step and returns it with the templates it used and
    /// the messages logged during that step. The host is disposed on return, so callers only look
    /// at plain fields of the result.
    /// </summary>
    private JsonParse.JsonParse Read(out List<EnemyController> templates, out List<string> logs)
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("Templates");
        // The parent is switched off before the templates are built under it, so they serve as
        // patterns and do not take part in the step.
        holder.SetActive(false);
        templates = BattleFieldBuilder.BuildEnemyTemplates(holder.transform);
        var tool = new GameObject("Tool").AddComponent<JsonParse.JsonParse>();
        tool.fileName = file;
        tool.enemyList = templates;
        // Taken after the setup, so messages from building the templates are not counted as the
        // component's own.
        int before = host.logs.Count;
        // Reading happens in this step, which is why the file name and the templates have to be
        // assigned before it.
        host.Step();
        logs = host.logs.Skip(before).Select(entry => entry.message).ToList();
        return tool;
    }

    /// <summary>
    /// The first number is too large for 32 bits but fits in 64; the second fits in neither, so
    /// both ways of overflowing are covered.
    /// </summary>
    [Theory]
    [InlineData("99999999999")]
    [InlineData("123456789012345678901234567890")]
    public void ReadingStopsAtAStartNumberTooLargeForItsField(string number)
    {
        File.WriteAllText(file, "{\"WorldsConfig\": {\"World2\": {\"worldStartDelay\": " + number + ", \"startCoin\": 40, \"loopWave\": 0}, \"World1\": {\"listEnemyWave\": []}}}");
        JsonParse.JsonParse tool = Read(out _, out _);

        Assert.NotNull(tool.stoppedBecause);
    }
}
