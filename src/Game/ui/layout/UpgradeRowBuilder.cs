using Engine;
using Engine.UI;

/// <summary>The row template of an upgrade list: label, "current → next", and the buy button with its price.</summary>
internal static class UpgradeRowBuilder
{
    /// <summary>A purchase beats the new value and the button; an unlock fades the new row in.</summary>
    private static void AddPurchaseEffects(RectTransform row, UpgradeItem item)
    {
        var value = item.currentValueTxt.gameObject.AddComponent<Beat>();
        value.text = item.currentValueTxt;
        value.flash = UiColors.next;
        item.upgradeBtn.gameObject.AddComponent<Beat>();
        var appear = row.gameObject.AddComponent<Appear>();
        appear.group = row.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>Texts keep their margins, and the button and icons their size, centred, when the list makes the row taller.</summary>
    private static void FollowRowHeight(RectTransform row, UpgradeItem item)
    {
        foreach (Text text in new[] { item.itemName, item.currentValueTxt, item.nextValueTxt, item.priceUpdateTxt })
        {
            UiKit.FollowHeight(text.rectTransform);
        }
        UiKit.FollowMiddle((RectTransform)row.Find("Arrow")!);
        var button = (RectTransform)item.upgradeBtn.transform;
        UiKit.FollowMiddle((RectTransform)button.Find("Icon")!);
        UiKit.FollowMiddle(button);
    }

    public const float HEIGHT = 64f;

    /// <summary>The tallest a row grows to when a list has few rows and room to spare.</summary>
    public const float MAX_HEIGHT = 120f;

    public static UpgradeItem Build(string name, Transform listRoot, UpgradeItem.TYPE type, float width)
    {
        RectTransform row = UiKit.Rect(name, listRoot, 0f, 0f, width, HEIGHT);
        var background = row.gameObject.AddComponent<Image>();
        background.sprite = UiArt.Rounded;
        background.type = ImageType.Sliced;
        background.color = UiColors.panelLight;
        background.raycastTarget = false;

        var item = row.gameObject.AddComponent<UpgradeItem>();
        item.type = type;
        float valuesX = width * 0.42f;
        item.itemName = UiKit.Label("Name", row, 14f, 4f, valuesX - 18f, HEIGHT - 8f, 18, TextAnchor.MiddleLeft);
        item.currentValueTxt = UiKit.Label("Current", row, valuesX, 0f, 66f, HEIGHT, 18, TextAnchor.MiddleRight, UiColors.muted);
        UiKit.Icon("Arrow", row, valuesX + 70f, (HEIGHT - 18f) / 2f, 18f, UiArt.Icon(IconKind.ArrowRight, UiColors.muted));
        item.nextValueTxt = UiKit.Label("Next", row, valuesX + 92f, 0f, 66f, HEIGHT, 18, TextAnchor.MiddleLeft, UiColors.next, bold: true);

        Sprite price = type == UpgradeItem.TYPE.FACTORY ? UiArt.Gold : UiArt.Coin;
        float buttonWidth = 124f;
        item.priceUpdateTxt = UiKit.IconButton("Upgrade", row, width - buttonWidth - 8f, 8f, buttonWidth, HEIGHT - 16f, UiColors.ember,
            price, item.ProcessUpgradeItem, 18);
        item.upgradeBtn = item.priceUpdateTxt.transform.parent!.GetComponent<Button>()!;
        UiKit.DimsOutOfReach(item.upgradeBtn);
        FollowRowHeight(row, item);
        AddPurchaseEffects(row, item);
        return item;
    }
}
