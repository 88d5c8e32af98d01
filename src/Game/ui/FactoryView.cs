/*
 * Sells permanent upgrades for banked gold on four tabs, one per UpgradeItemModel.TYPE. The public
 * per-tab methods only pass their type to a shared private method, which takes the group's screen
 * fields from PageOf and its sets and unlock level from UpgradeGroup.Of. Opening a tab runs
 * SwitchTab and then LoadGroup, which fills the rows, writes or hides the unlock panel and refits
 * the list. Unlock takes the gold, stores the new level and runs LoadGroup again to show the
 * result. InitView must replace the row lists before it opens the attack tab, because loading
 * writes into the lists current at that moment.
 */
using Engine;
using Engine.UI;

/// <summary>The factory: permanent upgrade rows bought with gold, and per group an unlock panel for its next set.</summary>
public sealed class FactoryView : BaseView, ITurretValueBar
{
    public NotifyView notiView = null!;
    public GameObject atkTabOn = null!;
    public GameObject atkTabOff = null!;
    public GameObject defenseTabOn = null!;
    public GameObject defenseTabOff = null!;
    public GameObject resourceTabOn = null!;
    public GameObject resourceTabOff = null!;
    public GameObject alliesTabOn = null!;
    public GameObject alliesTabOff = null!;
    public CanvasGroup attackView = null!;
    public CanvasGroup hpView = null!;
    public CanvasGroup resourceView = null!;
    public CanvasGroup alliesView = null!;
    public UpgradeItem itemAttackObject = null!;
    public UpgradeItem itemHpObject = null!;
    public UpgradeItem itemResourceObject = null!;
    public UpgradeItem itemAlliesObject = null!;
    public VerticalLayoutGroup attackObjectRoot = null!;
    public VerticalLayoutGroup hpObjectRoot = null!;
    public VerticalLayoutGroup coinObjectRoot = null!;
    public VerticalLayoutGroup alliesObjectRoot = null!;
    public List<UpgradeItem> attackItemList = new();
    public List<UpgradeItem> hpItemList = new();
    public List<UpgradeItem> resourceItemList = new();
    public List<UpgradeItem> alliesItemList = new();
    public Text unlockAtkName = null!;
    public Text unlockAtkDes = null!;
    public Text unlockAtkPrice = null!;
    public Text unlockAtkText = null!;
    public Text unlockHpName = null!;
    public Text unlockHpDes = null!;
    public Text unlockHpPrice = null!;
    public Text unlockHpText = null!;
    public Text unlockResourceName = null!;
    public Text unlockResourceDes = null!;
    public Text unlockResourcePrice = null!;
    public Text unlockResourceText = null!;
    public Text unlockAlliesName = null!;
    public Text unlockAlliesDes = null!;
    public Text unlockAlliesPrice = null!;
    public Text unlockAlliesText = null!;
    public Text attackValueTxt = null!;
    public Text hpValueTxt = null!;
    public Text attackSpeedValueTxt = null!;
    public Text factoryTxt = null!;

    protected override void Start() => InitView();

    /// <summary>While the factory shows, each unlock button dims when the banked gold does not cover its price; it stays pressable so a short press still raises the notice.</summary>
    protected override void Update()
    {
        // A hidden factory has opacity 0, so the per-frame price checks are skipped; during a fade
        // the opacity is above 0 and the buttons are already marked.
        if (canvasGroup.alpha <= 0f)
        {
            return;
        }
        foreach (UpgradeItemModel.TYPE type in Groups)
        {
            MarkUnlockReach(type);
        }
    }

    /// <summary>
    /// Starts from empty lists and loads the attack group alone, through its tab, which also plays
    /// the click sound. The other three lists stay empty until their own tab is opened or their
    /// Load method is called.
    /// </summary>
    public override void InitView()
    {
        attackItemList = new List<UpgradeItem>();
        hpItemList = new List<UpgradeItem>();
        resourceItemList = new List<UpgradeItem>();
        alliesItemList = new List<UpgradeItem>();
        ClickAtkTab();
        UpdateTextInBar();
    }

    public override void SetLangText() => factoryTxt.text = Loc.Text("TAB_FACTORY");

