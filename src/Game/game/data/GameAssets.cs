/*
 * Reads the balancing JSON files into typed objects and checks each value on the way, so that
 * later code can index and calculate without checking again. Load reads the turret lines first,
 * then the lock sets that refer to them by name, then the enemy kinds, the growth numbers and the
 * worlds. Each Read method takes its values through StrictJson and passes them to Playable,
 * Positive, NotNegative or NotEmpty, which throw the error made by json.Fail at the first bad
 * value. An instance therefore comes out of Load complete or not at all.
 */
using Newtonsoft.Json.Linq;

/// <summary>
/// Every balancing asset the game ships with, loaded strictly at start-up: a broken or inconsistent
/// file stops the load with one <see cref="AssetFileException"/> naming the file and the place.
/// </summary>
public sealed class GameAssets
{
    public const string ConfigFolder = "config";
    public const string WorldFolder = "worlds";

    /// <summary>The lowest number of lines per list: the game's rules read these indices.</summary>
    public static readonly IReadOnlyDictionary<UpgradeItemModel.TYPE, int> RequiredLines = new Dictionary<UpgradeItemModel.TYPE, int>
    {
        [UpgradeItemModel.TYPE.ATK] = 17,
        [UpgradeItemModel.TYPE.HP] = 9,
        [UpgradeItemModel.TYPE.COIN] = 4,
        [UpgradeItemModel.TYPE.SATELLITE] = 3,
    };

    /// <summary>
    /// The most units of one template in one turn. A count far beyond any wave would only build a list
    /// large enough to exhaust the memory.
    /// </summary>
    public const int MaxUnitsPerTemplate = 10000;

    /// <summary>
    /// The largest coefficient, stat or pause a balancing file may give. Far above any balancing, it
    /// keeps the values the formulas build from them within what the battle can count and show.
    /// </summary>
    public const double MaxPlayableNumber = 1e9;

    /// <summary>
    /// Private, so instances come only from Load, which checks its input, and from WithWorlds,
    /// which takes the given worlds unchecked and shares the other configuration objects with the
    /// instance it was called on.
    /// </summary>
    private GameAssets(TurretConfig turretConfig, TurretLockConfig turretLockConfig, EnemyConfig enemyConfig,
        EnemyCommonConfig enemyCommonConfig, IReadOnlyList<EnemyInWorld> worlds)
    {
        this.turretConfig = turretConfig;
        this.turretLockConfig = turretLockConfig;
        this.enemyConfig = enemyConfig;
        this.enemyCommonConfig = enemyCommonConfig;
        this.worlds = worlds;
    }

    public TurretConfig turretConfig { get; }
    public TurretLockConfig turretLockConfig { get; }
    public EnemyConfig enemyConfig { get; }
    public EnemyCommonConfig enemyCommonConfig { get; }

    /// <summary>The worlds in order; their turns carry the unit counts, not yet the templates.</summary>
    public IReadOnlyList<EnemyInWorld> worlds { get; }

    /// <summary>The same assets with other worlds (a test's or a tool's own world descriptions).</summary>
    public GameAssets WithWorlds(IReadOnlyList<EnemyInWorld> otherWorlds) =>
        new(turretConfig, turretLockConfig, enemyConfig, enemyCommonConfig, otherWorlds);

    /// <summary>Loads the assets under <paramref name="assetsRoot"/> for the given enemy templates (their enemy ids in order).</summary>
    public static GameAssets Load(string assetsRoot, IReadOnlyList<int> templateEnemyIds)
    {
        string configRoot = Path.Combine(assetsRoot, ConfigFolder);
        // The turret configuration has to be read before the lock configuration, because ReadSets
        // looks up every locked name among the turret lines.
        TurretConfig turretConfig = ReadTurretConfig(StrictJson.Read(Path.Combine(configRoot, "TurretConfig.json")));
        TurretLockConfig lockConfig = ReadLockConfig(StrictJson.Read(Path.Combine(configRoot, "TurretLockConfig.json")), turretConfig);
        EnemyConfig enemyConfig = ReadEnemyConfig(StrictJson.Read(Path.Combine(configRoot, "EnemyConfig.json")), templateEnemyIds);
        EnemyCommonConfig common = ReadEnemyCommonConfig(StrictJson.Read(Path.Combine(configRoot, "EnemyCommonConfig.json")));
        // Only the number of templates matters to the worlds: a turn lists its unit counts by
        // template index, so it may not have more entries than there are templates.
        return new GameAssets(turretConfig, lockConfig, enemyConfig, common, ReadWorlds(Path.Combine(assetsRoot, WorldFolder), templateEnemyIds.Count));
    }

