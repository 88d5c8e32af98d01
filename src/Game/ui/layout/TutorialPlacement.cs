using Engine;
using Engine.UI;

/// <summary>
/// Keeps what a tutorial step talks about in sight: the dialog moves to where it covers neither the
/// turret nor the control the step points at (nor, on the home screen, the idle reward's amounts and
/// claim), and the hands of the upgrade steps point at the first row's buy button, the battle's down
/// from above it and the factory's up from below it, clear of the row's values and of the row below.
/// </summary>
internal sealed class TutorialPlacement : Behaviour
{
    public const float HOME_DIALOG_Y = 856f;
    /// <summary>Between the battle button and the idle reward's amounts, over its countdown.</summary>
    public const float FACTORY_TAB_DIALOG_Y = 604f;
    public const float BATTLE_DIALOG_Y = 392f;

    /// <summary>The finger of the upright hand picture, from its centre.</summary>
    private static readonly Vector2 UprightFingerFromCentre = new(-5f, -34f);

    public TutView tutorial = null!;
    public RectTransform dialog = null!;

    protected override void Update()
    {
        if (tutorial.canvasGroup.alpha <= 0f)
        {
            return;
        }
        dialog.anchoredPosition = new Vector2(dialog.anchoredPosition.x, -DialogY());
        UIManager ui = GameManager.instance.uiManager;
        PointFromAbove(tutorial.hand2, FirstButton(ui.gameView.mainBoard.attackItemList));
        PointFromBelow(tutorial.hand4, FirstButton(ui.factoryView.attackItemList));
    }

    private float DialogY() =>
        tutorial.hand2.activeSelf ? BATTLE_DIALOG_Y
        : tutorial.hand3.activeSelf ? FACTORY_TAB_DIALOG_Y
        : HOME_DIALOG_Y;

    private static RectTransform? FirstButton(List<UpgradeItem> rows) =>
        rows.FirstOrDefault(row => row.gameObject.activeInHierarchy)?.upgradeBtn.rectTransform;

    /// <summary>The hand turned upside down, its finger just inside the top edge of <paramref name="button"/>, at its middle.</summary>
    private static void PointFromAbove(GameObject hand, RectTransform? button)
    {
        if (!hand.activeSelf || button == null)
        {
            return;
        }
        Rect target = button.screenRect;
        Vector2 finger = new(target.center.x, target.yMin + 6f);
        ((RectTransform)hand.transform).anchoredPosition = new Vector2(finger.x + UprightFingerFromCentre.x, -(finger.y + UprightFingerFromCentre.y));
    }

    /// <summary>The upright hand's finger just inside the bottom edge of <paramref name="button"/>, at its middle.</summary>
    private static void PointFromBelow(GameObject hand, RectTransform? button)
    {
        if (!hand.activeSelf || button == null)
        {
            return;
        }
        Rect target = button.screenRect;
        Vector2 finger = new(target.center.x, target.yMax - 6f);
        ((RectTransform)hand.transform).anchoredPosition = new Vector2(finger.x - UprightFingerFromCentre.x, -(finger.y - UprightFingerFromCentre.y));
    }
}
