/*
 * Builds the lower part of the battle screen and fills a MainBoard component with the objects it
 * works on. Build makes the panel and the board first, because the tabs, pages and rows hang from
 * the panel and the tab clicks are bound to the board's own methods. Page then makes a group with
 * a list inside for each tab, and one row goes into each list, so the lists must exist before the
 * rows. Tabs, pages and rows keep one order: attack, defense, resource, allies.
 */
using Engine;
using Engine.UI;

/// <summary>Lays out the main board: four tab buttons, the summary bar and one scrolling page of rows per tab.</summary>
internal static class MainBoardBuilder
{
    /// <summary>Where the first row of a page starts, below the board's top.</summary>
    public const float LIST_TOP = 116f;

    public static MainBoard Build(Transform screen, float top)
    {
        // The board reaches from top down to 960; GameViewBuilder passes 576, which leaves 384.
        float height = 960f - top;
        // The panel is 16 taller than the space used for layout, so its lower edge lies below 960:
        // from 576 it runs to 976.
        Image panel = UiKit.Panel("Main Board", screen, 0f, top, 540f, height + 16f);
        panel.raycastTarget = true;
        var board = panel.gameObject.AddComponent<MainBoard>();
        Transform root = panel.transform;

        Button attack, defense, resource, allies;
        (board.atkTabOn, board.atkTabOff, attack) = TabBuilder.TabButton(root, 0, UiArt.Icon(IconKind.Sword), board.ClickAtkTab);
        (board.defenseTabOn, board.defenseTabOff, defense) = TabBuilder.TabButton(root, 1, UiArt.Icon(IconKind.Shield), board.ClickDefenseTab);
        (board.resourceTabOn, board.resourceTabOff, resource) = TabBuilder.TabButton(root, 2, UiArt.Coin, board.ClickResourceTab);
        (board.alliesTabOn, board.alliesTabOff, allies) = TabBuilder.TabButton(root, 3, GameArt.Fireball(), board.ClickAlliesTab);
        Button[] tabs = { attack, defense, resource, allies };
        for (int i = 0; i < tabs.Length; i++)
        {
            // The codes of the number keys are consecutive, so adding the index gives the tabs the
            // keys 1 to 4 from left to right.
            KeyHint.Add(tabs[i], KeyCode.Alpha1 + i);
        }
        panel.gameObject.AddComponent<TabCycle>().SetTabs(tabs, 0);

        (board.attackValueTxt, board.hpValueTxt, board.attackSpeedValueTxt) = SummaryBuilder.Build(root, 70f);

        // With a height of 384 this gives 384 - 116 - 6 = 262, which ends the lists 6 above 960.
        float listHeight = height - LIST_TOP - 6f;
        (board.attackView, board.attackObjectRoot) = Page(root, "Attack", LIST_TOP, listHeight);
        (board.hpView, board.hpObjectRoot) = Page(root, "Defense", LIST_TOP, listHeight);
        (board.resourceView, board.coinObjectRoot) = Page(root, "Resource", LIST_TOP, listHeight);
        (board.alliesView, board.allieseObjectRoot) = Page(root, "Allies", LIST_TOP, listHeight);
        float rowWidth = 508f;
        board.itemAttackObject = UpgradeRowBuilder.Build("Attack Row", board.attackObjectRoot.transform, UpgradeItem.TYPE.IN_GAME, rowWidth);
        board.itemHpObject = UpgradeRowBuilder.Build("Defense Row", board.hpObjectRoot.transform, UpgradeItem.TYPE.IN_GAME, rowWidth);
        board.itemResourceObject = UpgradeRowBuilder.Build("Resource Row", board.coinObjectRoot.transform, UpgradeItem.TYPE.IN_GAME, rowWidth);
        board.itemAlliesObject = UpgradeRowBuilder.Build("Allies Row", board.allieseObjectRoot.transform, UpgradeItem.TYPE.IN_GAME, rowWidth);
        return board;
    }

    /// <summary>A page of one tab: its group and the scrolling list root.</summary>
    public static (CanvasGroup page, VerticalLayoutGroup list) Page(Transform parent, string name, float top, float height)
    {
        // Left edge and width are fixed, so a caller chooses only top and height; the 508 matches
        // the rowWidth used in Build.
        RectTransform page = UiKit.Rect(name + " Page", parent, 16f, top, 508f, height);
        var group = page.gameObject.AddComponent<CanvasGroup>();
        VerticalLayoutGroup list = UiKit.ScrollList(name + " List", page, 0f, 0f, 508f, height, 6f);
        return (group, list);
    }
}
