using Engine;
using Engine.UI;
using Dorvex.Games;

/// <summary>The revive offer after the turret falls: revive by rewarded video or 5 gems, or give up.</summary>
public sealed class RetriveView : BaseView
{
    public const int REVIVE_GEMS = 5;
    public const float EXIT_FADE_SECONDS = 0.5f;

    public GameView gameView = null!;
    public NotifyView notiView = null!;
    public ResultView resultView = null!;
    public GameObject gemBtn = null!;
    public GameObject rewardBtn = null!;
    public Text deadTxt = null!;
    public Text notifyTxt = null!;
    public Text continueTxt = null!;
    public Text continueBtnTxt = null!;

    /// <summary>
    /// The offer stands from its opening until the player revives or gives up. The panel still takes
    /// taps while it fades out, so a second press must not spend another revive and more gems, nor
    /// bring up the result screen over a battle that goes on.
    /// </summary>
    public bool offerOpen { get; private set; }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public override void InitView()
    {
        deadTxt.text = Loc.Text("DEAD_RESULT");
        notifyTxt.text = Loc.Text("REVIVAL_GUIDE");
        continueTxt.text = Loc.Text("REVIVAL_REFRESH_CONTINUE");
        continueBtnTxt.text = Loc.Text("REVIVAL_REFRESH_CONTINUE");
        offerOpen = true;
    }

    public override void SetLangText()
    {
    }

    public void RetriveByRewardVideo()
    {
        Debug.Log("MANAGER ADS REWARD");
        RewardedVideo.Show(RetriveByRewardVideoCB);
    }

    public void RetriveByRewardVideoCB()
    {
        if (!offerOpen)
        {
            return;
        }
        offerOpen = false;
        GameManager game = GameManager.instance;
        HideView();
        gameView.GetRetrive();
        game.Retrive();
    }

    public void RetriveByGems()
    {
        if (!offerOpen)
        {
            return;
        }
        GameManager game = GameManager.instance;
        if (game.progress.CanAfford(PlayerProgress.Currency.Gem, REVIVE_GEMS))
        {
            offerOpen = false;
            HideView();
            gameView.GetRetrive();
            game.Retrive();
            game.SubGem(REVIVE_GEMS);
            return;
        }
        notiView.contentTxt.text = Loc.Text("ALERT_LACK_GEM");
        notiView.ShowView();
    }

    /// <summary>Gives up: a slower fade-out, then the result screen.</summary>
    public void Exit()
    {
        if (!offerOpen)
        {
            return;
        }
        offerOpen = false;
        FadeTo(0f, EXIT_FADE_SECONDS, () =>
        {
            SetShown(false);
            resultView.ShowView();
        });
    }
}
