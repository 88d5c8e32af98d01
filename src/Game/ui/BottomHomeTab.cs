/*
 * Switches the home area between its factory, home and store screens and marks the matching tab.
 * Each choice passes its tab image to SwitchTo, which shows the screen that belongs to it, hides
 * the other two and swaps the sprites. Start chooses home, so GameManager.instance and its
 * uiManager must exist before this bar starts.
 */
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
        UIManager ui = SwitchTo(factoryTab);
        // The tutorial comes up on each visit for as long as the flag stays 0; this method reads
        // the flag and does not set it.
        if (ui.tutView.finishTut4 == 0)
        {
            ui.tutView.ShowTut4();
        }
    }

    public void ChooseHome()
    {
        SwitchTo(homeTab);
    }

    public void ChooseStore()
    {
        SwitchTo(storeTab);
    }

    /// <summary>Shows the screen of the chosen tab, hides the other two and marks the tab.</summary>
    private UIManager SwitchTo(Image tab)
    {
        AudioManager.Play(a => a.btnClickSfx);
        UIManager ui = GameManager.instance.uiManager;
        // The tab image itself is the key: with storeTab passed in, the first two comparisons are
        // false and the third shows the store.
        ShowOrHide(ui.factoryView, tab == factoryTab);
        ShowOrHide(ui.homeView, tab == homeTab);
        ShowOrHide(ui.storeView, tab == storeTab);
        SetTabs(tab);
        return ui;
    }

    private static void ShowOrHide(BaseView view, bool show)
    {
        if (show)
        {
            view.ShowView();
        }
        else
        {
            view.HideView();
        }
    }

    private void SetTabs(Image selected)
    {
        factoryTab.sprite = selected == factoryTab ? tabOn : tabOff;
        homeTab.sprite = selected == homeTab ? tabOn : tabOff;
        storeTab.sprite = selected == storeTab ? tabOn : tabOff;
    }
}
