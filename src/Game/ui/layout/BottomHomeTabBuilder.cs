using Engine;
using Engine.Art;
using Engine.UI;

/// <summary>Lays out the home area's tab bar and, over it, the banked gold, gems and crystal.</summary>
internal static class BottomHomeTabBuilder
{
    /// <summary>The currency bar across the top, which the home area's pop-ups leave in view.</summary>
    public const float TOP_BAR_HEIGHT = 60f;

    public const float BAR_TOP = 872f;
    public const float TAB_WIDTH = 180f;
    private const float COUNTER_WIDTH = 164f;

    public static BottomHomeTab Build(Transform canvas, GameView battle)
    {
        BottomHomeTab view = UiKit.Screen<BottomHomeTab>("BottomHomeTab", canvas);
        Transform root = view.transform;
        view.tabOn = SpriteFactory.RoundedRect(48, 48, 12f, UiColors.ember);
        view.tabOff = SpriteFactory.RoundedRect(48, 48, 12f, UiColors.slate);

        UiKit.Box("Top Bar", root, 0f, 0f, 540f, TOP_BAR_HEIGHT, UiColors.strip);
        Mirror(root, "Gold", 0, UiArt.Gold, battle.goldTxt);
        Mirror(root, "Gem", 1, UiArt.Gem, battle.gemTxt);
        Mirror(root, "Crystal", 2, UiArt.Crystal, battle.crystalTxt);

        Image bar = UiKit.Box("Tab Bar", root, 0f, BAR_TOP, 540f, 960f - BAR_TOP, UiColors.panel);
        bar.raycastTarget = true;
        (view.factoryTab, view.factoryTxt) = Tab(bar.transform, 0, IconKind.Factory, view.ChooseFactory, view.tabOff);
        (view.homeTab, view.battleTxt) = Tab(bar.transform, 1, IconKind.Home, view.ChooseHome, view.tabOn);
        (view.storeTab, view.storeTxt) = Tab(bar.transform, 2, IconKind.Store, view.ChooseStore, view.tabOff);
        Button[] tabs = { view.factoryTab.GetComponent<Button>()!, view.homeTab.GetComponent<Button>()!, view.storeTab.GetComponent<Button>()! };
        bar.gameObject.AddComponent<TabCycle>().SetTabs(tabs, 1);
        return view;
    }

    private static void Mirror(Transform root, string name, int slot, Sprite icon, Text source)
    {
        // Two margins of 12 and three counters of 164 leave 24, so each gap is 12 and the counters
        // start at 12, 188 and 364.
        float gap = (540f - 24f - 3f * COUNTER_WIDTH) / 2f;
        Text shown = GameViewBuilder.Counter(root, name, 12f + slot * (COUNTER_WIDTH + gap), COUNTER_WIDTH, icon);
        var mirror = shown.gameObject.AddComponent<CounterMirror>();
        mirror.source = source;
        mirror.target = shown;
    }

    private static (Image background, Text label) Tab(Transform bar, int slot, IconKind icon, Action onClick, Sprite look)
    {
        // Each button is inset by 6 at the sides and 8 above and below: slot 1 starts at 186, 168
        // wide and 72 high.
        Button button = UiKit.Button("Tab " + icon, bar, slot * TAB_WIDTH + 6f, 8f, TAB_WIDTH - 12f, 960f - BAR_TOP - 16f, Color.white, onClick);
        Image background = button.GetComponent<Image>()!;
        background.sprite = look;
        // Centred: 66 on either side of a 36-wide icon fills the 168.
        UiKit.Icon("Icon", button.transform, (TAB_WIDTH - 12f - 36f) / 2f, 6f, 36f, UiArt.Icon(icon));
        Text label = UiKit.Label("Label", button.transform, 4f, 42f, TAB_WIDTH - 20f, 24f, UiKit.SMALL, TextAnchor.MiddleCenter, bold: true);
        return (background, label);
    }
}
