using Engine.Art;

namespace Engine.UI;

/// <summary>
/// The visible focus: a bright rounded frame with a dark edge round the focused control, on a
/// canvas above every other (it catches no taps). Made the first time the focus shows, and kept
/// across scene loads.
/// </summary>
internal sealed class FocusRing
{
    public const int SortingOrder = OverlayBand.OutsideActivities + 100;
    private const float Margin = 5f;

    private readonly GameObject root;
    private readonly RectTransform frame;

    public FocusRing()
    {
        Canvas canvas = UIFactory.CreateCanvas("Focus Ring", SortingOrder);
        root = canvas.gameObject;
        GameObject.DontDestroyOnLoad(root);
        Image edge = Frame("Edge", canvas.transform, new Color(0.08f, 0.06f, 0.1f), 7f);
        frame = edge.rectTransform;
        Image light = Frame("Light", frame, new Color(1f, 0.86f, 0.3f), 4f);
        light.rectTransform.StretchToParent();
        light.rectTransform.offsetMin = new Vector2(2f, 2f);
        light.rectTransform.offsetMax = new Vector2(-2f, -2f);
    }

    public bool exists => root.exists;

    public void Show(Selectable? target)
    {
        bool visible = target != null && target.exists;
        if (root.activeSelf != visible)
        {
            root.SetActive(visible);
        }
        if (!visible)
        {
            return;
        }
        Rect around = target!.rectTransform.canvasRect;
        frame.anchoredPosition = new Vector2(around.x - Margin, around.y - Margin);
        frame.sizeDelta = new Vector2(around.width + 2 * Margin, around.height + 2 * Margin);
    }

    private static Image Frame(string name, Transform parent, Color color, float width)
    {
        Image image = UIFactory.CreateImage(name, parent, color, Vector2.zero);
        image.sprite = SpriteFactory.RoundedRect(48, 48, 14f, Color.clear, Color.white, width);
        image.type = ImageType.Sliced;
        image.raycastTarget = false;
        RectTransform rect = image.rectTransform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.zero;
        rect.pivot = Vector2.zero;
        return image;
    }
}
