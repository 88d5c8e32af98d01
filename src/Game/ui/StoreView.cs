using Engine;
using Engine.UI;
using Dorvex.Games;

/// <summary>The store: free gems for a rewarded video every 30 s of play, and the lucky chest for 20 gems.</summary>
public sealed class StoreView : BaseView
{
    public const int FREE_GEMS = 10;
    public const int CHEST_PRICE = 20;

    public GameObject moreGemBtn = null!;
    public Text retriveTimerTxt = null!;
    public Text freeGemsTxt = null!;
    public Text gemsTxt = null!;
    public Text getTxt = null!;
    public Text specialTxt = null!;
    public Text luckyChestTxt = null!;
    public float timer;
    public float remainTimer;
    public bool activeTimer;

    protected override void Start() => InitView();

    /// <summary>
    /// Counts down by frame time. With 0.01 s left and a step of 0.016 s the result would be
    /// negative, so the timer is set to 0 and the button returns instead of showing a time below
    /// zero.
    /// </summary>
    protected override void Update()
    {
        if (!activeTimer)
        {
            return;
        }
        float step = Time.deltaTime;
        if (timer - step > 0f)
        {
            timer -= step;
            retriveTimerTxt.text = "Resets In: " + Common.ConvertTimer(timer);
        }
        else
        {
            timer = 0f;
            DisableTimer();
        }
    }

    public override void InitView()
    {
        // A damaged stored wait (not a number, or longer than a wait can be) restarts as a fresh wait.
        float stored = PlayerPrefs.GetFloat("RewardTimer", 0f);
        // The test for finite values comes first because Math.Min would pass NaN through. A stored
        // 12.5 is kept, and a value above the full wait is cut down to it.
        remainTimer = float.IsFinite(stored) ? Math.Min(stored, Common.REWARD_TIMER) : Common.REWARD_TIMER;
        if (remainTimer <= 0f)
        {
            DisableTimer();
        }
        else
        {
            ActiveTimer();
        }
        // Must follow ActiveTimer, which sets the timer to a full wait; set earlier, a stored 12.5
        // s would be lost and the player would wait the whole time again.
        timer = remainTimer;
    }

    public override void SetLangText()
    {
        freeGemsTxt.text = Loc.Text("STORE_FREE_GEM");
        gemsTxt.text = Loc.Text("GEM");
        getTxt.text = Loc.Text("CLAIM_TX");
        specialTxt.text = Loc.Text("STORE_SPECIAL_OFFER_TITLE");
        luckyChestTxt.text = Loc.Text("LUCKY_CHEST");
    }

    /// <summary>
    /// Starts a full wait and swaps the claim button for the countdown label; DisableTimer makes
    /// the opposite swap, so the two are not shown together.
    /// </summary>
    public void ActiveTimer()
    {
        activeTimer = true;
        timer = Common.REWARD_TIMER;
        retriveTimerTxt.gameObject.SetActive(true);
        moreGemBtn.SetActive(false);
    }

    public void DisableTimer()
    {
        activeTimer = false;
        retriveTimerTxt.gameObject.SetActive(false);
        moreGemBtn.SetActive(true);
    }

    public void GetFreeGems()
    {
        Debug.Log("MANAGER ADS REWARD");
        RewardedVideo.Show(GetFreeGemsCB);
    }

    public void GetFreeGemsCB()
    {
        AudioManager.Play(a => a.goldRWSfx);
        GameManager.instance.MoreGems(FREE_GEMS);
        moreGemBtn.SetActive(false);
        // Precedes SaveTimer, which stores the current timer: in the other order the value from
        // before the claim would be saved.
        ActiveTimer();
        // Stored at once: a game killed after the claim must not offer the gems again.
        SaveTimer();
    }

    public void OpenChest()
    {
        GameManager game = GameManager.instance;
        UIManager ui = game.uiManager;
        if (ui.rewardView.holdsChest)
        {
            return;
        }
        if (!game.progress.CanAfford(PlayerProgress.Currency.Gem, CHEST_PRICE))
        {
            ui.notiView.contentTxt.text = Loc.Text("ALERT_LACK_GEM");
            ui.notiView.ShowView();
            return;
        }
        game.SubGem(CHEST_PRICE);
        ui.rewardView.bonusCoinTotal = Engine.Random.Range(50, 1000);
        ui.rewardView.bonusGemTotal = Engine.Random.Range(1, 9);
        ui.rewardView.ShowView();
        HideView();
    }

    /// <summary>
    /// Stores the seconds left, not a moment in time, so time spent with the game closed does not
    /// shorten the wait. Update does not save, so the stored value is as old as the last call.
    /// </summary>
    public void SaveTimer()
    {
        remainTimer = timer;
        PlayerPrefs.SetFloat("RewardTimer", timer);
    }
}
