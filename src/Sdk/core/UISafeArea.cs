/*
 * Stretches its rectangle over the screen's safe area by turning that area into anchor fractions
 * of the canvas. Awake caches the RectTransform, Start applies the area once, and Update applies
 * it again only when the rectangle's size or the safe area differs from what was last applied.
 */
using Engine;
using Engine.UI;

namespace Dorvex.Internal;

/// <summary>Fits its rectangle into the screen's safe area, the part clear of notches and rounded corners.</summary>
public sealed class UISafeArea : Behaviour
{
    public bool adjustHorizontal = true;
    public bool adjustVertical = true;

    private RectTransform? rectTransform;
    private Vector2 appliedSize;
    private Rect appliedSafeArea;

    protected override void Awake() => rectTransform = transform as RectTransform;

    protected override void Start() => ApplySafeArea();

    protected override void Update()
    {
        if (rectTransform != null && (rectTransform.rect.size != appliedSize || Screen.safeArea != appliedSafeArea))
        {
            ApplySafeArea();
        }
    }

    public void ApplySafeArea()
    {
        if (rectTransform == null)
        {
            return;
        }
        Rect safe = Screen.safeArea;
        Rect canvas = gameObject.GetComponentInParent<Canvas>()?.rectTransform.rect ?? new Rect(0, 0, Screen.width, Screen.height);
        Vector2 anchorMin = rectTransform.anchorMin;
        Vector2 anchorMax = rectTransform.anchorMax;
        if (adjustHorizontal && canvas.width > 0)
        {
            // On a canvas 1000 wide, a safe area starting at 50 and 900 wide gives anchors 0.05
            // and 0.95.
            anchorMin.x = safe.x / canvas.width;
            anchorMax.x = (safe.x + safe.width) / canvas.width;
        }
        if (adjustVertical && canvas.height > 0)
        {
            anchorMin.y = safe.y / canvas.height;
            anchorMax.y = (safe.y + safe.height) / canvas.height;
        }
        rectTransform.anchorMin = anchorMin;
        rectTransform.anchorMax = anchorMax;
        // Zeroed on both axes, so an axis whose adjust flag is off fills the span of the anchors
        // it already had.
        rectTransform.anchoredPosition = Vector2.zero;
        rectTransform.sizeDelta = Vector2.zero;
        appliedSize = rectTransform.rect.size;
        appliedSafeArea = safe;
    }
}
