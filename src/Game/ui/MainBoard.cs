/*
 * Drives the four upgrade tabs and the stat bar above the turret's upgrades during a battle.
 * IniteView fills the bar and opens the attack tab; from there each tab press goes through
 * SwitchTab, which selects the tab, loads its rows and moves its list back to the top. Load hands
 * the board itself to the row loader as an ITurretValueBar, which is how UpdateTextInBar can be
 * reached from a purchase. The item lists are shared state: the load methods pass them to be
 * filled, and the Update methods redisplay the same lists from the turret's upgrade data.
 */
using Engine;
using Engine.UI;

/// <summary>The in-battle upgrade board of the battle screen: four tabs of rows bought with the run's coin.</summary>
public sealed class MainBoard : Behaviour, ITurretValueBar
{
    public GameObject atkTabOn = null!;
    public GameObject atkTabOff = null!;
    public GameObject defenseTabOn = null!;
    public GameObject defenseTabOff = null!;
    public GameObject resourceTabOn = null!;
    public GameObject resourceTabOff = null!;
    public GameObject alliesTabOn = null!;
    public GameObject alliesTabOff = null!;
    public UpgradeItem itemAttackObject = null!;
    public UpgradeItem itemHpObject = null!;
    public UpgradeItem itemResourceObject = null!;
    public UpgradeItem itemAlliesObject = null!;
    public VerticalLayoutGroup attackObjectRoot = null!;
    public VerticalLayoutGroup hpObjectRoot = null!;
    public VerticalLayoutGroup coinObjectRoot = null!;
    public VerticalLayoutGroup allieseObjectRoot = null!;
    public CanvasGroup attackView = null!;
    public CanvasGroup hpView = null!;
    public CanvasGroup resourceView = null!;
    public CanvasGroup alliesView = null!;
    /// <summary>
    /// The four row lists start empty and are handed to the row loader when their tab is opened.
    /// </summary>
    public List<UpgradeItem> attackItemList = new();
    public List<UpgradeItem> hpItemList = new();
    public List<UpgradeItem> resourceItemList = new();
    public List<UpgradeItem> allieseItemList = new();
    public Text attackValueTxt = null!;
    public Text hpValueTxt = null!;
    public Text attackSpeedValueTxt = null!;

    public void IniteView()
    {
        UpdateTextInBar();
        // Opening goes through the click handler, so the board also plays the button click sound
        // when it is set up.
        ClickAtkTab();
    }

    public void UpdateTextInBar()
    {
        TurretController turret = GameManager.instance.turretController;
        attackValueTxt.text = Loc.Single(turret.attack);
        hpValueTxt.text = Loc.Single(turret.HPMax);
        // Attack and health come from the turret, but attack speed is read from the third entry of
        // the attack upgrade data, so the order of that data matters here.
        attackSpeedValueTxt.text = Loc.Single((float)GameManager.instance.dataManager.turretAttackUpgradeData[2].currentValue);
    }

    public void ClickAtkTab() => SwitchTab(0, LoadAttackItem, attackObjectRoot);

    public void ClickDefenseTab() => SwitchTab(1, LoadHPItem, hpObjectRoot);

    public void ClickResourceTab() => SwitchTab(2, LoadResourceItem, coinObjectRoot);

    public void ClickAlliesTab() => SwitchTab(3, LoadAlliesItem, allieseObjectRoot);

    public void ActiveView(CanvasGroup group, bool isActive) => TabSet.Show(group, isActive);

    public void LoadAttackItem() => Load(attackItemList, itemAttackObject, attackObjectRoot, UpgradeItemModel.TYPE.ATK);

    public void LoadHPItem() => Load(hpItemList, itemHpObject, hpObjectRoot, UpgradeItemModel.TYPE.HP);

    public void LoadResourceItem() => Load(resourceItemList, itemResourceObject, coinObjectRoot, UpgradeItemModel.TYPE.COIN);

    public void LoadAlliesItem() => Load(allieseItemList, itemAlliesObject, allieseObjectRoot, UpgradeItemModel.TYPE.SATELLITE);

    public void UpdateAttackData() => UpgradeRowList.Display(attackItemList, GameManager.instance.dataManager.turretAttackUpgradeData);

    public void UpdateHpData() => UpgradeRowList.Display(hpItemList, GameManager.instance.dataManager.turretHpUpgradeData);

    public void UpdateResourceData() => UpgradeRowList.Display(resourceItemList, GameManager.instance.dataManager.turretCoinUpgradeData);

    public void UpdateAlliesData() => UpgradeRowList.Display(allieseItemList, GameManager.instance.dataManager.turretSatelliteUpgradeData);

    /// <summary>
    /// Redisplays all four lists whichever tab is open; a list whose tab has not been loaded yet
    /// may still be empty.
    /// </summary>
    public void SetLangUpgradeText()
    {
        UpdateAttackData();
        UpdateHpData();
        UpdateResourceData();
        UpdateAlliesData();
    }

    private void SwitchTab(int chosen, Action loader, VerticalLayoutGroup root)
    {
        AudioManager.Play(a => a.btnClickSfx);
        // The order of these entries must match the numbers the click methods pass: 2, for
        // example, selects the resource tab.
        new TabSet(new[]
        {
            (atkTabOn, atkTabOff, attackView),
            (defenseTabOn, defenseTabOff, hpView),
            (resourceTabOn, resourceTabOff, resourceView),
            (alliesTabOn, alliesTabOff, alliesView),
        }).Select(chosen);
        loader();
        Transform list = root.transform;
        // Only x is kept; y returns to 0, so a vertical offset from an earlier visit does not
        // carry over.
        list.localPosition = new Vector3(list.localPosition.x, 0f, 0f);
    }

    /// <summary>The keys of the first rows' buy buttons, from the top.</summary>
    public static readonly KeyCode[] ROW_KEYS = { KeyCode.Z, KeyCode.X, KeyCode.C };

    /// <summary>
    /// The keys go on last because GiveRowKeys walks the root's children, which must already
    /// include the loaded rows.
    /// </summary>
    private void Load(List<UpgradeItem> rows, UpgradeItem template, VerticalLayoutGroup root, UpgradeItemModel.TYPE type)
    {
        UpgradeRowList.Load(rows, template, root.transform, UpgradeGroup.Of(type), this);
        ListFit.ToChildren(root);
        GiveRowKeys(root.transform);
    }

    private static void GiveRowKeys(Transform list)
    {
        for (int i = 0; i < list.childCount; i++)
        {
            // Every child of the list must carry an UpgradeItem, or this fails on null.
            Button buy = list.GetChild(i).GetComponent<UpgradeItem>()!.upgradeBtn;
            // An existing hint is reused, so loading a tab again adds no second one. The first key
            // given to a new hint is only a starting value, which the next line replaces.
            KeyHint hint = buy.GetComponent<KeyHint>() ?? KeyHint.Add(buy, ROW_KEYS[0]);
            // With five rows, rows 0 to 2 get Z, X and C, and rows 3 and 4 get null, which also
            // replaces a key given earlier.
            hint.Show(i < ROW_KEYS.Length ? ROW_KEYS[i] : null);
        }
    }
}
