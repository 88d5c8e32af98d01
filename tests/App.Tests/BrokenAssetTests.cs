/*
 * Runs the built app as a child process on a private copy of its files, with shipped files
 * damaged, and reads its exit code and both output streams. Damages is the table of single faults;
 * the theory applies each change to a fresh copy and starts both the window and the headless play
 * on it. The facts cover several faults at once, valid assets, and a broken file handed to the
 * world tool. Edits that keep a file parseable go through Json, with FirstWorld, FirstWave and
 * FirstTurn walking down to the part to change.
 */
using Engine;
using Newtonsoft.Json.Linq;

/// <summary>A broken shipped file stops the window start-up and the headless play before anything runs.</summary>
public class BrokenAssetTests
{
    /// <summary>One way to break a shipped file: the file under assets/, the change (null content: the file is gone) and the place the message must name.</summary>
    public sealed record Damage(string name, string file, Func<string, string?> change, string place)
    {
        /// <summary>
        /// Replaces the record's generated text, which would print each property and the delegate's
        /// type, so that a case shows under its short name.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// Also the first unit index without a template: with N templates the valid indexes are 0 to N
    /// - 1, so a listUnit of N + 1 entries reaches index N.
    /// </summary>
    private static readonly int TemplateCount = EnemyTemplateRecipe.EnemyIds.Count;

    /// <summary>The highest kind an enemy template uses: with only that many kinds listed, it names one past the end.</summary>
    private static readonly int HighestKind = EnemyTemplateRecipe.EnemyIds.Max();

    /// <summary>
    /// A place of "line " only asks that a line is mentioned, not which one. If the highest kind
    /// were 5, Take(5) would keep entries 0 to 4, and the template using kind 5 would point one
    /// past the end. The waveUpHP edit goes through Parent because the indexer yields the value,
    /// while its parent is the property to remove. The doubled word id appends Split('\n')[1], the
    /// first row under the header, once more.
    /// </summary>
    public static TheoryData<Damage> Damages => new()
    {
        new("config: bad JSON", "config/TurretConfig.json", text => text[..(text.Length / 2)], "line "),
        new("config: missing field", "config/EnemyCommonConfig.json", Json(root => root["waveUpHP"]!.Parent!.Remove()), "the field \"waveUpHP\" is missing"),
        new("config: an enemy template without its kind", "config/EnemyConfig.json", Json(root => root["enemyList"] = new JArray()), "enemyList"),
        new("config: an enemy template one kind past the end", "config/EnemyConfig.json",
            Json(root => root["enemyList"] = new JArray(root["enemyList"]!.Take(HighestKind))), $"uses kind {HighestKind}, but only {HighestKind} kinds are listed"),
        new("world: bad JSON", "worlds/World2.json", text => text.Remove(text.IndexOf(':', StringComparison.Ordinal), 1), "line "),
        new("world: no waves", "worlds/World1.json", Json(root => FirstWorld(root)["listEnemyWave"] = new JArray()), "a world without waves"),
        new("world: a wave without turns", "worlds/World3.json", Json(root => FirstWave(root)["listEnemyTurn"] = new JArray()), "a wave without turns"),
        new("world: a unit index without template", "worlds/World1.json",
            Json(root => FirstTurn(root)["listUnit"] = new JArray(Enumerable.Repeat("1", TemplateCount + 1))), $"unit index {TemplateCount} has no enemy template"),
        new("world: a turn's longest pause below its shortest", "worlds/World1.json",
            Json(root => (FirstTurn(root)["minInterval"], FirstTurn(root)["maxInterval"]) = (3, 2)), "the pauses must satisfy 0 <= minInterval <= maxInterval"),
        new("world: a gap in the numbering", "worlds/World2.json", _ => null, "World2.json at file"),
        new("texts: missing", "Localization.csv", _ => null, "Localization.csv at file"),
        new("texts: bad header", "Localization.csv", text => "Id;EnumID;English" + text[text.IndexOf('\n')..], "Localization.csv at line 1"),
        new("texts: header only", "Localization.csv", text => text[..text.IndexOf('\n')], "Localization.csv at file"),
        new("texts: a word id twice", "Localization.csv", text => text.TrimEnd() + "\n" + text.Split('\n')[1], "appears a second time"),
        new("platform settings: missing", "Resources/DorvexGameSettings.json", _ => null, "DorvexGameSettings.json at file"),
        new("platform settings: unknown key", "Resources/DorvexGameSettings.json", Json(root => root["_Sav"] = new JObject()), "_Sav"),
        new("platform settings: bad save key", "Resources/DorvexGameSettings.json",
            Json(root => root["_Save"]!["AES_ENCRYPTION_KEY"] = "c2hvcnQ="), "_Save.AES_ENCRYPTION_KEY"),
        new("platform settings: a stand-in section missing", "Resources/DorvexGameSettings.json",
            Json(root => root.Remove("_AnalyticsStandIn")), "_AnalyticsStandIn: section missing"),
        new("platform settings: a stand-in value of the wrong type", "Resources/DorvexGameSettings.json",
            Json(root => root["_AnalyticsStandIn"]!["DependencyStatus"] = "ready"), "_AnalyticsStandIn.DependencyStatus"),
        new("platform settings: a stand-in value it cannot use", "Resources/DorvexGameSettings.json",
            Json(root => root["_AnalyticsStandIn"]!["DependencyCheckMinSeconds"] = -1), "_AnalyticsStandIn.DependencyCheckMinSeconds"),
        new("platform settings: a stand-in wait that never ends", "Resources/DorvexGameSettings.json",
            Json(root => root["_ConsentStandIn"]!["AnswerMaxSeconds"] = 1e9), "_ConsentStandIn.AnswerMaxSeconds: above the 3600 seconds"),
        new("platform settings: the host app's address is not a web address", "Resources/DorvexGameSettings.json",
            Json(root => root["_JavaBridgeStandIn"]!["HostAppAddress"] = "dorvex"), "_JavaBridgeStandIn.HostAppAddress"),
        new("platform settings: an unknown review error", "Resources/DorvexGameSettings.json",
            Json(root => root["_ReviewStandIn"]!["RequestError"] = "Broken"), "_ReviewStandIn.RequestError"),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ABrokenShippedFileRefusesToStartWithOneMessageNamingTheFileAndThePlace(Damage damage)
    {
        using var app = new AppCopy();
        string path = Path.Combine(app.assets, damage.file);
        // The change sees the shipped text; a null result means the file is to be deleted, which
        // an edit made by Json cannot ask for.
        string? changed = damage.change(File.ReadAllText(path));
        if (changed == null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, changed);
        }

        // Only a path so far: both starts share it and the test does not create it, so the last
        // check tells whether either start wrote settings.
        string data = app.NewDataFolder();
        foreach (string[] command in new[] { new[] { "--data-dir", data }, new[] { "simulate", "--world", "1", "--data-dir", data } })
        {
            AppRun run = app.Run(command);
            Assert.True(run.exitCode == ExitCodes.BrokenAsset, run.ToString());
            // Single fails on no line as well as on several, so a stack trace after the message
            // would fail here; errorLines has already dropped blank lines.
            string message = Assert.Single(run.errorLines);
            Assert.Contains(Path.GetFileName(damage.file), message, StringComparison.Ordinal);
            Assert.Contains(damage.place, message, StringComparison.Ordinal);
            Assert.Equal("", run.output);
        }
        Assert.False(File.Exists(Path.Combine(data, "settings.json")));
    }

