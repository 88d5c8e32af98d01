using System.Diagnostics;
using Engine;
using Engine.UI;

namespace App.Bench;

/// <summary>
/// A run of the game scene held in a crowded steady state: started from the home screen's battle
/// button at speed 2, every satellite shown, the turret unbreakable, the world's own wave generator
/// stopped and the enemy count topped up before each frame from the worlds' enemy templates (in
/// the mix the worlds use), at the generator's spawn points.
/// </summary>
public sealed class CrowdedBattle
{
    private const float UnbreakableHp = 1e9f;
    private const float SpawnSpread = 0.25f;

    private readonly GameManager game;
    private readonly int enemyCount;
    private readonly System.Random random;
    private readonly List<EnemyController> alive = new();
    private readonly List<(int enemyShots, int turretShots, int satellites)> shotSamples = new();
    private EnemyController[] templates = Array.Empty<EnemyController>();

    public CrowdedBattle(GameManager game, int enemyCount, int seed)
    {
        this.game = game;
        this.enemyCount = enemyCount;
        random = new System.Random(seed);
    }

    public bool stillPlaying => game.currentState == GameManager.GAME_STATE.PLAYING;

    /// <summary>The fewest live enemies seen at the end of a measured frame.</summary>
    public int fewestLiveEnemies { get; private set; } = int.MaxValue;

    /// <summary>Mean counts over the measured frames, sampled once a second outside the timed part.</summary>
    public double meanEnemyShots => shotSamples.Count == 0 ? 0 : shotSamples.Average(s => s.enemyShots);

    public double meanTurretShots => shotSamples.Count == 0 ? 0 : shotSamples.Average(s => s.turretShots);

    /// <summary>Mean satellites out of their cool-down, sampled as the shots are.</summary>
    public double meanShownSatellites => shotSamples.Count == 0 ? 0 : shotSamples.Average(s => s.satellites);

    public int satellites => game.fireBallManager.fireBallList.Count;

    /// <summary>Steps frames until the home screen shows, presses its battle button and sets up the crowd; false when no run started.</summary>
    public bool Start(Action frame)
    {
        for (int i = 0; i < 600 && !(game.currentState == GameManager.GAME_STATE.HOME_MENU && game.uiManager.homeView.isShow); i++)
        {
            frame();
        }
        Button battle = game.uiManager.homeView.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Battle Button");
        battle.onClick.Invoke();
        frame();
        if (!stillPlaying)
        {
            return false;
        }
        for (int presses = 0; presses < 3 && Time.timeScale != 2f; presses++)
        {
            game.uiManager.gameView.ChangeGameSpeed();
        }
        game.enemyGenerator.StopAllCoroutines();
        game.fireBallManager.ShowFireBall(game.fireBallManager.fireBallList.Count);
        game.data.turretHpUpgradeData[0].currentValue = UnbreakableHp;
        templates = game.enemyGenerator.levelData
            .SelectMany(world => world.listEnemyWave)
            .SelectMany(wave => wave.listEnemyTurn)
            .SelectMany(turn => turn.listUnit)
            .ToArray();
        Frame(frame);
        return stillPlaying && templates.Length > 0;
    }

    /// <summary>Tops the crowd up, keeps the turret whole and runs one frame.</summary>
    public void Frame(Action frame)
    {
        KeepTurretWhole();
        TopUp();
        frame();
    }

    /// <summary>
    /// Times <paramref name="frames"/> frames, each from before the top-up to the end of the frame; what
    /// the top-up allocates is not counted. With a <paramref name="peer"/>, a frame of it is timed after
    /// each of the battle's, so that both see the same load of the machine.
    /// </summary>
    public (FrameTimes battle, FrameTimes peer) Measure(int frames, Action frame, Action? peer = null)
    {
        var times = new double[frames];
        var cpuTimes = new double[frames];
        var processTimes = new double[frames];
        var peerTimes = new double[peer == null ? 1 : frames];
        var peerCpuTimes = new double[peer == null ? 1 : frames];
        var peerProcessTimes = new double[peer == null ? 1 : frames];
        var clock = new Stopwatch();
        long allocated = 0;
        int[] collectionsBefore = { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        for (int i = 0; i < frames; i++)
        {
            KeepTurretWhole();
            clock.Restart();
            double cpuBefore = CpuClocks.ThreadMs();
            double processBefore = CpuClocks.ProcessMs();
            TopUp();
            long beforeFrame = GC.GetAllocatedBytesForCurrentThread();
            frame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - beforeFrame;
            times[i] = clock.Elapsed.TotalMilliseconds;
            cpuTimes[i] = CpuClocks.ThreadMs() - cpuBefore;
            processTimes[i] = CpuClocks.ProcessMs() - processBefore;
            if (peer != null)
            {
                clock.Restart();
                cpuBefore = CpuClocks.ThreadMs();
                processBefore = CpuClocks.ProcessMs();
                peer();
                peerTimes[i] = clock.Elapsed.TotalMilliseconds;
                peerCpuTimes[i] = CpuClocks.ThreadMs() - cpuBefore;
                peerProcessTimes[i] = CpuClocks.ProcessMs() - processBefore;
            }
            alive.RemoveAll(IsGone);
            fewestLiveEnemies = Math.Min(fewestLiveEnemies, alive.Count);
            if (i % 60 == 0)
            {
                shotSamples.Add(CountShots(game.fireBallManager));
            }
        }
        FrameTimes battle = FrameTimes.Of(times, cpuTimes, processTimes) with
        {
            allocatedPerFrame = allocated / (double)frames,
            collections = new[] { GC.CollectionCount(0) - collectionsBefore[0], GC.CollectionCount(1) - collectionsBefore[1], GC.CollectionCount(2) - collectionsBefore[2] },
        };
        return (battle, FrameTimes.Of(peerTimes, peerCpuTimes, peerProcessTimes));
    }

    private void KeepTurretWhole()
    {
        TurretController turret = game.turretController;
        if (turret.HP < UnbreakableHp / 2)
        {
            turret.HP = turret.HPMax = UnbreakableHp;
        }
    }

    private void TopUp()
    {
        alive.RemoveAll(IsGone);
        List<Transform> points = game.enemyGenerator.enemyGenPosList;
        while (alive.Count < enemyCount)
        {
            EnemyController template = templates[random.Next(templates.Length)];
            Vector3 spot = points[random.Next(points.Count)].position
                + new Vector3((float)(random.NextDouble() * 2 - 1) * SpawnSpread, (float)(random.NextDouble() * 2 - 1) * SpawnSpread, 0);
            EnemyController enemy = GameObject.Instantiate(template, spot, Quaternion.identity);
            enemy.InitEnemy();
            game.enemyList.Add(enemy.gameObject);
            alive.Add(enemy);
        }
    }

    private static bool IsGone(EnemyController enemy) => !enemy.exists || enemy.currentState == EnemyController.STATE.DIE;

    private static (int enemyShots, int turretShots, int satellites) CountShots(FireballManager satellites)
    {
        int enemyShots = 0;
        int turretShots = 0;
        foreach (GameObject item in Runtime.Current.liveObjects)
        {
            if (!item.activeInHierarchy)
            {
                continue;
            }
            if (item.GetComponent<EnemyProjectile>() != null)
            {
                enemyShots++;
            }
            else if (item.GetComponent<TurretProjectile>() != null)
            {
                turretShots++;
            }
        }
        return (enemyShots, turretShots, satellites.fireBallList.Count(f => f.mRen is { enabled: true }));
    }
}
