using System.Globalization;
using Engine;

/// <summary>A headless host with the real game scene built from the shipped assets (or other worlds), on a fresh data folder.</summary>
internal sealed class GameHost : IDisposable
{
    public static readonly string AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    public GameHost(int seed = 1, IReadOnlyList<EnemyInWorld>? worlds = null, Action? beforeBuild = null, bool debugKeys = false, string? dataFolder = null)
    {
        host = new HeadlessHost(seed) { layoutEveryFrame = false };
        if (dataFolder != null)
        {
            host.dataFolder = dataFolder;
        }
        beforeBuild?.Invoke();
        GameAssets assets = GameScene.LoadAssets(AssetsRoot);
        game = GameScene.Build(worlds == null ? assets : assets.WithWorlds(worlds), debugKeys);
        host.Step();
    }

    public HeadlessHost host { get; }
    public GameManager game { get; }

    public TurretController turret => game.turretController;

    public RunResult PlayRun(string policy = "cheapest", int world = 0) =>
        new ScriptedPlayer(host, UpgradePolicy.Parse(policy)!).PlayRun(world);

    /// <summary>Starts a run from the home screen's battle button.</summary>
    public void StartRun() => game.uiManager.homeView.GoBattle();

    /// <summary>Starts a run and steps until the first enemy stands on the map.</summary>
    public EnemyController StartRunUntilFirstEnemy()
    {
        StartRun();
        Assert.True(host.StepUntil(() => game.enemyList.Count > 0, 60 * 60));
        return game.enemyList[0].GetComponent<EnemyController>()!;
    }

    /// <summary>Sets a line's value directly, as if its levels gave it.</summary>
    public void SetLine(UpgradeItemModel.TYPE type, int index, double value) => game.dataManager.ListOf(type)[index].currentValue = value;

    /// <summary>A world of waves, each a list of turns given as their unit counts by template; pauses of <paramref name="interval"/> s.</summary>
    public static EnemyInWorld World(int startDelay, float interval, params int[][][] waves) => new()
    {
        worldStartDelay = startDelay,
        startCoin = 20,
        worldID = 1,
        listEnemyWave = waves.Select(turns => new Wave
        {
            listEnemyTurn = turns.Select(counts => new Turn
            {
                listUnitRow = counts.Select(c => c.ToString(CultureInfo.InvariantCulture)).ToList(),
                minInterval = interval,
                maxInterval = interval,
                turnStartDelay = 0,
            }).ToList(),
        }).ToList(),
    };

    public void Dispose() => host.Dispose();
}
