using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Desktop;

namespace App.Commands;

/// <summary>
/// <c>bench-battle</c>: frame times of the window during a real battle of the game scene at speed 2,
/// kept at a given number of live enemies (300 by default) with their shots and the satellites;
/// the turret is kept alive behind an endless shield. Run it under a display (xvfb-run).
/// </summary>
public sealed class BenchBattleCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public Command Create(CommonOptions common)
    {
        var enemies = new Option<int>("--enemies") { Description = "Live enemies kept on the map", DefaultValueFactory = _ => 300, HelpName = "N" };
        var frames = new Option<int>("--measure") { Description = "Frames measured", DefaultValueFactory = _ => 600, HelpName = "N" };
        var picture = new Option<string?>("--picture") { Description = "Also save the last measured frame as a PNG here", HelpName = "FILE" };
        var command = new Command("bench-battle", "Measure the window's frame times in a battle with many live enemies at speed 2 (needs a display)") { enemies, frames, picture };
        command.SetAction(result => Run(common.ReadShared(result), Math.Max(result.GetValue(enemies), 1), Math.Max(result.GetValue(frames), 10), result.GetValue(picture)));
        return command;
    }

    private static int Run(LaunchSettings settings, int enemies, int measured, string? picture)
    {
        if (!GameScene.CheckShippedAssets(Path.Combine(AppContext.BaseDirectory, "assets"), Console.Error))
        {
            return 1;
        }
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
            return 2;
        }
        string folder = settings.dataFolder ?? Path.Combine(Path.GetTempPath(), "ember-bench", Guid.NewGuid().ToString("N"));
        Runtime runtime = GameLauncher.CreateRuntime(settings with { seed = settings.seed ?? 1, dataFolder = folder }, logToConsole: false);
        GameManager game = GameScene.Build();
        using var session = new DesktopSession(runtime, new DesktopOptions { title = "Ember Turret battle benchmark" });
        session.Frame(1f / 60f);
        game.uiManager.homeView.GoBattle();
        game.uiManager.gameView.ChangeGameSpeed();
        game.uiManager.gameView.ChangeGameSpeed();
        game.fireBallManager.ShowFireBall(game.fireBallManager.fireBallList.Count);
        runtime.time.targetFrameRate = -1;
        var horde = new Horde(game, enemies);
        for (int i = 0; i < 180; i++)
        {
            horde.Keep();
            session.Frame(1f / 60f);
        }
        var times = new double[measured];
        var clock = new Stopwatch();
        long live = 0;
        for (int i = 0; i < measured; i++)
        {
            horde.Keep();
            live += horde.alive;
            clock.Restart();
            session.Frame(1f / 60f);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        if (picture != null && !session.SaveCanvas(Path.GetFullPath(picture)))
        {
            Console.Error.WriteLine($"bench-battle: could not save {picture}");
        }
        runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
        double[] sorted = times.Order().ToArray();
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"enemies\":{live / measured},\"speed\":{Time.timeScale:0.#},\"frames\":{measured},\"medianMs\":{sorted[sorted.Length / 2]:0.00},\"p99Ms\":{p99:0.00},\"budgetMs\":16.67}}"));
        return 0;
    }

    /// <summary>Tops the battle up to the wanted number of live enemies and keeps the turret standing.</summary>
    private sealed class Horde(GameManager game, int wanted)
    {
        private readonly List<EnemyController> kinds = game.enemyGenerator.levelData
            .SelectMany(world => world.listEnemyWave).SelectMany(wave => wave.listEnemyTurn).SelectMany(turn => turn.listUnit)
            .Distinct().ToList();
        private int next;

        public int alive { get; private set; }

        public void Keep()
        {
            TurretController turret = game.turretController;
            turret.HP = turret.HPMax;
            // A whole horde striking in one frame must not end the battle being measured.
            turret.ShieldHP = turret.ShieldHPMax = float.MaxValue / 4;
            alive = game.enemyList.Count(enemy => enemy.exists);
            IReadOnlyList<Vector3> points = BattleLayout.SpawnPoints();
            for (; alive < wanted; alive++, next++)
            {
                Vector3 at = points[next % points.Count] * (1f + 0.1f * (next % 3));
                EnemyController enemy = GameObject.Instantiate(kinds[next % kinds.Count], at, Quaternion.identity);
                enemy.InitEnemy();
                game.enemyList.Add(enemy.gameObject);
            }
        }
    }
}