    /// <summary>The world files World1.json, World2.json, … in order; a gap ends nothing silently.</summary>
    public static IReadOnlyList<EnemyInWorld> ReadWorlds(string worldRoot, int templateCount)
    {
        // Sorted by number, because the order of GetFiles is not guaranteed and a sort by text
        // would put World10 before World2.
        var numbered = new SortedDictionary<int, string>();
        if (Directory.Exists(worldRoot))
        {
            foreach (string path in Directory.GetFiles(worldRoot, "*.json"))
            {
                string name = Path.GetFileNameWithoutExtension(path);
                // The number is what follows the five letters of "World", compared with exact
                // case. World0.json, world1.json and WorldA.json all stop the load instead of
                // being skipped, so any other JSON file in this folder is an error too.
                if (!name.StartsWith("World", StringComparison.Ordinal) || !int.TryParse(name.AsSpan(5), out int number) || number < 1)
                {
                    throw new AssetFileException(path, "file name", "world files are named World1.json, World2.json, …");
                }
                numbered.Add(number, path);
            }
        }
        // A missing folder and a folder without JSON files both end here, since the directory
        // check above only skips the search.
        if (numbered.Count == 0)
        {
            throw new AssetFileException(Path.Combine(worldRoot, "World1.json"), "file", "no world file found");
        }
        var worlds = new List<EnemyInWorld>();
        int expected = 1;
        foreach (var (number, path) in numbered)
        {
            // Numbers must run 1, 2, 3 and so on. With World1 and World3 present, the second round
            // has number 3 but expects 2, so the error names World2.json, the file that is
            // missing.
            if (number != expected)
            {
                throw new AssetFileException(Path.Combine(worldRoot, $"World{expected}.json"), "file", "missing: the world files must be numbered without a gap");
            }
            worlds.Add(ReadWorld(StrictJson.Read(path), number, templateCount));
            expected++;
        }
        return worlds;
    }

    /// <summary>One world file in the world-JSON layout; the world's number becomes its id.</summary>
    public static EnemyInWorld ReadWorld(StrictJson json, int worldNumber, int templateCount)
    {
        // The keys World1 and World2 are fixed parts of the layout and have nothing to do with
        // worldNumber: in every file the start values are under World2 and the waves under World1.
        // The world's own number comes from the file name alone.
        JObject config = json.ObjectMember(json.Object(json.root), "WorldsConfig");
        JObject starts = json.ObjectMember(config, "World2");
        var world = new EnemyInWorld
        {
            worldStartDelay = NotNegative(json, starts, "worldStartDelay", json.Int(starts, "worldStartDelay")),
            startCoin = NotNegative(json, starts, "startCoin", json.Int(starts, "startCoin")),
            loopWave = json.Int(starts, "loopWave"),
            worldID = worldNumber,
        };
        JArray waves = json.ArrayMember(json.ObjectMember(config, "World1"), "listEnemyWave");
        // Empty worlds and, below, empty waves are refused, so each loaded world has at least one
        // wave and each wave at least one turn.
        if (waves.Count == 0)
        {
            throw json.Fail(waves, "a world without waves");
        }
        foreach (JToken waveToken in waves)
        {
            JArray turns = json.ArrayMember(json.Object(waveToken), "listEnemyTurn");
            if (turns.Count == 0)
            {
                throw json.Fail(turns, "a wave without turns");
            }
            var wave = new Wave();
            foreach (JToken turnToken in turns)
            {
                wave.listEnemyTurn.Add(ReadTurn(json, json.Object(turnToken), templateCount));
            }
            world.listEnemyWave.Add(wave);
        }
        return world;
    }

