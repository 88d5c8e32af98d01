using System.Diagnostics.CodeAnalysis;

namespace Engine.UI;

/// <summary>
/// Builds interface objects. <see cref="Create"/> makes an object with a rectangle under a parent
/// (keeping its anchored layout); the other helpers make the usual widgets, ready to use, with
/// plain coloured images that a screen can restyle. <c>new GameObject(name, typeof(RectTransform), …)</c>
/// also makes an interface object.
/// </summary>
public static class UIFactory
{
    [UnconditionalSuppressMessage("Trimming", "IL2062", Justification = NativeBuild.ComponentTypesKept)]
    public static GameObject Create(string name, Transform? parent = null, params Type[] components)
    {
        var created = new GameObject(name, new RectTransform());
        if (parent != null)
        {
            created.transform.SetParent(parent, false);
        }
        foreach (Type type in components)
        {
            created.AddComponent(type);
        }
        return created;
    }

    /// <summary>A screen overlay with its sorting order.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        Canvas canvas = Create(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A plain rectangle of one colour, <paramref name="size"/> units, centred in its parent.</summary>
    public static Image CreateImage(string name, Transform parent, Color color, Vector2 size)
    {
        Image image = Create(name, parent).AddComponent<Image>();
        image.color = color;
        image.rectTransform.sizeDelta = size;
        return image;
    }

    /// <summary>A panel that fills its parent, with a group for fading it and switching its input.</summary>
    public static CanvasGroup CreatePanel(string name, Transform parent, Color color)
    {
        GameObject panel = Create(name, parent);
        panel.AddComponent<Image>().color = color;
        ((RectTransform)panel.transform).StretchToParent();
        return panel.AddComponent<CanvasGroup>();
    }

    public static Text CreateText(string name, Transform parent, string content, int fontSize, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = Create(name, parent).AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.alignment = alignment;
        text.rectTransform.sizeDelta = size;
        return text;
    }

    /// <summary>A button with a background image and a centred label (its child "Text").</summary>
    public static Button CreateButton(string name, Transform parent, string label, Vector2 size, Color background, Color labelColor, int fontSize = 20)
    {
        Image image = CreateImage(name, parent, background, size);
        Button button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        Text text = CreateText("Text", image.transform, label, fontSize, Vector2.zero);
        text.rectTransform.StretchToParent();
        text.color = labelColor;
        return button;
    }

    /// <summary>A horizontal slider: a background, a "Fill Area" with its "Fill", and a "Handle Slide Area" with its "Handle".</summary>
    public static Slider CreateSlider(string name, Transform parent, Vector2 size, Color background, Color fill, Color handle)
    {
        Image back = CreateImage(name, parent, background, size);
        Slider slider = back.gameObject.AddComponent<Slider>();
        GameObject fillArea = Create("Fill Area", back.transform);
        ((RectTransform)fillArea.transform).StretchToParent();
        Image fillImage = CreateImage("Fill", fillArea.transform, fill, Vector2.zero);
        GameObject handleArea = Create("Handle Slide Area", back.transform);
        ((RectTransform)handleArea.transform).StretchToParent();
        Image handleImage = CreateImage("Handle", handleArea.transform, handle, new Vector2(size.y, 0));
        slider.fillRect = fillImage.rectTransform;
        slider.handleRect = handleImage.rectTransform;
        slider.targetGraphic = handleImage;
        return slider;
    }

    /// <summary>A toggle: a background box with a check mark (its child "Checkmark").</summary>
    public static Toggle CreateToggle(string name, Transform parent, Vector2 size, Color background, Color check)
    {
        Image box = CreateImage(name, parent, background, size);
        Toggle toggle = box.gameObject.AddComponent<Toggle>();
        Image mark = CreateImage("Checkmark", box.transform, check, size * 0.6f);
        toggle.targetGraphic = box;
        toggle.graphic = mark;
        return toggle;
    }

    /// <summary>
    /// A vertical scroll view: the view (an image catching drags) holds a clipping "Viewport" that
    /// fills it, which holds the "Content": anchored to the top, as wide as the view, as tall as its
    /// rows (a vertical layout with a size fitter). Viewport and content pivot at their upper-left
    /// corners, so a content local position of (0, 0) is the top of the list.
    /// </summary>
    public static ScrollRect CreateScrollView(string name, Transform parent, Vector2 size, Color background, float spacing = 8f)
    {
        Image view = CreateImage(name, parent, background, size);
        ScrollRect scrollRect = view.gameObject.AddComponent<ScrollRect>();
        GameObject viewport = Create("Viewport", view.transform, typeof(RectMask2D));
        var viewportRect = (RectTransform)viewport.transform;
        viewportRect.pivot = new Vector2(0, 1);
        viewportRect.StretchToParent();
        GameObject content = Create("Content", viewport.transform);
        var contentRect = (RectTransform)content.transform;
        contentRect.anchorMin = new Vector2(0, 1);
        contentRect.anchorMax = new Vector2(1, 1);
        contentRect.pivot = new Vector2(0, 1);
        contentRect.sizeDelta = Vector2.zero;
        contentRect.anchoredPosition = Vector2.zero;
        VerticalLayoutGroup layout = content.AddComponent<VerticalLayoutGroup>();
        layout.spacing = spacing;
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scrollRect.content = contentRect;
        scrollRect.viewport = viewportRect;
        scrollRect.horizontal = false;
        return scrollRect;
    }
}