    /// <summary>
    /// Rewrites the texts of all four groups, not just the open tab's. A group with nothing left to
    /// unlock is passed over by ShowUnlock, while its rows are still redisplayed.
    /// </summary>
    public void SetLangUpgradeText()
    {
        ShowUnlockAtk();
        ShowUnlockHp();
        ShowUnlockResource();
        ShowUnlockAllies();
        UpdateAttackData();
        UpdateHpData();
        UpdateResourceData();
        UpdateAlliesData();
    }

    /// <summary>
    /// The bar is read again at each showing, since upgrades may have changed the values.
    /// ShowView(string) in the base class calls this override too.
    /// </summary>
    public override void ShowView()
    {
        base.ShowView();
        UpdateTextInBar();
    }

    /// <summary>
    /// The turret as the next run starts it, from the lines' values: the turret itself still holds the
    /// last run's in-battle values until a run reloads it.
    /// </summary>
    public void UpdateTextInBar()
    {
        DataManager data = GameManager.instance.dataManager;
        // The bar takes value 0 of the attack line for attack, value 2 of the same line for attack
        // speed, and value 0 of the HP line rounded to a whole number. Reordering those lines
        // would change what the bar shows.
        attackValueTxt.text = Loc.Single(data.Value(UpgradeItemModel.TYPE.ATK, 0));
        hpValueTxt.text = Loc.Single(Mathf.RoundToInt(data.Value(UpgradeItemModel.TYPE.HP, 0)));
        attackSpeedValueTxt.text = Loc.Single(data.Value(UpgradeItemModel.TYPE.ATK, 2));
    }

    public void ActiveView(CanvasGroup group, bool isActive) => TabSet.Show(group, isActive);

    public void ClickAtkTab() => SwitchTab(UpgradeItemModel.TYPE.ATK);

    /// <summary>
    /// Tab names and types differ: Defense is HP, Resource is COIN and Allies is SATELLITE.
    /// </summary>
    public void ClickDefenseTab() => SwitchTab(UpgradeItemModel.TYPE.HP);

    public void ClickResourceTab() => SwitchTab(UpgradeItemModel.TYPE.COIN);

    public void ClickAlliesTab() => SwitchTab(UpgradeItemModel.TYPE.SATELLITE);

    public void LoadAttackItem() => LoadGroup(UpgradeItemModel.TYPE.ATK);

    public void LoadHpItem() => LoadGroup(UpgradeItemModel.TYPE.HP);

    public void LoadResourceItem() => LoadGroup(UpgradeItemModel.TYPE.COIN);

    public void LoadAlliesItem() => LoadGroup(UpgradeItemModel.TYPE.SATELLITE);

    /// <summary>
    /// Shows fresh models in the rows the list already holds. Unlike LoadAttackItem, it leaves the
    /// unlock panel and the list's size alone.
    /// </summary>
    public void UpdateAttackData() => UpgradeRowList.Display(attackItemList, UpgradeGroup.ModelsOf(UpgradeItemModel.TYPE.ATK));

    public void UpdateHpData() => UpgradeRowList.Display(hpItemList, UpgradeGroup.ModelsOf(UpgradeItemModel.TYPE.HP));

    public void UpdateResourceData() => UpgradeRowList.Display(resourceItemList, UpgradeGroup.ModelsOf(UpgradeItemModel.TYPE.COIN));

    public void UpdateAlliesData() => UpgradeRowList.Display(alliesItemList, UpgradeGroup.ModelsOf(UpgradeItemModel.TYPE.SATELLITE));

    public void ShowUnlockAtk() => ShowUnlock(UpgradeItemModel.TYPE.ATK);

    public void ShowUnlockHp() => ShowUnlock(UpgradeItemModel.TYPE.HP);

    public void ShowUnlockResource() => ShowUnlock(UpgradeItemModel.TYPE.COIN);

    public void ShowUnlockAllies() => ShowUnlock(UpgradeItemModel.TYPE.SATELLITE);

    public void UnlockAtk() => Unlock(UpgradeItemModel.TYPE.ATK);

    public void UnlockHp() => Unlock(UpgradeItemModel.TYPE.HP);

    public void UnlockResource() => Unlock(UpgradeItemModel.TYPE.COIN);

    public void UnlockAllies() => Unlock(UpgradeItemModel.TYPE.SATELLITE);

