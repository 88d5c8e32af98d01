using Engine;
using Engine.UI;

/// <summary>
/// A slim bar at the right edge of a scrolling list that shows the list scrolls, how much of it is in
/// view and where; it shows only while the rows are taller than the view.
/// </summary>
public sealed class ScrollHint : Behaviour
{
    private const float MIN_THUMB = 28f;

    public ScrollRect scroll = null!;
    public RectTransform thumb = null!;

    public bool isShown => thumb.gameObject.activeSelf;

    protected override void Update()
    {
        // A run that lays the interface out only where a tap needs it draws nothing: the bar need not follow.
        if (!Canvas.isLaidOutEveryFrame)
        {
            return;
        }
        RectTransform viewport = scroll.viewport!;
        float view = viewport.sizeDelta.y;
        float rows = scroll.content!.sizeDelta.y;
        bool scrolls = rows > view + 1f;
        if (thumb.gameObject.activeSelf != scrolls)
        {
            thumb.gameObject.SetActive(scrolls);
        }
        if (!scrolls)
        {
            return;
        }
        float length = Math.Max(MIN_THUMB, view * view / rows);
        float travel = (1f - Math.Clamp(scroll.verticalNormalizedPosition, 0f, 1f)) * (view - length);
        thumb.sizeDelta = new Vector2(thumb.sizeDelta.x, length);
        thumb.anchoredPosition = new Vector2(thumb.anchoredPosition.x, -travel);
    }
}
