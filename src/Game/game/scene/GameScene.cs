using Engine;
using Engine.UI;
using Engine.Art;

/// <summary>
/// The game scene, built in code: the controller with its configuration and upgrade data, the battle
/// field, the effects and the screens.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>
    /// Paints the battle's pictures and, when <paramref name="sounds"/>, synthesises its sounds on
    /// worker threads (both caches are shared and locked, and pictures and sounds are made once), so
    /// that the window finds them ready. A run without a window needs neither: nothing reads their
    /// pixels or samples; one without a sound device never reads the samples (the tune alone is 2 MiB).
    /// </summary>
    public static Task WarmCaches(bool sounds) => Task.WhenAll(
        Task.Run(() =>
        {
            foreach (EnemyTemplateRecipe recipe in EnemyTemplateRecipe.All)
            {
                Paint(GameArt.EnemyFrames(recipe.look, EnemyPose.Walk));
                Paint(GameArt.EnemyFrames(recipe.look, EnemyPose.Attack));
            }
        }),
        sounds ? Task.Run(() => Make(
            GameSounds.BackgroundTune(), GameSounds.Shot(), GameSounds.Squelch(), GameSounds.Hit(), GameSounds.Click(), GameSounds.Upgrade(),
            GameSounds.Lose(), GameSounds.Reward(), GameSounds.Tick(), GameSounds.Win(), GameSounds.Coin())) : Task.CompletedTask,
        Task.Run(() => Paint(
            GameArt.Ground(1), GameArt.Turret(), GameArt.TurretBarrel(), GameArt.RangeCircle(), GameArt.ShieldBubble(),
            GameArt.Projectile(false), GameArt.Projectile(true), GameArt.Arrow(), GameArt.Fireball(), SpriteFactory.SoftDot())));

    private static void Paint(params Sprite[] sprites)
    {
        foreach (Sprite sprite in sprites)
        {
            sprite.EnsurePainted();
        }
    }

    private static void Make(params AudioClip[] clips)
    {
        foreach (AudioClip clip in clips)
        {
            _ = clip.data;
        }
    }

    /// <summary>Loads the shipped balancing assets strictly (a broken file throws <see cref="AssetFileException"/>).</summary>
    public static GameAssets LoadAssets(string assetsRoot) => GameAssets.Load(assetsRoot, EnemyTemplateRecipe.EnemyIds);

    /// <summary>
    /// Loads the shipped assets once before start-up; a broken one is named with its place on
    /// <paramref name="errors"/> and the app must not start (false).
    /// </summary>
    public static bool CheckShippedAssets(string assetsRoot, TextWriter errors)
    {
        try
        {
            Runtime.Current.Service<CheckedAssets>().Keep(assetsRoot, LoadAssets(assetsRoot));
            return true;
        }
        catch (AssetFileException broken)
        {
            errors.WriteLine(broken.Message);
            return false;
        }
    }

    /// <summary>The assets of the streaming-assets folder: those checked at start-up of this run when they are its own, else loaded now.</summary>
    public static GameAssets ShippedAssets()
    {
        string root = Application.streamingAssetsPath;
        return Runtime.Current.Service<CheckedAssets>().From(root) ?? LoadAssets(root);
    }

    /// <summary>Builds the scene from the streaming-assets folder.</summary>
    public static GameManager Build(bool debugKeys = false) => Build(ShippedAssets(), debugKeys);

    public static GameManager Build(GameAssets assets, bool debugKeys = false)
    {
        if (!LocalizationManager.isLoaded)
        {
            LocalizationManager.Load();
        }
        GameTextSource.Plug();
        var controller = new GameObject("GameManager");
        GameManager game = controller.AddComponent<GameManager>();
        ConfigManager config = controller.AddComponent<ConfigManager>();
        config.turretConfig = assets.turretConfig;
        config.turretLockConfig = assets.turretLockConfig;
        config.enemyConfig = assets.enemyConfig;
        config.enemyCommonConfig = assets.enemyCommonConfig;
        DataManager data = controller.AddComponent<DataManager>();
        data.configManager = config;
        game.configManager = config;
        game.dataManager = data;
        game.debugKeysEnabled = debugKeys;
        // Under the debug keys Space starts a run; Enter alone presses the focused control then.
        FocusNavigator.Of(Runtime.Current).spacePresses = !debugKeys;

        BattleFieldBuilder.Build(game, assets);
        game.giftFLoatingTxt = EffectsBuilder.FloatingTextTemplate("GiftFloatingText", 22f);
        game.effectFLoatingTxt = EffectsBuilder.FloatingTextTemplate("EffectFloatingText", 26f);
        var coinTarget = new GameObject("CoinFXTarget").AddComponent<CoinFXTarget>();
        game.getCoinVfx = EffectsBuilder.CoinVfx(new Vector3(0f, 0.4f, 0f), coinTarget.transform);
        game.uiManager = GameScreensBuilder.Build();
        return game;
    }
}
