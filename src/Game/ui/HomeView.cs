using Engine;
using Engine.UI;

/// <summary>The home screen: battle button, world and best wave, and the idle reward bar.</summary>
public sealed class HomeView : BaseView
{
    public TWUpView twUpView = null!;
    public Text battleTxt = null!;
    public Text homeWorldTxt = null!;
    public Text bestWaveTxt = null!;
    public Text unLockTxt = null!;
    public Text rwTimerTxt = null!;
    public Text claimTxt = null!;
    public Text goldTxt = null!;
    public Text gemsTxt = null!;
    public float claimTimer;
    public Slider timerSlider = null!;
    public bool isFull;
    public int currentGoldClaim;
    public int currentGemsClaim;
    public float currentClaimTimer;
    [NotCopied] private readonly ShownText shownTimer = new();
    [NotCopied] private readonly ShownText shownGold = new();
    [NotCopied] private readonly ShownText shownGems = new();
    [NotCopied] private readonly ShownText shownWorld = new();
    [NotCopied] private readonly ShownText shownBestWave = new();

    /// <summary>The world and best wave follow the player's progress; both belong to the game's scene and go with it.</summary>
    protected override void Start() => GameManager.instance.progress.changed += ShowChangedProgress;

    /// <summary>The idle bar fills on scaled time in every game state, shown or not.</summary>
    protected override void Update()
    {
        float total = Common.CLAIM_TIMER;
        float step = Time.deltaTime;
        if (currentClaimTimer + step < total)
        {
            currentClaimTimer += step;
            shownTimer.ShowTimer(rwTimerTxt, total - currentClaimTimer);
            ShowIdleAmounts(currentClaimTimer);
        }
        else
        {
            currentClaimTimer = total;
            ShowIdleAmounts(total);
            if (!isFull)
            {
                rwTimerTxt.text = Loc.Text("FULL");
                isFull = true;
            }
        }
    }

    public override void InitView()
    {
        // A damaged stored time (negative, too large or not a number) is held to the bar's range.
        float stored = PlayerPrefs.GetFloat("ClaimTimer", 0f);
        currentClaimTimer = float.IsFinite(stored) ? Math.Clamp(stored, 0f, Common.CLAIM_TIMER) : 0f;
        ShowIdleAmounts(currentClaimTimer);
        isFull = currentClaimTimer >= Common.CLAIM_TIMER;
        if (isFull)
        {
            rwTimerTxt.text = Loc.Text("FULL");
        }
    }

    /// <summary>
    /// Shown at once, with no fade. Fade-outs still running (the player left home and came back
    /// within their 0.2 s) are stopped, or they would hide the screen just shown and leave the home area blank.
    /// </summary>
    public override void ShowView()
    {
        StopFades();
        SetShown(true);
        SetLangText();
        isShow = true;
    }

    public override void SetLangText()
    {
        battleTxt.text = Loc.Text("HOME_BATTLE");
        ShowProgress();
        unLockTxt.text = Loc.Text("HOME_UNLOCK_INFO");
        claimTxt.text = Loc.Text("IDLE_BAR_FULL");
        if (isFull)
        {
            rwTimerTxt.text = Loc.Text("FULL");
        }
    }

    private void ShowProgress() => ShowProgress(rebuild: true);

    /// <summary>The progress changed (at every coin of a battle, too): the world and best wave texts are built again only when their numbers moved.</summary>
    private void ShowChangedProgress() => ShowProgress(rebuild: false);

    private void ShowProgress(bool rebuild)
    {
        PlayerProgress progress = GameManager.instance.progress;
        if (rebuild || !shownWorld.Shows(homeWorldTxt, progress.world))
        {
            shownWorld.Set(homeWorldTxt, progress.world, Loc.Format("HOME_WORLD", progress.world + 1));
        }
        if (rebuild || !shownBestWave.Shows(bestWaveTxt, progress.bestWave))
        {
            shownBestWave.Set(bestWaveTxt, progress.bestWave, Loc.Format("ACHIEVE_TITLE_COMPLETE_WAVE", progress.bestWave));
        }
    }

    /// <summary>Starts a run from the home menu; a second press while the screen fades out starts no second run.</summary>
    public void GoBattle()
    {
        GameManager game = GameManager.instance;
        if (game.currentState != GameManager.GAME_STATE.HOME_MENU)
        {
            return;
        }
        UIManager ui = game.uiManager;
        game.NotifyLevelStart();
        HideView();
        ui.homeTab.HideView();
        ui.gameView.InitView();
        ui.gameView.ShowView();
        game.InitGame();
        TutView tutorial = ui.tutView;
        if (tutorial.finishTut1 == 0)
        {
            tutorial.HideView();
            tutorial.finishTut1 = 1;
            PlayerPrefs.SetInt("Tut1", 1);
        }
        if (tutorial.finishTut2 == 0)
        {
            tutorial.StartCoroutine(tutorial.ShowTut2IE());
            PlayerPrefs.SetInt("Tut2", 1);
        }
    }

    public void ClaimRW()
    {
        GameManager game = GameManager.instance;
        game.MoreGold(currentGoldClaim);
        game.MoreGems(currentGemsClaim);
        currentClaimTimer = 0f;
        ShowIdleAmounts(0f);
        isFull = false;
        // Stored at once: a game killed after the claim must not find the bar full again.
        SaveTimer();
    }

    public void SaveTimer() => PlayerPrefs.SetFloat("ClaimTimer", currentClaimTimer);

    public void ShowTWUpView() => twUpView.ShowView();

    private void ShowIdleAmounts(float seconds)
    {
        float share = seconds / Common.CLAIM_TIMER;
        timerSlider.value = share;
        currentGoldClaim = (int)(Common.CLAIM_GOLD * seconds / Common.CLAIM_TIMER);
        currentGemsClaim = (int)(Common.CLAIM_GEMS * seconds / Common.CLAIM_TIMER);
        shownGold.ShowNumber(goldTxt, currentGoldClaim);
        shownGems.ShowNumber(gemsTxt, currentGemsClaim);
    }
}
