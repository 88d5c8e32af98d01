using Engine;
using Engine.UI;
using Dorvex.Games;

/// <summary>The lucky chest's pop-up: shows and pays its gold and gems, doubled after a rewarded video.</summary>
public sealed class RewardView : BaseView
{
    public BottomHomeTab homeTab = null!;
    public int bonusCoinTotal;
    public int bonusGemTotal;
    public Text coinValueTxt = null!;
    public Text gemValueTxt = null!;
    public Text rw1Txt = null!;
    public Text rw2Txt = null!;
    public Text claimTxt = null!;
    public Text claimX2Txt = null!;

    /// <summary>
    /// A chest is on show and not yet paid. The pop-up still takes taps while it fades out, so only
    /// the first claim pays, and the store opens no second chest over an unpaid one.
    /// </summary>
    public bool holdsChest { get; private set; }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public override void InitView()
    {
    }

    public void InitValue(int coins, int gems)
    {
        bonusCoinTotal = coins;
        bonusGemTotal = gems;
    }

    public override void ShowView()
    {
        base.ShowView();
        holdsChest = true;
        AudioManager.Play(a => a.rwPopupSfx);
        coinValueTxt.text = Loc.Number(bonusCoinTotal);
        gemValueTxt.text = Loc.Number(bonusGemTotal);
    }

    public override void SetLangText()
    {
        rw1Txt.text = Loc.Text("ACHIEVE_REWARD_TX");
        rw2Txt.text = Loc.Text("DAILY_GIFT_REWARD_TX");
        claimTxt.text = Loc.Text("ACHIEVE_CLAIM");
        claimX2Txt.text = Loc.Text("DAILY_GIFT_CLAIM_VIDEO");
    }

    public void Claim() => Pay(1);

    public void ClaimX2()
    {
        Debug.Log("MANAGER ADS REWARD");
        RewardedVideo.Show(ClaimX2CB);
    }

    public void ClaimX2CB() => Pay(2);

    private void Pay(int factor)
    {
        if (!holdsChest)
        {
            return;
        }
        holdsChest = false;
        AudioManager.Play(a => a.goldRWSfx);
        GameManager game = GameManager.instance;
        game.MoreGold(Common.SaturatingMultiply(bonusCoinTotal, factor));
        game.MoreGems(Common.SaturatingMultiply(bonusGemTotal, factor));
        HideView();
        homeTab.ChooseHome();
    }
}