    /// <summary>
    /// Every value of the enum counts as a group, so a new TYPE also needs an entry in Pages;
    /// without one PageOf throws as soon as a tab is switched.
    /// </summary>
    private static readonly UpgradeItemModel.TYPE[] Groups = Enum.GetValues<UpgradeItemModel.TYPE>();

    private void MarkUnlockReach(UpgradeItemModel.TYPE type)
    {
        UpgradeGroup group = UpgradeGroup.Of(type);
        // The set on sale is the one right after the stored level. With 3 sets and level 1, set 2
        // is offered; at level 2, next is 3, which is past the end, and the button is left as it
        // is.
        int next = group.unlockLevel + 1;
        if (next < group.sets.Count && UnlockButtonLook(type) is ButtonLook look)
        {
            // This changes only the look. Unlock makes its own check of the gold, so the two must
            // test the same price.
            look.outOfReach = !GameManager.instance.progress.CanAfford(PlayerProgress.Currency.Gold, group.sets[next].unlockPrice);
        }
    }

    /// <summary>
    /// The ButtonLook sits on the direct parent of the button's text. If there is none, the result
    /// is null and MarkUnlockReach does nothing for that group.
    /// </summary>
    private ButtonLook? UnlockButtonLook(UpgradeItemModel.TYPE type) => PageOf(type).buttonText.transform.parent!.GetComponent<ButtonLook>();

    private void SwitchTab(UpgradeItemModel.TYPE chosen)
    {
        AudioManager.Play(a => a.btnClickSfx);
        UpgradeItemModel.TYPE[] order = Enum.GetValues<UpgradeItemModel.TYPE>();
        // The tabs and the chosen index both come from the same order array, so the index points
        // at the chosen type's page whatever the order of the enum.
        new TabSet(order.Select(PageOf).Select(page => (page.on, page.off, page.view)).ToArray()).Select(Array.IndexOf(order, chosen));
        LoadGroup(chosen);
    }

    /// <summary>
    /// Runs at each tab switch and after each unlock. The panel's visibility has to be settled
    /// before the last FitList, which sizes the list by it.
    /// </summary>
    private void LoadGroup(UpgradeItemModel.TYPE type)
    {
        FactoryPage page = PageOf(type);
        UpgradeGroup group = UpgradeGroup.Of(type);
        UpgradeRowList.Load(page.rows, page.template, page.root.transform, group, this);
        // With 3 sets, level 2 gives 3 >= 3: the group is complete and its panel goes. Nothing in
        // this class turns the panel on again.
        if (group.unlockLevel + 1 >= group.sets.Count)
        {
            page.UnlockPanel.SetActive(false);
        }
        else
        {
            ShowUnlock(type);
        }
        FitList(page);
    }

    private void ShowUnlock(UpgradeItemModel.TYPE type)
    {
        FactoryPage page = PageOf(type);
        UpgradeGroup group = UpgradeGroup.Of(type);
        int next = group.unlockLevel + 1;
        // Needed because SetLangUpgradeText calls this for complete groups too, where sets[next]
        // would be out of range.
        if (next >= group.sets.Count)
        {
            return;
        }
        ItemLock set = group.sets[next];
        // The first entry of the set names the whole set: an entry "ABC" gives the text ids
        // ABC_SET_NAME and ABC_SET_DES. The translation sheet therefore depends on which entry
        // comes first.
        string first = set.attSet.Count > 0 ? set.attSet[0] : string.Empty;
        page.name.text = Loc.Text(first + "_SET_NAME");
        page.description.text = Loc.Text(first + "_SET_DES");
        page.price.text = Loc.Number(set.unlockPrice);
        page.buttonText.text = Loc.Text("UNLOCK");
        FitList(page);
    }

