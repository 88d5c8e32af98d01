using Engine;
using Engine.UI;

/// <summary>
/// Lays out the tutorial overlay: a dialog and a pointing hand per step, aimed at the battle button,
/// the main board, the factory tab and the factory's first upgrade. Nothing on it catches taps, so
/// the control a hand points at can be pressed through it.
/// </summary>
internal static class TutViewBuilder
{
    public static TutView Build(Transform canvas)
    {
        TutView view = UiKit.Screen<TutView>("TutView", canvas);
        Transform root = view.transform;
        Image dialog = UiKit.Panel("Dialog", root, 36f, 312f, 468f, 118f, UiColors.barBack);
        view.dialog = dialog.gameObject;
        UiKit.Icon("Captain", dialog.transform, 14f, 27f, 64f, UiArt.Icon(IconKind.Info, UiColors.ember));
        view.text1 = UiKit.Label("Title", dialog.transform, 92f, 10f, 356f, 34f, 24, TextAnchor.MiddleLeft, UiColors.ember, bold: true);
        view.text2 = UiKit.Label("Body", dialog.transform, 92f, 46f, 356f, 62f, 18, TextAnchor.UpperLeft);
        view.hand1 = Hand(root, "Hand 1", 360f, HomeViewBuilder.BATTLE_Y + 60f);
        view.hand2 = Hand(root, "Hand 2", 456f, GameViewBuilder.BOARD_TOP + MainBoardBuilder.LIST_TOP + 44f);
        view.hand3 = Hand(root, "Hand 3", 100f, BottomHomeTabBuilder.BAR_TOP - 40f);
        view.hand4 = Hand(root, "Hand 4", 456f, FactoryViewBuilder.PAGE_TOP + 44f);
        return view;
    }

    private static GameObject Hand(Transform root, string name, float x, float y)
    {
        Image hand = UiKit.Icon(name, root, x, y, 80f, UiArt.Icon(IconKind.Hand));
        hand.gameObject.AddComponent<Pulse>().amount = 0.12f;
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }
}