    /// <summary>
    /// Reads one turn, whose listUnit holds a count per enemy template, by position. With three
    /// templates, the counts 5, 0, 2 mean five units of template 0, none of template 1 and two of
    /// template 2.
    /// </summary>
    private static Turn ReadTurn(StrictJson json, JObject turnObject, int templateCount)
    {
        JArray units = json.ArrayMember(turnObject, "listUnit");
        // A shorter list is accepted. In a longer one, units[templateCount] is the first entry
        // without a template, so the error points there: with 4 templates and 6 counts, at index
        // 4.
        if (units.Count > templateCount)
        {
            throw json.Fail(units[templateCount], $"unit index {templateCount} has no enemy template (there are {templateCount})");
        }
        var turn = new Turn
        {
            minInterval = Playable(json, turnObject, "minInterval", json.Float(turnObject, "minInterval")),
            maxInterval = Playable(json, turnObject, "maxInterval", json.Float(turnObject, "maxInterval")),
            turnStartDelay = Playable(json, turnObject, "turnStartDelay", json.Float(turnObject, "turnStartDelay")),
        };
        foreach (JToken unit in units)
        {
            int count = json.Count(unit);
            // Exactly MaxUnitsPerTemplate units still pass; the limit holds for each entry and not
            // for the sum of a turn.
            if (count > MaxUnitsPerTemplate)
            {
                throw json.Fail(unit, $"{count} units of one template in one turn; at most {MaxUnitsPerTemplate}");
            }
            // The rows hold text, so the count is written with the invariant culture to read the
            // same on every system.
            turn.listUnitRow.Add(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // Playable has already refused negative pauses, so what this adds is the order of the two
        // intervals. Equal values pass and give a fixed pause; minInterval 3 with maxInterval 2
        // fails.
        if (turn.minInterval < 0 || turn.maxInterval < turn.minInterval || turn.turnStartDelay < 0)
        {
            throw json.Fail(turnObject, "the pauses must satisfy 0 <= minInterval <= maxInterval and turnStartDelay >= 0");
        }
        return turn;
    }

    private static TurretConfig ReadTurretConfig(StrictJson json)
    {
        JObject root = json.Object(json.root);
        var config = new TurretConfig
        {
            ATK = ReadLines(json, root, "ATK", UpgradeItemModel.TYPE.ATK),
            HP = ReadLines(json, root, "HP", UpgradeItemModel.TYPE.HP),
            COIN = ReadLines(json, root, "COIN", UpgradeItemModel.TYPE.COIN),
            SATELLITE = ReadLines(json, root, "SATELLITE", UpgradeItemModel.TYPE.SATELLITE),
        };
        // One set spans all four lists, because nameID alone is the PlayerPrefs key in
        // DataManager: the same name in ATK and HP would make both lines share one saved level.
        // The comparison is ordinal, so names that differ only in case count as different.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string key in new[] { "ATK", "HP", "COIN", "SATELLITE" })
        {
            JArray lines = json.ArrayMember(root, key);
            foreach (JToken line in lines)
            {
                string nameID = json.String(json.Object(line), "nameID");
                if (!seen.Add(nameID))
                {
                    throw json.Fail(line, $"the line name \"{nameID}\" is used twice (it is also the key of the line's saved level)");
                }
            }
        }
        return config;
    }

    /// <summary>
    /// Reads one list in file order, which must be kept because lines are addressed by index.
    /// Moving a line in the JSON changes which line an index means, even though every check here
    /// still passes.
    /// </summary>
    private static UpgradeItemData[] ReadLines(StrictJson json, JObject root, string key, UpgradeItemModel.TYPE type)
    {
        JArray lines = json.ArrayMember(root, key);
        // RequiredLines is a minimum: 16 ATK lines fail, 17 pass, and further lines are loaded as
        // well.
        if (lines.Count < RequiredLines[type])
        {
            throw json.Fail(lines, $"{RequiredLines[type]} lines are needed, {lines.Count} found");
        }
        var result = new UpgradeItemData[lines.Count];
        for (int i = 0; i < lines.Count; i++)
        {
            JObject line = json.Object(lines[i]);
            // Values and growth numbers are bounded by Playable. Prices are whole numbers checked
            // only for their sign, and the price formulas in Common hold a result that grows too
            // large at the integer limit.
            result[i] = new UpgradeItemData
            {
                nameID = NotEmpty(json, line, "nameID"),
                startValue = Playable(json, line, "startValue", json.Double(line, "startValue")),
                levelUpBase = Playable(json, line, "levelUpBase", json.Double(line, "levelUpBase")),
                levelUpMulti = Playable(json, line, "levelUpMulti", json.Double(line, "levelUpMulti")),
                maxValue = Playable(json, line, "maxValue", json.Double(line, "maxValue")),
                lvlupStartCoin = NotNegative(json, line, "lvlupStartCoin", json.Int(line, "lvlupStartCoin")),
                lvlupBaseCoinPrice = NotNegative(json, line, "lvlupBaseCoinPrice", json.Int(line, "lvlupBaseCoinPrice")),
                lvlupMultiCoinPrice = NotNegative(json, line, "lvlupMultiCoinPrice", json.Int(line, "lvlupMultiCoinPrice")),
                lvlupStartGold = NotNegative(json, line, "lvlupStartGold", json.Int(line, "lvlupStartGold")),
                lvlupBaseGoldPrice = NotNegative(json, line, "lvlupBaseGoldPrice", json.Int(line, "lvlupBaseGoldPrice")),
                lvlupMultiGoldPrice = NotNegative(json, line, "lvlupMultiGoldPrice", json.Int(line, "lvlupMultiGoldPrice")),
            };
        }
        return result;
    }

    private static TurretLockConfig ReadLockConfig(StrictJson json, TurretConfig turretConfig)
    {
        JObject root = json.Object(json.root);
        // The group names differ from the turret lists they unlock: DEFENSE refers to HP, RESOURCE
        // to COIN and ALLIES to SATELLITE. A name from another list is refused, even if that line
        // exists.
        return new TurretLockConfig
        {
            ATK = ReadSets(json, root, "ATK", turretConfig.ATK),
            DEFENSE = ReadSets(json, root, "DEFENSE", turretConfig.HP),
            RESOURCE = ReadSets(json, root, "RESOURCE", turretConfig.COIN),
            ALLIES = ReadSets(json, root, "ALLIES", turretConfig.SATELLITE),
        };
    }

    /// <summary>
    /// Builds the sets of one group in file order. Every group needs a set and every set a line, so
    /// the first element can be read in both without a check; an unlockPrice of 0 is accepted.
    /// </summary>
    private static List<ItemLock> ReadSets(StrictJson json, JObject root, string key, UpgradeItemData[] lines)
    {
        JArray sets = json.ArrayMember(root, key);
        if (sets.Count == 0)
        {
            throw json.Fail(sets, "a group needs at least its first set");
        }
        var names = new HashSet<string>(lines.Select(l => l.nameID), StringComparer.Ordinal);
        var result = new List<ItemLock>();
        foreach (JToken setToken in sets)
        {
            JObject set = json.Object(setToken);
            JArray members = json.ArrayMember(set, "attSet");
            if (members.Count == 0)
            {
                throw json.Fail(members, "a set needs at least one line (its first line names it)");
            }
            var itemLock = new ItemLock { unlockPrice = NotNegative(json, set, "unlockPrice", json.Int(set, "unlockPrice")) };
            foreach (JToken member in members)
            {
                // The type is checked before the cast, because Json.NET would convert a number
                // such as 5 to the text "5", and the error would then speak of an unknown line
                // instead of a wrong type.
                string name = member.Type == JTokenType.String ? (string)member! : throw json.Fail(member, "a line name is expected");
                if (!names.Contains(name))
                {
                    throw json.Fail(member, $"\"{name}\" is not a line of the group's turret list");
                }
                itemLock.attSet.Add(name);
            }
            result.Add(itemLock);
        }
        return result;
    }

    /// <summary>
    /// Reads the kinds in file order, because an enemy id is an index into enemyList. Health and
    /// attack speed must be above 0, while attack, move speed, range and the kill rewards may be 0.
    /// </summary>
    private static EnemyConfig ReadEnemyConfig(StrictJson json, IReadOnlyList<int> templateEnemyIds)
    {
        JArray kinds = json.ArrayMember(json.Object(json.root), "enemyList");
        var config = new EnemyConfig { enemyList = new Enemy[kinds.Count] };
        for (int i = 0; i < kinds.Count; i++)
        {
            JObject kind = json.Object(kinds[i]);
            config.enemyList[i] = new Enemy
            {
                enemyName = json.String(kind, "enemyName"),
                atkType = ReadAttackType(json, kind),
                atk = Playable(json, kind, "atk", json.Float(kind, "atk")),
                hp = Positive(json, kind, "hp"),
                moveSpeed = Playable(json, kind, "moveSpeed", json.Float(kind, "moveSpeed")),
                atkSpeed = Positive(json, kind, "atkSpeed"),
                atkRange = Playable(json, kind, "atkRange", json.Float(kind, "atkRange")),
                baseKillCoin = NotNegative(json, kind, "baseKillCoin", json.Int(kind, "baseKillCoin")),
                killGold = NotNegative(json, kind, "killGold", json.Int(kind, "killGold")),
                killGoldRate = Playable(json, kind, "killGoldRate", json.Float(kind, "killGoldRate")),
            };
        }
        // Checks that every template finds its kind: with 5 kinds listed the ids 0 to 4 are valid,
        // and an id of 5 stops the load here instead of failing as an index during play. Kinds
        // that no template uses are allowed.
        for (int k = 0; k < templateEnemyIds.Count; k++)
        {
            if (templateEnemyIds[k] < 0 || templateEnemyIds[k] >= kinds.Count)
            {
                throw json.Fail(kinds, $"enemy template {k} uses kind {templateEnemyIds[k]}, but only {kinds.Count} kinds are listed");
            }
        }
        return config;
    }

    private static AttackType ReadAttackType(StrictJson json, JObject kind)
    {
        string text = json.String(kind, "atkType");
        // The match is exact, so "melee" in lower case is refused as well.
        return text switch
        {
            "MELEE" => AttackType.MELEE,
            "RANGE" => AttackType.RANGE,
            _ => throw json.Fail(json.Member(kind, "atkType"), $"\"{text}\" is not MELEE or RANGE"),
        };
    }

    private static EnemyCommonConfig ReadEnemyCommonConfig(StrictJson json)
    {
        JObject root = json.Object(json.root);
        // A waveCountForUpCoin of 0 is allowed, since CoinBonus treats it as no bonus instead of
        // dividing by it. With a count of 5 and waveUpCoin 2, wave index 12 gives 12 / 5 = 2 whole
        // steps and so 4 coins.
        return new EnemyCommonConfig
        {
            waveUpAtk = Playable(json, root, "waveUpAtk", json.Float(root, "waveUpAtk")),
            waveUpHP = Playable(json, root, "waveUpHP", json.Float(root, "waveUpHP")),
            waveCountForUpCoin = NotNegative(json, root, "waveCountForUpCoin", json.Int(root, "waveCountForUpCoin")),
            waveUpCoin = NotNegative(json, root, "waveUpCoin", json.Int(root, "waveUpCoin")),
        };
    }

    /// <summary>
    /// Passes the text on unchanged, or fails at the member itself so that the error shows its
    /// place in the file.
    /// </summary>
    private static string NotEmpty(StrictJson json, JObject owner, string key)
    {
        string text = json.String(owner, key);
        return text.Length > 0 ? text : throw json.Fail(json.Member(owner, key), "an empty text is not allowed");
    }

    private static float Positive(StrictJson json, JObject owner, string key)
    {
        // Playable runs first and settles the upper limit and negative numbers, so the next line
        // only has to exclude 0.
        float value = Playable(json, owner, key, json.Float(owner, key));
        return value > 0 ? value : throw json.Fail(json.Member(owner, key), "a number above 0 is expected");
    }

    /// <summary>From 0 to <see cref="MaxPlayableNumber"/>: growth, stats, chances and pauses are never negative.</summary>
    private static T Playable<T>(StrictJson json, JObject owner, string key, T value) where T : System.Numerics.INumber<T>
    {
        // Converts the limit to the type of the value, which lets one method serve float and
        // double; 1e9 is exact in both. NaN fails the first comparison below and is refused like a
        // number out of range, and both 0 and the limit itself pass.
        T limit = T.CreateChecked(MaxPlayableNumber);
        return value >= T.Zero && value <= limit
            ? value
            : throw json.Fail(json.Member(owner, key), $"a number from 0 to {MaxPlayableNumber:0} is expected");
    }

    /// <summary>
    /// The caller reads the value and passes it in; owner and key serve only to find the place for
    /// the error. Zero passes, and there is no upper limit beyond that of the type.
    /// </summary>
    private static T NotNegative<T>(StrictJson json, JObject owner, string key, T value) where T : System.Numerics.INumber<T>
    {
        return value >= T.Zero ? value : throw json.Fail(json.Member(owner, key), "a negative number is not allowed");
    }
}