    /// <summary>The balancing files are read beside the texts and the settings; their fault is still the one told.</summary>
    [Fact]
    public void WithABrokenWorldAndBrokenTextsAndSettingsTheWorldIsNamed()
    {
        using var app = new AppCopy();
        File.WriteAllText(Path.Combine(app.assets, "worlds", "World1.json"), "{");
        File.Delete(Path.Combine(app.assets, "Localization.csv"));
        File.WriteAllText(Path.Combine(app.assets, "Resources", "DorvexGameSettings.json"), "[");
        string data = app.NewDataFolder();

        AppRun run = app.Run("simulate", "--world", "1", "--data-dir", data);

        Assert.True(run.exitCode == ExitCodes.BrokenAsset, run.ToString());
        // Single also shows that the missing texts and the broken settings add no line of their
        // own.
        Assert.Contains("World1.json", Assert.Single(run.errorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void WholeAssetsPassTheCheckAndATurnWithoutUnitsIsValid()
    {
        using var app = new AppCopy();
        string world = Path.Combine(app.assets, "worlds", "World1.json");
        // Json returns a function, applied here at once to the file's text. An empty listUnit is
        // accepted, unlike the empty listEnemyTurn and listEnemyWave in the table above.
        File.WriteAllText(world, Json(root => FirstTurn(root)["listUnit"] = new JArray())(File.ReadAllText(world)));
        string data = app.NewDataFolder();

        AppRun window = app.Run("--data-dir", data);
        AppRun play = app.Run("simulate", "--world", "1", "--data-dir", data);

        // AppCopy removes the display variables from the child, so a NoDisplay exit shows that the
        // start got past the asset check.
        Assert.True(window.exitCode == ExitCodes.NoDisplay && window.errors.Contains("No display", StringComparison.Ordinal), window.ToString());
        Assert.DoesNotContain("Broken asset", window.errors, StringComparison.Ordinal);
        Assert.True(play.exitCode == ExitCodes.Success, play.ToString());
        Assert.StartsWith("{\"world\":1,", play.output, StringComparison.Ordinal);
    }

    [Fact]
    public void TheWorldToolRefusesABrokenWorldFile()
    {
        using var app = new AppCopy();
        // Lies beside the assets folder, so the app's own worlds stay whole and only the tool's
        // argument is broken; the expected exit is Failure, not BrokenAsset.
        string world = Path.Combine(app.root, "broken-world.json");
        File.WriteAllText(world, "{ \"WorldsConfig\": { \"World1\": ");

        AppRun run = app.Run("tools", "parse-world", world);

        Assert.True(run.exitCode == ExitCodes.Failure, run.ToString());
        Assert.Contains("broken-world.json", run.errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns an in-place edit into a change from text to text. JObject.Parse throws unless the root
    /// is a valid object, so the input must still be whole JSON.
    /// </summary>
    private static Func<string, string?> Json(Action<JObject> edit) => text =>
    {
        JObject root = JObject.Parse(text);
        edit(root);
        return root.ToString();
    };

    private static JObject FirstWorld(JObject root) => (JObject)root["WorldsConfig"]!["World1"]!;

    private static JObject FirstWave(JObject root) => (JObject)FirstWorld(root)["listEnemyWave"]![0]!;

    private static JObject FirstTurn(JObject root) => (JObject)FirstWave(root)["listEnemyTurn"]![0]!;
}
