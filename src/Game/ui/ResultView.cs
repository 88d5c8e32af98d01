/*
 * Shows the outcome of a finished run and settles it. ShowView calls InitView, which does more
 * than fill texts: it records the wave, adds the bonus, closes the run's totals and, after a win,
 * moves the game to the next world. Calling InitView again just to refresh the screen would repeat
 * those steps. Claim and the rewarded-video callback then pay the reward and return to the home
 * screen.
 */
using Engine;
using Engine.UI;
using Dorvex.Games;

/// <summary>The end of a run: wave reached, world, best wave and the run's gold and gems, banked by a claim.</summary>
public sealed class ResultView : BaseView
{
    public Text finishTxt = null!;
    public Text bestWaveTxt = null!;
    public Text receiveRewardTxt = null!;
    public Text receivex2RewardTxt = null!;
    public Text goldValueTxt = null!;
    public Text gemValueTxt = null!;
    public Text worldIDxt = null!;
    public Text waveProgressTxt = null!;
    public Slider waveProgressSlider = null!;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public override void ShowView()
    {
        base.ShowView();
        InitView();
    }

    public override void InitView()
    {
        GameManager game = GameManager.instance;
        EnemyGenerator generator = game.enemyGenerator;
        int wave = generator.currentWave;
        EnemyInWorld? world = WorldAt(generator, game.currentWorld);
        // A world that is not found counts as having no waves, which leaves the slider at 0
        // instead of dividing by zero; wave 7 of 20 gives 0.35.
        int waves = world?.listEnemyWave.Count ?? 0;
        waveProgressTxt.text = Loc.Number(wave) + "/" + Loc.Number(waves);
        waveProgressSlider.value = waves > 0 ? (float)wave / waves : 0f;
        // The fallback is the zero-based index plus one, so index 2 shows as 3.
        worldIDxt.text = Loc.Number(world?.worldID ?? game.currentWorld + 1);

        int best = game.progress.RecordWave(wave);

        finishTxt.text = Loc.Text("LAB_FINISH");
        bestWaveTxt.text = Loc.Format("GAME_OVER_BEST_WAVE", best);
        receiveRewardTxt.text = Loc.Text("GO_CLAIM_REWARD");
        receivex2RewardTxt.text = "X2 " + Loc.Text("GO_CLAIM_REWARD");

        // Both calls come before the gold and gems are read, so the amounts shown include what
        // they change.
        game.CalBonusReward();
        game.CloseRunTotals();
        goldValueTxt.text = Loc.Number(game.goldInGame);
        gemValueTxt.text = Loc.Number(game.gemsInGame);

        if (game.currentState == GameManager.GAME_STATE.WIN)
        {
            // Done last, because the texts above describe the world just played and read
            // currentWorld.
            AdvanceWorld(game, generator);
        }
        Debug.Log("MANAGER ADS INTER OLD");
    }

    public override void SetLangText()
    {
    }

    public void Claim()
    {
        GameManager game = GameManager.instance;
        game.GetRWGameOver();
        game.BackToHome();
    }

    public void ClaimX2()
    {
        Debug.Log("MANAGER ADS REWARD");
        // Nothing is paid here; the doubled reward and the return home wait for the callback.
        RewardedVideo.Show(ClaimX2CB);
    }

    public void ClaimX2CB()
    {
        GameManager game = GameManager.instance;
        game.GetRWGameOverX2();
        game.BackToHome();
    }

    /// <summary>After a win the next world is played; after the last world the game stays on it.</summary>
    private static void AdvanceWorld(GameManager game, EnemyGenerator generator)
    {
        // With three worlds, index 0 moves to 1 and index 2 stays at 2. With none, the outer Max
        // keeps the index at 0 rather than -1.
        int lastWorld = Math.Max(0, WorldCount(generator) - 1);
        game.currentWorld = Math.Min(game.currentWorld + 1, lastWorld);
        game.progress.StoreWorld();
    }

    private static int WorldCount(EnemyGenerator generator) => generator.levelData?.Length ?? 0;

    /// <summary>
    /// Missing level data counts as zero worlds, so the range check fails before the array is
    /// touched.
    /// </summary>
    private static EnemyInWorld? WorldAt(EnemyGenerator generator, int index) =>
        index >= 0 && index < WorldCount(generator) ? generator.levelData![index] : null;
}
