/*
 * Shows the state of a battle and runs two clocks of its own from Update. The revive clock counts
 * down while fewer than MAX_RETRIVE revives are left: GetRetrive starts it, MoreRetrive credits
 * one revive and restarts or stops it. The coin offer clock counts time in play, opens the offer
 * at a random threshold and starts a coroutine that closes it again, unless GetX4GoldCB closes it
 * first with the reward. The currency texts follow the progress's changed event; other code pushes
 * the wave and hit points in.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Dorvex.Games;

/// <summary>
/// The battle HUD: hit-point bar, currency counters, wave, speed button, revive counter with its
/// refill countdown, the settings button, the coin offer and the main board.
/// </summary>
public sealed class GameView : BaseView
{
    public const int MAX_RETRIVE = 5;
    private const int COIN_OFFER_STEPS = 10;

    public MainBoard mainBoard = null!;
    public SettingView settingView = null!;
    public Slider turretHPSlider = null!;
    public Text turretHpText = null!;
    public Text gameSpeedText = null!;
    public Text coinTxt = null!;
    public Text goldTxt = null!;
    public Text gemTxt = null!;
    public Text crystalTxt = null!;
    public Slider waveProgress = null!;
    public Text waveTxt = null!;
    public Text waveValueTxt = null!;
    public Text gameSpeedValueText = null!;
    public Text remainRetriveTxt = null!;
    public Text retriveTimerTxt = null!;
    /// <summary>
    /// These two remember what their label shows, so the text is set again only when the shown
    /// value changes, not at every call.
    /// </summary>
    [NotCopied] private readonly ShownText shownReviveTimer = new();
    [NotCopied] private readonly ShownText shownTurretHp = new();
    public Text rwCoinDisableTimerTxt = null!;
    /// <summary>
    /// True from the opening of a coin offer until it closes, also while the offer is hidden
    /// because play has stopped.
    /// </summary>
    public bool waitToDisable;
    public float timer;
    /// <summary>
    /// Time in play since the last offer opened or closed; it is compared with rwCoinTimerRandom.
    /// </summary>
    public float timerGoldRW;
    public bool activeTimer;
    public float rwCoinTimerRandom;
    public GameObject coinX4Random = null!;
    public GameObject settingBtn = null!;

    /// <summary>
    /// Set only while the countdown runs; null tells GetX4GoldCB that there is nothing to stop.
    /// </summary>
    private Coroutine? coinOfferCountdown;

    /// <summary>The counters follow the player's progress; both belong to the game's scene and go with it.</summary>
    protected override void Start() => GameManager.instance.progress.changed += RefreshCurrencyText;

    protected override void Update()
    {
        AdvanceReviveCountdown();
        AdvanceCoinOfferClock();
    }

    public override void InitView()
    {
        mainBoard.IniteView();
        RefreshSpeedText();
        RefreshCurrencyText();
        timerGoldRW = 0f;
        waitToDisable = false;
        // The first offer comes after 90 to 350 seconds of play.
        rwCoinTimerRandom = Engine.Random.Range(90f, 350f);
        if (GameManager.instance.remainRetrive < MAX_RETRIVE)
        {
            ActiveTimer();
        }
        else
        {
            DisableTimer();
        }
        RefreshRetriveText();
    }

    public override void SetLangText()
    {
        gameSpeedText.text = Loc.Text("LAB_GAME_SPEED");
        waveTxt.text = Loc.Text("LB_WAVE") + " ";
        RefreshRetriveText();
    }

    public void SetLangUpgradeText() => mainBoard.SetLangUpgradeText();

    public void RefreshCurrencyText()
    {
        GameManager game = GameManager.instance;
        PlayerProgress progress = game.progress;
        coinTxt.text = Loc.Number(progress.coin);
        // Gold and gems show the bank plus what this run has earned so far, for example 100 banked
        // and 25 earned as 125; coin and crystal have no such second part.
        goldTxt.text = Loc.Number(Common.SaturatingAdd(progress.gold, game.goldInGame));
        gemTxt.text = Loc.Number(Common.SaturatingAdd(progress.gem, game.gemsInGame));
        crystalTxt.text = Loc.Number(progress.crystal);
    }

    public void RefreshSpeedText()
    {
        gameSpeedText.text = Loc.Text("LAB_GAME_SPEED");
        float scale = Time.timeScale;
        // Any scale other than 1 and 1.5 reads as X2.
        gameSpeedValueText.text = scale == 1f ? "X1" : scale == 1.5f ? "X1.5" : "X2";
    }

    public void ChangeGameSpeed()
    {
        AudioManager.Play(a => a.btnClickSfx);
        GameManager.instance.ChangeGameSpeed();
        RefreshSpeedText();
    }

    public void RefreshWaveText(int mWave)
    {
        waveTxt.text = Loc.Text("LB_WAVE") + " ";
        waveValueTxt.text = Loc.Number(mWave);
    }

    public void RefreshWaveProgress(float progress) => waveProgress.value = progress;

    public void UpdateTurretHPSlider(float currentHP, float maxHP)
    {
        int shownHP = Loc.RoundHalfEven(currentHP);
        int shownMax = Loc.RoundHalfEven(maxHP);
        // Packs both rounded numbers into one key, current in the high 32 bits and maximum in the
        // low 32. The uint cast keeps a negative maximum from spreading its sign bits over the
        // current value. Going from 49.8 to 49.6 of 100 gives 50/100 both times, so no new string
        // is built.
        long key = ((long)shownHP << 32) | (uint)shownMax;
        if (!shownTurretHp.Shows(turretHpText, key))
        {
            shownTurretHp.Set(turretHpText, key, Loc.Number(shownHP) + "/" + Loc.Number(shownMax));
        }
        // A turret without a maximum (zero) or with a damaged value shows an empty bar rather than a broken one.
        float share = currentHP / maxHP;
        turretHPSlider.value = maxHP > 0f && float.IsFinite(share) ? share : 0f;
    }

    public void ShowSetting()
    {
        AudioManager.Play(a => a.btnClickSfx);
        settingView.ShowView();
    }

    public void GetX4Gold()
    {
        Debug.Log("MANAGER ADS REWARD");
        // Pressing the button grants nothing by itself; the coin comes only through the callback.
        RewardedVideo.Show(GetX4GoldCB);
    }

    public void GetX4GoldCB()
    {
        AudioManager.Play(a => a.goldRWSfx);
        if (coinOfferCountdown != null)
        {
            // The coroutine must stop before the offer is closed here. Left running, it would
            // reach its own CloseCoinOffer and lengthen the wait for the next offer a second time.
            StopCoroutine(coinOfferCountdown);
            coinOfferCountdown = null;
        }
        CloseCoinOffer();
        GameManager.instance.MoreX4Coin();
    }

    public void ActiveTimer()
    {
        activeTimer = true;
        retriveTimerTxt.gameObject.SetActive(true);
    }

    public void DisableTimer()
    {
        activeTimer = false;
        retriveTimerTxt.gameObject.SetActive(false);
    }

    public void RefreshRetriveText() =>
        remainRetriveTxt.text = Loc.Format("REVIVAL_STATUS_MAX", GameManager.instance.remainRetrive, MAX_RETRIVE);

    /// <summary>The countdown reached 0: one revive comes back.</summary>
    public void MoreRetrive()
    {
        GameManager game = GameManager.instance;
        // From 4 the count becomes 5 and the countdown stops; from 2 it becomes 3 and a full new
        // countdown starts.
        game.remainRetrive = Math.Min(game.remainRetrive + 1, MAX_RETRIVE);
        if (game.remainRetrive >= MAX_RETRIVE)
        {
            DisableTimer();
        }
        else
        {
            timer = Common.COUNT_DOWN_TIMER;
        }
        RefreshRetriveText();
        PlayerPrefs.SetInt("RemainRetrive", game.remainRetrive);
    }

    /// <summary>A revive was used; a countdown already running goes on where it was.</summary>
    public void GetRetrive()
    {
        GameManager game = GameManager.instance;
        // Tested before the count drops: going from 5 to 4 starts a full countdown, while going
        // from 3 to 2 keeps the time already waited.
        if (game.remainRetrive == MAX_RETRIVE)
        {
            timer = Common.COUNT_DOWN_TIMER;
        }
        if (game.remainRetrive > 0)
        {
            game.remainRetrive--;
        }
        ActiveTimer();
        RefreshRetriveText();
        PlayerPrefs.SetInt("RemainRetrive", game.remainRetrive);
    }

    private void AdvanceReviveCountdown()
    {
        if (!activeTimer)
        {
            return;
        }
        // The frame that reaches zero still only updates the label; the revive is credited on the
        // next Update.
        if (timer > 0f)
        {
            timer -= Time.deltaTime;
            // The last frame of a countdown may step below zero; it reads 0m 0s, not -1m 59s.
            shownReviveTimer.ShowTimer(retriveTimerTxt, Math.Max(timer, 0f));
        }
        else
        {
            MoreRetrive();
        }
    }

    private void AdvanceCoinOfferClock()
    {
        bool playing = IsPlaying();
        // An open offer waits out of sight while the revive sheet or the result is up, where it could not be tapped.
        if (waitToDisable && coinX4Random.activeSelf != playing)
        {
            coinX4Random.SetActive(playing);
        }
        // Time outside play does not count towards the next offer.
        if (!playing)
        {
            return;
        }
        timerGoldRW += Time.deltaTime;
        // An offer already on screen blocks a second one, although the clock goes on running until
        // CloseCoinOffer resets it.
        if (timerGoldRW >= rwCoinTimerRandom && !coinX4Random.activeSelf)
        {
            timerGoldRW = 0f;
            coinX4Random.SetActive(true);
            if (!waitToDisable)
            {
                waitToDisable = true;
                coinOfferCountdown = StartCoroutine(CoinOfferCountdown());
            }
        }
    }

    /// <summary>Ten steps of one real second each (a wait of time-scale game seconds) of play, then the offer goes away.</summary>
    private IEnumerator CoinOfferCountdown()
    {
        int remaining = COIN_OFFER_STEPS;
        while (waitToDisable)
        {
            if (!IsPlaying())
            {
                yield return new WaitUntil(IsPlaying);
                // The offer may have been closed during the wait for play, so the flag is read
                // again before another tick sounds.
                if (!waitToDisable)
                {
                    break;
                }
            }
            AudioManager.Play(a => a.tickSfx);
            rwCoinDisableTimerTxt.text = Loc.Number(remaining);
            // The time scale is read anew at each step, so a speed change takes effect from the
            // next step. The label runs from 10 to 1 and never shows 0.
            yield return new WaitForSeconds(Time.timeScale);
            remaining--;
            if (remaining <= 0)
            {
                break;
            }
        }
        coinOfferCountdown = null;
        CloseCoinOffer();
    }

    private static bool IsPlaying() => GameManager.instance.currentState == GameManager.GAME_STATE.PLAYING;

    private void CloseCoinOffer()
    {
        waitToDisable = false;
        timerGoldRW = 0f;
        // The new time is added to the old threshold, not put in its place, so each wait is longer
        // than the last: 100 seconds, then for example 160, then 280. InitView draws a fresh one.
        rwCoinTimerRandom += Engine.Random.Range(50f, 200f);
        coinX4Random.SetActive(false);
    }
}
