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
        Image dialog = UiKit.Panel("Dialog", root, 36f, TutorialPlacement.HOME_DIALOG_Y, 468f, 100f, UiColors.barBack);
        view.dialog = dialog.gameObject;
        UiKit.Icon("Captain", dialog.transform, 14f, 20f, 60f, UiArt.Icon(IconKind.Info, UiColors.ember));
        view.text1 = UiKit.Label("Title", dialog.transform, 88f, 6f, 364f, 32f, 24, TextAnchor.MiddleLeft, UiColors.ember, bold: true);
        view.text2 = UiKit.Label("Body", dialog.transform, 88f, 40f, 364f, 54f, 18, TextAnchor.UpperLeft);
        view.hand1 = Hand(root, "Hand 1", 360f, HomeViewBuilder.BATTLE_Y + 60f);
        view.hand2 = DownHand(root, "Hand 2");
        view.hand3 = Hand(root, "Hand 3", 100f, BottomHomeTabBuilder.BAR_TOP - 40f);
        view.hand4 = CentredHand(root, "Hand 4");
        var placement = view.gameObject.AddComponent<TutorialPlacement>();
        placement.tutorial = view;
        placement.dialog = dialog.rectTransform;
        return view;
    }

    /// <summary>A hand turned to point down, placed by its centre above its target by the tutorial's placement.</summary>
    private static GameObject DownHand(Transform root, string name)
    {
        GameObject hand = CentredHand(root, name);
        hand.transform.localRotation = Quaternion.Euler(0f, 0f, 180f);
        return hand;
    }

    /// <summary>A hand pointing up, placed by its centre by the tutorial's placement.</summary>
    private static GameObject CentredHand(Transform root, string name)
    {
        GameObject hand = Hand(root, name, 0f, 0f);
        ((RectTransform)hand.transform).pivot = new Vector2(0.5f, 0.5f);
        return hand;
    }

    private static GameObject Hand(Transform root, string name, float x, float y)
    {
        Image hand = UiKit.Icon(name, root, x, y, 80f, UiArt.Icon(IconKind.Hand));
        hand.gameObject.AddComponent<Pulse>().amount = 0.12f;
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }
}
