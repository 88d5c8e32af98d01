using Engine;
using Engine.UI;

/// <summary>
/// Puts the notice where it covers nothing the player needs just then: under the revive card, in the
/// gap under the store's cards, above the factory's unlock panel, and otherwise near the top.
/// </summary>
internal sealed class ToastPlacement : Behaviour
{
    public const float TOAST_HEIGHT = 64f;
    public const float REVIVE_Y = RetriveViewBuilder.CARD_BOTTOM + 14f;
    public const float STORE_Y = StoreViewBuilder.CARDS_BOTTOM + 12f;
    public const float FACTORY_Y = FactoryViewBuilder.PAGE_TOP + FactoryViewBuilder.LIST_HEIGHT - TOAST_HEIGHT;
    public const float DEFAULT_Y = 150f;

    public NotifyView notice = null!;
    public RectTransform toast = null!;

    protected override void Update()
    {
        if (notice.canvasGroup.alpha <= 0f)
        {
            return;
        }
        toast.anchoredPosition = new Vector2(toast.anchoredPosition.x, -PlaceFor(GameManager.instance.uiManager));
    }

    private static float PlaceFor(UIManager ui) =>
        Visible(ui.retriveView) ? REVIVE_Y
        : Visible(ui.storeView) ? STORE_Y
        : Visible(ui.factoryView) ? FACTORY_Y
        : DEFAULT_Y;

    private static bool Visible(BaseView view) => view.canvasGroup.alpha > 0f;
}
