/*
 * ReadFile runs when the component starts: it takes the start values, then walks waves and turns,
 * handing each turn to ReadTurn, while Required turns a missing field into a FormatException. Such
 * a failure lands in the one catch, which stores the reason in stoppedBecause and leaves mWorld
 * with the waves completed so far. enemyList must hold the enemy templates before reading begins,
 * since a turn's units are taken from it by position.
 */
using System.Globalization;
using Engine;
using Newtonsoft.Json.Linq;

namespace JsonParse;

/// <summary>
/// Developer tool: reads one world file into a world description kept for inspection. It stops at the
/// first thing it cannot read and keeps what it built so far; the game loads worlds through
/// <see cref="GameAssets"/>, which refuses such files.
/// </summary>
public class JsonParse : Behaviour
{
    public string fileName = "Assets/Resources/Configs/GameConfig.json";
    public EnemyInWorld mWorld = new();
    public List<EnemyController> enemyList = new();

    /// <summary>Why reading stopped early, or null when the whole file was read.</summary>
    public string? stoppedBecause;

    protected override void Start() => ReadFile();

    public void CreateWorldConfig()
    {
    }

    public void ReadFile()
    {
        stoppedBecause = null;
        try
        {
            JToken root = JToken.Parse(File.ReadAllText(fileName));
            // Replaced only once the text has parsed, so an unreadable file or broken JSON leaves
            // the world of an earlier run in place.
            mWorld = new EnemyInWorld();
            JToken config = root["WorldsConfig"] ?? throw new FormatException("no \"WorldsConfig\"");
            JToken starts = config["World2"] ?? throw new FormatException("no \"World2\"");
            mWorld.worldStartDelay = Required(starts, "worldStartDelay").Value<int>();
            mWorld.startCoin = Required(starts, "startCoin").Value<int>();
            mWorld.loopWave = Required(starts, "loopWave").Value<int>();
            JToken waves = Required(Required(config, "World1"), "listEnemyWave");
            foreach (JToken waveToken in waves)
            {
                var wave = new Wave();
                foreach (JToken turnToken in Required(waveToken, "listEnemyTurn"))
                {
                    wave.listEnemyTurn.Add(ReadTurn(turnToken));
                }
                // A wave joins the world only after its last turn is read; if its third turn
                // fails, the first two are dropped with it.
                mWorld.listEnemyWave.Add(wave);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or Newtonsoft.Json.JsonException or InvalidCastException or OverflowException or ArgumentException)
        {
            stoppedBecause = e.Message;
            Debug.LogWarning("JsonParse stopped reading " + fileName + ": " + e.Message);
        }
    }

    private Turn ReadTurn(JToken turnToken)
    {
        var turn = new Turn();
        foreach (JToken unit in Required(turnToken, "listUnit"))
        {
            // An integer becomes its digits, so 3 and "3" give the same count; other kinds keep
            // their JSON text, which fails the parse below and is quoted in the message.
            turn.listUnitRow.Add(unit.Type == JTokenType.String ? (string)unit! : unit.ToString(Newtonsoft.Json.Formatting.None));
        }
        for (int k = 0; k < turn.listUnitRow.Count; k++)
        {
            if (!int.TryParse(turn.listUnitRow[k], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int count))
            {
                throw new FormatException($"\"{turn.listUnitRow[k]}\" is not a decimal integer");
            }
            if (count > GameAssets.MaxUnitsPerTemplate)
            {
                throw new FormatException($"{count} units of one template in one turn; at most {GameAssets.MaxUnitsPerTemplate}");
            }
            // The position in the row selects the template: counts 2, 0, 1 add enemyList[0] twice
            // and enemyList[2] once. A zero or negative count adds nothing, so it may stand beyond
            // the end of enemyList.
            if (count > 0 && k >= enemyList.Count)
            {
                throw new FormatException($"unit index {k} has no enemy template");
            }
            for (int c = 0; c < count; c++)
            {
                turn.listUnit.Add(enemyList[k]);
                Debug.Log(turn.listUnitRow[k]);
            }
        }
        turn.minInterval = Required(turnToken, "minInterval").Value<float>();
        turn.maxInterval = Required(turnToken, "maxInterval").Value<float>();
        turn.turnStartDelay = Required(turnToken, "turnStartDelay").Value<float>();
        return turn;
    }

    private static JToken Required(JToken owner, string key) => owner[key] ?? throw new FormatException($"no \"{key}\" at {owner.Path}");
}
