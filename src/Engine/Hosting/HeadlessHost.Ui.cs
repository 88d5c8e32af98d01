using Engine.UI;

namespace Engine;

/// <summary>Taps and drags on the interface through the real input queue and event system.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>
    /// Presses and releases the pointer at the middle of <paramref name="element"/> (two frames).
    /// True when a click handler acted on it: the element's own, an ancestor's (a button around a
    /// label), or a descendant's. A covered, hidden or not interactable element gets no click.
    /// </summary>
    public bool Tap(GameObject element)
    {
        if (element.transform is not RectTransform rect || !element.exists)
        {
            return false;
        }
        UISystem.Of(runtime).Refresh();
        GameObject? clicked = TapAndReport(rect.screenCenter);
        return clicked != null && (IsSameOrAncestor(clicked.transform, element.transform) || IsSameOrAncestor(element.transform, clicked.transform));
    }

    public bool Tap(Component element) => Tap(element.gameObject);

    /// <summary>Sets the screen's safe area (canvas units, origin bottom left), as a phone with a notch reports it; null for the whole screen.</summary>
    public void SetSafeArea(Rect? area) => runtime.Service<ScreenState>().safeAreaOverride = area;

    /// <summary>Presses and releases the pointer at a screen point (y down), over two frames; true when a click handler acted.</summary>
    public bool TapScreen(Vector2 screenPoint) => TapAndReport(screenPoint) != null;

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        int steps = Math.Max(1, frames);
        input.PointerMove(from);
        input.PointerDown(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            input.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            Step();
        }
        input.PointerUp(to);
        Step();
    }

    private GameObject? TapAndReport(Vector2 screenPoint)
    {
        EventSystem events = runtime.Service<EventSystem>();
        int before = events.clickCount;
        input.PointerMove(screenPoint);
        input.PointerDown(screenPoint);
        input.PointerUp(screenPoint);
        Step(2);
        return events.clickCount != before ? events.lastClicked : null;
    }

    private static bool IsSameOrAncestor(Transform candidate, Transform of)
    {
        for (Transform? node = of; node != null; node = node.parent)
        {
            if (node == candidate)
            {
                return true;
            }
        }
        return false;
    }
}
