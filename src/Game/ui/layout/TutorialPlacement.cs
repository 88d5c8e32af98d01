using Engine;
using Engine.UI;

/// <summary>
/// Keeps what a tutorial step talks about in sight: the dialog moves to where it covers neither the
/// turret nor the control the step points at, and the hands of the upgrade steps lie beside the first
/// row's buy button, pointing at it, rather than over the row below.
/// </summary>
internal sealed class TutorialPlacement : Behaviour
{
    public const float HOME_DIALOG_Y = 856f;
    public const float FACTORY_TAB_DIALOG_Y = 716f;
    public const float BATTLE_DIALOG_Y = 392f;

    /// <summary>The finger of the hand picture, from its centre, once turned to point right.</summary>
    private static readonly Vector2 FingerFromCentre = new(34f, -5f);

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
        PointBeside(tutorial.hand2, FirstButton(ui.gameView.mainBoard.attackItemList));
        PointBeside(tutorial.hand4, FirstButton(ui.factoryView.attackItemList));
    }

    private float DialogY() =>
        tutorial.hand2.activeSelf ? BATTLE_DIALOG_Y
        : tutorial.hand3.activeSelf ? FACTORY_TAB_DIALOG_Y
        : HOME_DIALOG_Y;

    private static RectTransform? FirstButton(List<UpgradeItem> rows) =>
        rows.FirstOrDefault(row => row.gameObject.activeInHierarchy)?.upgradeBtn.rectTransform;

    /// <summary>The hand turned to point right, its finger on the left edge of <paramref name="button"/>, level with its middle.</summary>
    private static void PointBeside(GameObject hand, RectTransform? button)
    {
        if (!hand.activeSelf || button == null)
        {
            return;
        }
        Rect target = button.screenRect;
        var rect = (RectTransform)hand.transform;
        Vector2 finger = new(target.xMin + 6f, target.center.y);
        rect.anchoredPosition = new Vector2(finger.x - FingerFromCentre.x, -(finger.y - FingerFromCentre.y));
    }
}