    /// <summary>
    /// Buys the next set of a group. The checks come first, so a complete group or a lack of gold
    /// returns before gold or level changes; after them the gold is taken, the level stored and the
    /// page reloaded, in that order.
    /// </summary>
    private void Unlock(UpgradeItemModel.TYPE type)
    {
        GameManager game = GameManager.instance;
        UpgradeGroup group = UpgradeGroup.Of(type);
        int next = group.unlockLevel + 1;
        if (next >= group.sets.Count)
        {
            // A complete group has nothing left to sell (the panel is already gone).
            return;
        }
        int price = group.sets[next].unlockPrice;
        // The button stays pressable when the gold is short, so this is the check that stops the
        // purchase; the player gets the notice instead.
        if (!game.progress.CanAfford(PlayerProgress.Currency.Gold, price))
        {
            notiView.InitContent(Loc.Text("ALERT_LACK_GOLD"));
            notiView.ShowView();
            return;
        }
        AudioManager.Play(a => a.upgradeSfx);
        game.SubGold(price);
        game.progress.StoreUnlockLevel(type, next);
        // ToArray takes the snapshot now, before LoadGroup adds rows. A query left to run later
        // would find the new rows active and count them as shown before, and none would fade in.
        UpgradeItem[] shownBefore = PageOf(type).rows.Where(row => row.gameObject.activeSelf).ToArray();
        LoadGroup(type);
        FadeInNewRows(PageOf(type).rows, shownBefore);
        // Here next is already the owned level, so next + 1 asks whether another set follows: with
        // 3 sets, buying set 2 hides the panel.
        if (next + 1 >= group.sets.Count)
        {
            PageOf(type).UnlockPanel.SetActive(false);
        }
        FitList(PageOf(type));
    }

    private static void FadeInNewRows(List<UpgradeItem> rows, UpgradeItem[] shownBefore)
    {
        // A row counts as new when it is active now and was not in the snapshot, which covers both
        // an added row and one that was hidden. A row without an Appear component simply shows at
        // once.
        foreach (UpgradeItem row in rows.Where(row => row.gameObject.activeSelf && !shownBefore.Contains(row)))
        {
            row.GetComponent<Appear>()?.Play();
        }
    }

    /// <summary>The list takes the page's height once its group has no unlock panel left under it.</summary>
    private static void FitList(FactoryPage page)
    {
        // The size depends on whether the panel is active at this moment, so callers must show or
        // hide the panel before they call this.
        FactoryViewBuilder.SizeList(page.root, page.UnlockPanel.activeSelf);
        ListFit.ToChildren(page.root);
    }

    /// <summary>
    /// The lambda builds a new page from the view's current fields. Hold the result only briefly,
    /// and never across InitView.
    /// </summary>
    private FactoryPage PageOf(UpgradeItemModel.TYPE type) => Pages[type](this);

    /// <summary>
    /// Each group's fields. A page is read afresh on each use: the row lists are replaced when the
    /// view is set up again, and a kept page would hold the old ones.
    /// </summary>
    private static readonly Dictionary<UpgradeItemModel.TYPE, Func<FactoryView, FactoryPage>> Pages = new()
    {
        [UpgradeItemModel.TYPE.ATK] = f => new(f.atkTabOn, f.atkTabOff, f.attackView, f.itemAttackObject, f.attackObjectRoot, f.attackItemList,
            f.unlockAtkName, f.unlockAtkDes, f.unlockAtkPrice, f.unlockAtkText),
        [UpgradeItemModel.TYPE.HP] = f => new(f.defenseTabOn, f.defenseTabOff, f.hpView, f.itemHpObject, f.hpObjectRoot, f.hpItemList,
            f.unlockHpName, f.unlockHpDes, f.unlockHpPrice, f.unlockHpText),
        [UpgradeItemModel.TYPE.COIN] = f => new(f.resourceTabOn, f.resourceTabOff, f.resourceView, f.itemResourceObject, f.coinObjectRoot, f.resourceItemList,
            f.unlockResourceName, f.unlockResourceDes, f.unlockResourcePrice, f.unlockResourceText),
        [UpgradeItemModel.TYPE.SATELLITE] = f => new(f.alliesTabOn, f.alliesTabOff, f.alliesView, f.itemAlliesObject, f.alliesObjectRoot, f.alliesItemList,
            f.unlockAlliesName, f.unlockAlliesDes, f.unlockAlliesPrice, f.unlockAlliesText),
    };

    /// <summary>The fields of one factory group.</summary>
    private sealed record FactoryPage(
        GameObject on,
        GameObject off,
        CanvasGroup view,
        UpgradeItem template,
        VerticalLayoutGroup root,
        List<UpgradeItem> rows,
        Text name,
        Text description,
        Text price,
        Text buttonText)
    {
        /// <summary>The unlock panel is the direct parent of its title.</summary>
        public GameObject UnlockPanel => name.transform.parent!.gameObject;
    }
}
