/*
 * Builds the factory screen and hands its parts to a FactoryView. Build lays out the backdrop,
 * title, summary and tabs, then calls BuildGroup for attack, defence, resource and allies. Each
 * call returns a Group with the page, list, template row and unlock texts, which Build spreads
 * over the view's fields. The pages share one rectangle, and SizeList adjusts a list's height when
 * its unlock panel is shown or gone.
 */
using Engine;
using Engine.UI;

/// <summary>Lays out the factory: title, summary bar, four tabs, and per group a list of rows over its unlock panel.</summary>
internal static class FactoryViewBuilder
{
    /// <summary>
    /// With PAGE_HEIGHT the page ends at 864, 8 above the home tab bar's top at 872.
    /// </summary>
    public const float PAGE_TOP = 232f;
    public const float PAGE_HEIGHT = 632f;
    public const float UNLOCK_HEIGHT = 140f;
    /// <summary>
    /// 632 less 140 less a gap of 8 gives 484. BuildGroup adds the same 8 when it places the panel,
    /// so change both together.
    /// </summary>
    public const float LIST_HEIGHT = PAGE_HEIGHT - UNLOCK_HEIGHT - 8f;

    /// <summary>A group's list stands above its unlock panel, or over the whole page once the panel is gone.</summary>
    public static void SizeList(VerticalLayoutGroup list, bool unlockPanelShown)
    {
        // The list's direct parent is its viewport and must be a RectTransform; only its height
        // changes, the width is kept.
        var viewport = (RectTransform)list.transform.parent!;
        viewport.sizeDelta = new Vector2(viewport.sizeDelta.x, unlockPanelShown ? LIST_HEIGHT : PAGE_HEIGHT);
    }

    public static FactoryView Build(Transform canvas)
    {
        FactoryView view = UiKit.Screen<FactoryView>("FactoryView", canvas);
        Transform root = view.transform;
        // Built first so that everything added later is drawn over it.
        Backdrop.Build(root);
        view.factoryTxt = UiKit.Label("Title", root, 40f, 70f, 460f, 46f, UiKit.TITLE, TextAnchor.MiddleCenter, bold: true);
        (view.attackValueTxt, view.hpValueTxt, view.attackSpeedValueTxt) = SummaryBuilder.Build(root, 122f);

        (view.atkTabOn, view.atkTabOff) = TabBuilder.Tab(root, 0, UiArt.Icon(IconKind.Sword), view.ClickAtkTab, 172f);
        (view.defenseTabOn, view.defenseTabOff) = TabBuilder.Tab(root, 1, UiArt.Icon(IconKind.Shield), view.ClickDefenseTab, 172f);
        (view.resourceTabOn, view.resourceTabOff) = TabBuilder.Tab(root, 2, UiArt.Coin, view.ClickResourceTab, 172f);
        (view.alliesTabOn, view.alliesTabOff) = TabBuilder.Tab(root, 3, GameArt.Fireball(), view.ClickAlliesTab, 172f);

        float listHeight = LIST_HEIGHT;
        // The groups repeat the same three steps with fields of the same types, so a part wired to
        // another group's field would still compile; check all three lines when changing one.
        Group attack = BuildGroup(root, "Attack", listHeight, view.UnlockAtk);
        (view.attackView, view.attackObjectRoot, view.itemAttackObject) = (attack.page, attack.list, attack.template);
        (view.unlockAtkName, view.unlockAtkDes, view.unlockAtkPrice, view.unlockAtkText) = attack.unlock;
        Group defense = BuildGroup(root, "Defense", listHeight, view.UnlockHp);
        (view.hpView, view.hpObjectRoot, view.itemHpObject) = (defense.page, defense.list, defense.template);
        (view.unlockHpName, view.unlockHpDes, view.unlockHpPrice, view.unlockHpText) = defense.unlock;
        Group resource = BuildGroup(root, "Resource", listHeight, view.UnlockResource);
        (view.resourceView, view.coinObjectRoot, view.itemResourceObject) = (resource.page, resource.list, resource.template);
        (view.unlockResourceName, view.unlockResourceDes, view.unlockResourcePrice, view.unlockResourceText) = resource.unlock;
        Group allies = BuildGroup(root, "Allies", listHeight, view.UnlockAllies);
        (view.alliesView, view.alliesObjectRoot, view.itemAlliesObject) = (allies.page, allies.list, allies.template);
        (view.unlockAlliesName, view.unlockAlliesDes, view.unlockAlliesPrice, view.unlockAlliesText) = allies.unlock;
        return view;
    }

    private static Group BuildGroup(Transform root, string name, float listHeight, Action unlock)
    {
        (CanvasGroup page, VerticalLayoutGroup list) = MainBoardBuilder.Page(root, name, PAGE_TOP, PAGE_HEIGHT);
        // The template is itself a child of the list: UpgradeRowList uses it as row 0 and clones
        // it for the others, so its type, set here to FACTORY, decides that the rows are paid in
        // gold.
        UpgradeItem template = UpgradeRowBuilder.Build(name + " Row", list.transform, UpgradeItem.TYPE.FACTORY, 508f);
        var viewport = (RectTransform)list.transform.parent!;
        // Leaves room for the panel, which starts at 484 + 8 = 492 and, being 140 high, ends at
        // the page's foot at 632.
        viewport.sizeDelta = new Vector2(viewport.sizeDelta.x, listHeight);
        return new Group(page, list, template, UnlockPanel(page.transform, listHeight + 8f, unlock));
    }

    /// <summary>The unlock panel under a group's list; the panel is the direct parent of its title.</summary>
    private static (Text name, Text description, Text price, Text button) UnlockPanel(Transform page, float top, Action unlock)
    {
        Image panel = UiKit.Panel("Unlock Panel", page, 0f, top, 508f, UNLOCK_HEIGHT, UiColors.panelLight);
        Transform card = panel.transform;
        UiKit.Icon("Lock", card, 14f, 16f, 40f, UiArt.Icon(IconKind.Lock, UiColors.gold));
        // Name and description share a column from 64 to 360, which stops 10 short of the button
        // at 370; widening either one means moving the button.
        Text name = UiKit.Label("Set Name", card, 64f, 12f, 296f, 32f, UiKit.LABEL, TextAnchor.MiddleLeft, UiColors.gold, bold: true);
        Text description = UiKit.Label("Set Description", card, 64f, 46f, 296f, 82f, UiKit.SMALL, TextAnchor.UpperLeft, UiColors.muted);
        Button button = UiKit.Button("Unlock Button", card, 370f, 22f, 126f, 96f, UiColors.ember, unlock);
        UiKit.DimsOutOfReach(button);
        Text label = UiKit.Label("Label", button.transform, 6f, 8f, 114f, 30f, 18, TextAnchor.MiddleCenter, UiColors.dark, bold: true);
        UiKit.Icon("Gold", button.transform, 12f, 50f, 30f, UiArt.Gold);
        Text price = UiKit.Label("Price", button.transform, 46f, 44f, 74f, 42f, UiKit.LABEL, TextAnchor.MiddleLeft, UiColors.dark, bold: true);
        // All four are Text, so the compiler cannot catch a swap: the order must match the
        // deconstructions in Build, with the button's label last.
        return (name, description, price, label);
    }

    /// <summary>
    /// Carries one group's parts from BuildGroup to Build. The unlock tuple has no names here, so
    /// only position tells name, description, price and button label apart.
    /// </summary>
    private sealed record Group(CanvasGroup page, VerticalLayoutGroup list, UpgradeItem template, (Text, Text, Text, Text) unlock);
}
