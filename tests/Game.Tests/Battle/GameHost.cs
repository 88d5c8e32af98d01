using Engine;

/// <summary>A headless host with the real game scene built from the shipped assets, on a fresh data folder.</summary>
internal sealed class GameHost : IDisposable
{
    public GameHost(int seed = 1, string? dataFolder = null, Action? beforeBuild = null)
    {
        host = new HeadlessHost(seed);
        if (dataFolder != null)
        {
            host.dataFolder = dataFolder;
        }
        beforeBuild?.Invoke();
        game = GameScene.Build();
        host.Step();
    }

    public HeadlessHost host { get; }
    public GameManager game { get; }

    public string dataFolder => host.dataFolder;

    public RunResult PlayRun(string policy = "cheapest", int world = 0) =>
        new ScriptedPlayer(host, UpgradePolicy.Parse(policy)!).PlayRun(world);

    /// <summary>Starts a run from the home screen's battle button and steps until the first enemy stands on the map.</summary>
    public void StartRun()
    {
        game.uiManager.homeView.GoBattle();
        host.StepUntil(() => game.enemyList.Count > 0, 60 * 30);
    }

    public void Dispose() => host.Dispose();
}
