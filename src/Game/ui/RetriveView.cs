using Engine;
using Engine.UI;
using Dorvex.Games;

/// <summary>The revive offer after the turret falls: revive by rewarded video or 5 gems, or give up.</summary>
public sealed class RetriveView : BaseView
{
    public const int REVIVE_GEMS = 5;
    public const float EXIT_FADE_SECONDS = 0.5f;

    public GameObject gemBtn = null!;
    public GameObject rewardBtn = null!;
    public Text deadTxt = null!;
    public Text notifyTxt = null!;
    public Text continueTxt = null!;
    public Text continueBtnTxt = null!;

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
    }

    public override void SetLangText()
    {
    }

    public void RetriveByRewardVideo()
    {
        Debug.Log("MANAGER ADS REWARD");
        DorvexSDK.ShowRewarded(RetriveByRewardVideoCB);
    }

    public void RetriveByRewardVideoCB()
    {
        GameManager game = GameManager.instance;
        HideView();
        game.uiManager.gameView.GetRetrive();
        game.Retrive();
    }

    public void RetriveByGems()
    {
        GameManager game = GameManager.instance;
        if (game.currentGem >= REVIVE_GEMS)
        {
            HideView();
            game.uiManager.gameView.GetRetrive();
            game.Retrive();
            game.SubGem(REVIVE_GEMS);
            return;
        }
        game.uiManager.notiView.contentTxt.text = Loc.Text("ALERT_LACK_GEM");
        game.uiManager.notiView.ShowView();
    }

    /// <summary>Gives up: a slower fade-out, then the result screen.</summary>
    public void Exit() => FadeTo(0f, EXIT_FADE_SECONDS, () =>
    {
        SetShown(false);
        GameManager.instance.uiManager.resultView.ShowView();
    });
}
