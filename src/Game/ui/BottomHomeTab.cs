using Engine;
using Engine.UI;

/// <summary>The tab bar of the home area: factory, home and store.</summary>
public sealed class BottomHomeTab : BaseView
{
    public Image factoryTab = null!;
    public Image homeTab = null!;
    public Image storeTab = null!;
    public Sprite tabOn = null!;
    public Sprite tabOff = null!;
    public Text factoryTxt = null!;
    public Text battleTxt = null!;
    public Text storeTxt = null!;

    protected override void Start() => ChooseHome();

    protected override void Update()
    {
    }

    public override void InitView()
    {
    }

    public override void SetLangText()
    {
        factoryTxt.text = Loc.Text("TAB_FACTORY");
        battleTxt.text = Loc.Text("TAB_HOME");
        storeTxt.text = Loc.Text("TAB_STORE");
    }

    public void ChooseFactory()
    {
        AudioManager.Play(a => a.btnClickSfx);
        UIManager ui = GameManager.instance.uiManager;
        ui.factoryView.ShowView();
        ui.homeView.HideView();
        ui.storeView.HideView();
        SetTabs(factoryTab);
        if (ui.tutView.finishTut4 == 0)
        {
            ui.tutView.ShowTut4();
        }
    }

    public void ChooseHome()
    {
        AudioManager.Play(a => a.btnClickSfx);
        UIManager ui = GameManager.instance.uiManager;
        ui.factoryView.HideView();
        ui.homeView.ShowView();
        ui.storeView.HideView();
        SetTabs(homeTab);
    }

    public void ChooseStore()
    {
        AudioManager.Play(a => a.btnClickSfx);
        UIManager ui = GameManager.instance.uiManager;
        ui.factoryView.HideView();
        ui.homeView.HideView();
        ui.storeView.ShowView();
        SetTabs(storeTab);
    }

    private void SetTabs(Image selected)
    {
        factoryTab.sprite = selected == factoryTab ? tabOn : tabOff;
        homeTab.sprite = selected == homeTab ? tabOn : tabOff;
        storeTab.sprite = selected == storeTab ? tabOn : tabOff;
    }
}
