namespace Engine.UI;

/// <summary>
/// Which controls the focus may land on: the interactable ones a tap at their middle would reach,
/// so that nothing under a pop-up, a sheet or a blocking screen takes the focus. A row of a
/// scrolling list that lies outside its viewport counts while the viewport itself can be reached
/// (the list scrolls it into view when it takes the focus).
/// </summary>
internal static class FocusReach
{
    public static bool IsReachable(Selectable control, EventSystem events)
    {
        if (!control.exists || !control.IsInteractable())
        {
            return false;
        }
        Vector2 middle = control.rectTransform.screenCenter;
        ScrollRect? list = control.gameObject.GetComponentInParent<ScrollRect>();
        RectTransform? viewport = list?.viewport;
        if (viewport != null && !viewport.screenRect.Contains(middle))
        {
            return Hits(events, viewport.screenCenter, viewport.transform);
        }
        return Hits(events, middle, control.transform);
    }

    private static bool Hits(EventSystem events, Vector2 screenPoint, Transform within)
    {
        Graphic? hit = events.RaycastGraphic(screenPoint);
        for (Transform? node = hit?.transform; node != null; node = node.parent)
        {
            if (node == within)
            {
                return true;
            }
        }
        return false;
    }
}
