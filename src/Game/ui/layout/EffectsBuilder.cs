using Engine;
using Engine.UI;

/// <summary>The battle field's effect objects: the floating-text templates and the flying-coin effect.</summary>
public static class EffectsBuilder
{
    public const int COIN_COUNT = 10;
    public const int TEXT_ORDER = 500;

    /// <summary>The flying coins' layer: above the game's screens, below the platform's pop-ups.</summary>
    public const int COIN_LAYER_ORDER = GameScreensBuilder.CANVAS_ORDER + 100;

    private const float COIN_SIZE = 32f;

    /// <summary>A pooled floating text; <paramref name="fontSize"/> in world text units.</summary>
    public static FloatingText FloatingTextTemplate(string name, float fontSize)
    {
        var template = new GameObject(name);
        var text = template.AddComponent<WorldText>();
        text.fontSize = fontSize;
        text.sortingOrder = TEXT_ORDER;
        text.alignment = TextAlignment.Center;
        var floating = template.AddComponent<FloatingText>();
        floating.contentText = text;
        floating.colorArr = new[] { UiColors.gold, UiColors.coin, UiColors.critical };
        template.SetActive(false);
        return floating;
    }

    /// <summary>
    /// The flying coins of a gold credit: <see cref="COIN_COUNT"/> coins that arc from
    /// <paramref name="start"/> over a bend to <paramref name="target"/> (the gold counter's anchor).
    /// </summary>
    public static GetCoinVfx CoinVfx(Vector3 start, Transform target)
    {
        var effect = new GameObject("GetCoinVfx");
        var vfx = effect.AddComponent<GetCoinVfx>();
        Transform begin = WayPoint("Start", effect.transform, start);
        Transform bend = WayPoint("Bend", effect.transform, new Vector3(start.x - 1.2f, (start.y + target.position.y) / 2f, 0f));
        Transform[] path = { begin, bend, target };
        Transform layer = UIFactory.CreateCanvas("Flying Coin Layer", COIN_LAYER_ORDER).transform;
        vfx.coinObjectList = Enumerable.Range(0, COIN_COUNT).Select(i => Coin(effect.transform, layer, path, i)).ToArray();
        return vfx;
    }

    private static Transform WayPoint(string name, Transform parent, Vector3 position)
    {
        var point = new GameObject(name);
        point.transform.SetParent(parent, false);
        point.transform.position = position;
        return point.transform;
    }

    private static FlyCoin Coin(Transform parent, Transform layer, Transform[] path, int index)
    {
        string name = "FlyCoin " + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var coin = new GameObject(name);
        coin.transform.SetParent(parent, false);
        var fly = coin.AddComponent<FlyCoin>();
        fly.path = path;
        Image picture = UIFactory.CreateImage(name + " Picture", layer, Color.white, new Vector2(COIN_SIZE, COIN_SIZE));
        picture.sprite = GameArt.Coin(32);
        picture.raycastTarget = false;
        picture.rectTransform.anchorMin = Vector2.zero;
        picture.rectTransform.anchorMax = Vector2.zero;
        picture.gameObject.SetActive(false);
        coin.AddComponent<ScreenCoin>().picture = picture;
        coin.SetActive(false);
        return fly;
    }
}
