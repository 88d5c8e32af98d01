using Engine;
using Engine.UI;

/// <summary>
/// Builds interface elements the way an editor lays them out. Positions are given from the
/// parent's upper-left corner with y growing downwards (x, y, width, height in canvas units).
/// </summary>
internal static class UiKit
{
    public const int TITLE = 28;
    /// <summary>
    /// Default text size of Label, TextButton and IconButton.
    /// </summary>
    public const int LABEL = 20;
    public const int SMALL = 16;

    public static RectTransform Rect(string name, Transform parent)
    {
        var created = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)created.transform;
        // Passing false keeps the local values instead of the world position, so the new element
        // takes on the parent's scale.
        rect.SetParent(parent, false);
        return rect;
    }

    public static RectTransform Rect(string name, Transform parent, float x, float y, float w, float h) =>
        Place(Rect(name, parent), x, y, w, h);

    /// <summary>
    /// Anchors and pivot all sit at the upper-left corner, where the engine's y grows upwards,
    /// hence the minus sign: x 24, y 136 becomes (24, -136). FollowHeight and FollowMiddle rely on
    /// this setup.
    /// </summary>
    public static RectTransform Place(RectTransform rect, float x, float y, float w, float h)
    {
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0f, 1f);
        rect.sizeDelta = new Vector2(w, h);
        rect.anchoredPosition = new Vector2(x, -y);
        return rect;
    }

    /// <summary>Keeps a placed element's top and bottom margins when its parent's height changes.</summary>
    public static void FollowHeight(RectTransform rect)
    {
        // sizeDelta equals the real height only while the parent is not stretched vertically, so
        // treat children before calling FollowHeight on their parent, and call it once per
        // element.
        float parentHeight = ((RectTransform)rect.parent!).sizeDelta.y;
        float top = -rect.anchoredPosition.y;
        float bottom = parentHeight - top - rect.sizeDelta.y;
        // Moving the anchors alone would change the element's rectangle, so both vertical offsets
        // are set again afterwards. A label at top 4, 56 high, in a 64-high row has a bottom
        // margin of 4; when the row grows to 120, the label becomes 112.
        rect.anchorMin = new Vector2(rect.anchorMin.x, 0f);
        rect.anchorMax = new Vector2(rect.anchorMax.x, 1f);
        rect.offsetMin = new Vector2(rect.offsetMin.x, bottom);
        rect.offsetMax = new Vector2(rect.offsetMax.x, -top);
    }

    /// <summary>Keeps a placed element at its height, centred as it was, when its parent's height changes.</summary>
    public static void FollowMiddle(RectTransform rect)
    {
        float parentHeight = ((RectTransform)rect.parent!).sizeDelta.y;
        float centre = -rect.anchoredPosition.y + rect.sizeDelta.y / 2f;
        rect.anchorMin = new Vector2(rect.anchorMin.x, 0.5f);
        rect.anchorMax = new Vector2(rect.anchorMax.x, 0.5f);
        rect.pivot = new Vector2(rect.pivot.x, 0.5f);
        // The offset is measured from the parent's middle. An 18-high arrow at y 23 in a 64-high
        // row has its centre at 23 + 9 = 32, which gives 32 - 32 = 0.
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, parentHeight / 2f - centre);
    }

    public static RectTransform Fill(string name, Transform parent)
    {
        RectTransform rect = Rect(name, parent);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A screen: a panel over the whole canvas with its group, hidden until shown.</summary>
    public static T Screen<T>(string name, Transform canvas) where T : BaseView, new()
    {
        RectTransform rect = Fill(name, canvas);
        var group = rect.gameObject.AddComponent<CanvasGroup>();
        // Hiding works through the group and the object stays active. ToastPlacement and
        // TutorialPlacement take an alpha above zero to mean that a screen is showing.
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        var view = rect.gameObject.AddComponent<T>();
        view.canvasGroup = group;
        return view;
    }

    public static Image Box(string name, Transform parent, float x, float y, float w, float h, Color color, Sprite? sprite = null)
    {
        RectTransform rect = Rect(name, parent, x, y, w, h);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        if (sprite != null)
        {
            image.sprite = sprite;
            // Slicing keeps the corners from stretching with the box; without a sprite the box is
            // a plain rectangle of its colour.
            image.type = ImageType.Sliced;
        }
        return image;
    }

    /// <summary>A rounded panel with a lighter outline.</summary>
    public static Image Panel(string name, Transform parent, float x, float y, float w, float h, Color? fill = null)
    {
        Image outline = Box(name, parent, x, y, w, h, UiColors.outline, UiArt.Rounded);
        // The fill is inset by 2 on each side, so a 492 by 300 panel shows a 488 by 296 face.
        // Callers get the outline and add their content after this child, which draws it on top;
        // their coordinates count from the outer edge.
        Box("Fill", outline.transform, 2f, 2f, w - 4f, h - 4f, fill ?? UiColors.panel, UiArt.Rounded);
        return outline;
    }

    /// <summary>A dark layer over the whole screen that catches the taps meant for what lies behind.</summary>
    public static Image Dim(Transform parent)
    {
        RectTransform rect = Fill("Dim", parent);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = UiColors.dim;
        image.raycastTarget = true;
        return image;
    }

    public static Text Label(string name, Transform parent, float x, float y, float w, float h, int size = LABEL,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null, bool bold = false, string content = "")
    {
        RectTransform rect = Rect(name, parent, x, y, w, h);
        var text = rect.gameObject.AddComponent<Text>();
        text.fontSize = size;
        text.alignment = alignment;
        text.color = color ?? UiColors.text;
        text.bold = bold;
        text.bestFit = true;
        // Best fit may shrink the text down to this size when it does not fit: 28 goes down to 14,
        // while 18 stops at 10 rather than 9.
        text.minFontSize = Math.Max(10, size / 2);
        text.text = content;
        return text;
    }

    public static Image Icon(string name, Transform parent, float x, float y, float size, Sprite sprite, Color? tint = null)
    {
        RectTransform rect = Rect(name, parent, x, y, size, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = tint ?? Color.white;
        image.preserveAspect = true;
        // On a button, the tap passes through the picture to the button's own image.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A rounded button bound to <paramref name="onClick"/>; it greys out while not interactable. Without a
    /// handler, a component on it (a privacy button) hooks its own.
    /// </summary>
    public static Button Button(string name, Transform parent, float x, float y, float w, float h, Color fill, Action? onClick)
    {
        RectTransform rect = Rect(name, parent, x, y, w, h);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = UiArt.Rounded;
        image.type = ImageType.Sliced;
        image.color = fill;
        // The image must stay a raycast target even when its fill is clear, as with the tabs, or
        // the button would get no taps.
        image.raycastTarget = true;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = ButtonColors();
        if (onClick != null)
        {
            button.onClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>A button with a centred label; returns the label.</summary>
    public static Text TextButton(string name, Transform parent, float x, float y, float w, float h, Color fill, Action onClick,
        int size = LABEL, Color? textColor = null)
    {
        Button button = Button(name, parent, x, y, w, h, fill, onClick);
        return Label("Label", button.transform, 8f, 0f, w - 16f, h, size, TextAnchor.MiddleCenter, textColor ?? UiColors.dark, bold: true);
    }

    /// <summary>A button with an icon at the left and a label beside it; returns the label.</summary>
    public static Text IconButton(string name, Transform parent, float x, float y, float w, float h, Color fill, Sprite icon,
        Action? onClick, int size = LABEL, Color? textColor = null, Color? iconTint = null)
    {
        Button button = Button(name, parent, x, y, w, h, fill, onClick);
        // Capped at 34 and otherwise 7 short of the top and bottom edges: a 78-high button gets a
        // 34 icon at y 22, a 40-high one gets 26 at y 7.
        float iconSize = Math.Min(h - 14f, 34f);
        Icon("Icon", button.transform, 12f, (h - iconSize) / 2f, iconSize, icon, iconTint);
        // The icon ends at 12 + iconSize, so the label begins 6 further on. With a 34 icon in a
        // 290-wide button, it starts at 52 and is 228 wide.
        float left = 18f + iconSize;
        return Label("Label", button.transform, left, 0f, w - left - 10f, h, size, TextAnchor.MiddleCenter, textColor ?? UiColors.dark, bold: true);
    }

    /// <summary>A square button with a cross that closes its card; Esc and the gamepad's B press it too.</summary>
    public static Button CloseButton(string name, Transform card, float x, float y, float size, Action onClick)
    {
        Button close = Button(name, card, x, y, size, size, UiColors.slate, onClick);
        close.gameObject.AddComponent<BackControl>();
        float inset = (size - 28f) / 2f;
        Icon("Close", close.transform, inset, inset, 28f, UiArt.Icon(IconKind.Close));
        return close;
    }

    /// <summary>An on/off switch: a button whose on look (lit, knob right) and off look (grey, knob left) its screen shows one at a time; on at first.</summary>
    public static (GameObject on, GameObject off) Switch(string name, Transform parent, float x, float y, Action onClick)
    {
        Button button = Button(name, parent, x, y, 100f, 42f, Color.clear, onClick);
        Image on = Box("On", button.transform, 0f, 0f, 100f, 42f, UiColors.ember, UiArt.Pill);
        Icon("Knob", on.transform, 62f, 4f, 34f, UiArt.Circle, UiColors.text);
        Image off = Box("Off", button.transform, 0f, 0f, 100f, 42f, UiColors.slate, UiArt.Pill);
        Icon("Knob", off.transform, 4f, 4f, 34f, UiArt.Circle, UiColors.muted);
        off.gameObject.SetActive(false);
        return (on.gameObject, off.gameObject);
    }

    /// <summary>Makes <paramref name="button"/> dim as a whole, label kept readable, while it is out of reach.</summary>
    public static ButtonLook DimsOutOfReach(Button button)
    {
        ColorBlock colors = button.colors;
        // Cancels the grey disabled tint from ButtonColors, so that it does not add to the look
        // ButtonLook gives.
        colors.disabledColor = colors.normalColor;
        button.colors = colors;
        var look = button.gameObject.AddComponent<ButtonLook>();
        look.button = button;
        look.fill = button.GetComponent<Image>()!;
        return look;
    }

    /// <summary>A bar that shows a share from 0 to 1; the player cannot drag it.</summary>
    public static Slider Bar(string name, Transform parent, float x, float y, float w, float h, Color fill)
    {
        RectTransform rect = Rect(name, parent, x, y, w, h);
        var back = rect.gameObject.AddComponent<Image>();
        back.sprite = UiArt.Pill;
        back.type = ImageType.Sliced;
        back.color = UiColors.barBack;
        back.raycastTarget = false;
        RectTransform area = Fill("Fill Area", rect);
        // The area is 3 smaller on each side, so a dark rim remains around a full bar. The slider
        // sizes the fill inside this area, which is why the inset is not set on the fill itself.
        area.offsetMin = new Vector2(3f, 3f);
        area.offsetMax = new Vector2(-3f, -3f);
        RectTransform fillRect = Fill("Fill", area);
        var fillImage = fillRect.gameObject.AddComponent<Image>();
        fillImage.sprite = UiArt.Pill;
        fillImage.type = ImageType.Sliced;
        fillImage.color = fill;
        fillImage.raycastTarget = false;
        var slider = rect.gameObject.AddComponent<Slider>();
        slider.fillRect = fillRect;
        slider.interactable = false;
        slider.value = 0f;
        return slider;
    }

    /// <summary>A slider the player drags, with a round handle; <paramref name="onChanged"/> runs at every change.</summary>
    public static Slider DragSlider(string name, Transform parent, float x, float y, float w, float h, Color fill, Action onChanged)
    {
        Slider slider = Bar(name, parent, x, y, w, h, fill);
        // Bar turned this off; with the fill and the knob ignoring raycasts, the background is
        // what receives the drag.
        slider.GetComponent<Image>()!.raycastTarget = true;
        slider.interactable = true;
        RectTransform handleArea = Fill("Handle Slide Area", slider.transform);
        // Half the knob's width keeps it inside the bar at both ends. For a height of 20 the knob
        // is 32 wide and its centre travels from 16 to w - 16.
        float half = (h + 12f) / 2f;
        handleArea.offsetMin = new Vector2(half, 0f);
        handleArea.offsetMax = new Vector2(-half, 0f);
        RectTransform handle = Rect("Handle", handleArea);
        handle.anchorMin = new Vector2(0f, 0f);
        handle.anchorMax = new Vector2(0f, 1f);
        // The height is stretched, so 12 is added to the bar's own height and the knob comes out
        // as a square of h + 12.
        handle.sizeDelta = new Vector2(h + 12f, 12f);
        var knob = handle.gameObject.AddComponent<Image>();
        knob.sprite = UiArt.Circle;
        knob.color = UiColors.text;
        knob.raycastTarget = false;
        slider.handleRect = handle;
        // Starts full without running the handler, which is added only afterwards. The handler
        // gets no value and has to read it from the slider.
        slider.SetValueWithoutNotify(1f);
        slider.onValueChanged.AddListener(_ => onChanged());
        return slider;
    }

    /// <summary>A scrolling list: a viewport clipping a content column whose rows are laid out top down.</summary>
    public static VerticalLayoutGroup ScrollList(string name, Transform parent, float x, float y, float w, float h, float spacing)
    {
        RectTransform viewport = Rect(name, parent, x, y, w, h);
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        var catcher = viewport.gameObject.AddComponent<Image>();
        // Invisible, but it catches drags that start in the gaps between rows.
        catcher.color = Color.clear;
        catcher.raycastTarget = true;
        viewport.gameObject.AddComponent<RectMask2D>();
        RectTransform content = Rect("Content", viewport);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        // The pivot at the top makes the column grow downwards, so the first row keeps its place
        // as rows are added.
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, h);
        content.anchoredPosition = Vector2.zero;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = spacing;
        layout.childAlignment = TextAnchor.UpperCenter;
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.vertical = true;
        scroll.horizontal = false;
        AddScrollHint(scroll, w);
        // The layout sits on the content column, so its transform is the parent for rows.
        return layout;
    }

    private static void AddScrollHint(ScrollRect scroll, float width)
    {
        // A child of the viewport and not of the content, so it does not scroll away with the
        // rows; it is added after the content and so drawn over the right-hand 4 units.
        Image thumb = Box("Scroll Thumb", scroll.transform, width - 4f, 0f, 4f, MIN_SCROLL_THUMB, UiColors.muted, UiArt.Pill);
        thumb.color = new Color(UiColors.muted.r, UiColors.muted.g, UiColors.muted.b, 0.7f);
        var hint = scroll.gameObject.AddComponent<ScrollHint>();
        hint.scroll = scroll;
        hint.thumb = thumb.rectTransform;
    }

    private const float MIN_SCROLL_THUMB = 28f;

    /// <summary>
    /// These colours multiply the button's fill: white leaves it unchanged, pressing darkens it to
    /// 80%, and disabling darkens it and makes it partly transparent. Settings not assigned here
    /// keep the engine's defaults.
    /// </summary>
    private static ColorBlock ButtonColors()
    {
        ColorBlock colors = ColorBlock.defaultColorBlock;
        colors.normalColor = Color.white;
        colors.highlightedColor = Color.white;
        colors.pressedColor = new Color(0.8f, 0.8f, 0.8f);
        colors.disabledColor = new Color(0.55f, 0.55f, 0.55f, 0.45f);
        return colors;
    }
}
