namespace Engine.UI;

/// <summary>
/// Casts the pointer through the interface and delivers it. Canvases are tried from the top
/// (highest sorting order), and within a canvas the element drawn last first; the first graphic
/// that catches taps (raycast target, enabled, under groups that all block raycasts, inside its
/// masks) takes the pointer. Presses, releases and clicks go to the nearest element up from it
/// that handles them; a click needs the release on the element that took the press, with no drag
/// in between. Drags go to the nearest drag handler (a slider, a scroll view), scrolls to the
/// nearest scroll handler. Buttons then decide by their own and their groups' interactable flags.
/// </summary>
public sealed class EventSystem : IEngineService
{
    /// <summary>Distance in screen points the pointer moves before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private Runtime? owner;
    private PointerEventData? press;
    private IPointerDownHandler? pressDownHandler;
    private GameObject? pressTarget;
    private IDragHandler? dragHandler;
    private bool isDragging;
    private bool eligibleForClick;
    private Vector2 lastPointer = new(float.NaN, float.NaN);

    public static EventSystem current => Runtime.Current.Service<EventSystem>();

    /// <summary>The element that caught the pointer at its last position.</summary>
    public GameObject? hoveredObject { get; private set; }

    /// <summary>The element whose click handler last acted on a click, and how many such clicks there were.</summary>
    internal GameObject? lastClicked { get; private set; }
    internal int clickCount { get; private set; }

    internal Selectable? hoveredSelectable { get; private set; }

    public void Attach(Runtime runtime) => owner = runtime;

    /// <summary>True when the pointer is over an element that catches taps.</summary>
    public bool IsPointerOverGameObject()
    {
        Vector2 pointer = owner?.Service<InputState>().pointerPosition ?? Vector2.zero;
        return RaycastGraphic(pointer) != null;
    }

    /// <summary>The element that would catch a tap at the screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => RaycastGraphic(screenPoint)?.gameObject;

    /// <summary>The graphic that would catch a tap at the screen point, or null.</summary>
    public Graphic? RaycastGraphic(Vector2 screenPoint)
    {
        if (owner == null)
        {
            return null;
        }
        Vector2 canvasPoint = RectTransform.ScreenToCanvas(screenPoint);
        IReadOnlyList<Canvas> canvases = UISystem.Of(owner).RootCanvasesInOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            RectTransform root = canvases[i].rectTransform;
            Graphic? hit = HitTree(root, UIPlacement.Of(root.parent), canvasPoint, GroupState.Above(root.gameObject), UISystem.Of(owner).hasGroupsIgnoringParents);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    internal void Process(InputState input)
    {
        if (owner == null || (!UISystem.Of(owner).hasCanvases && press == null))
        {
            return;
        }
        bool down = input.GetButtonDown(0);
        bool up = input.GetButtonUp(0);
        Vector2 scroll = input.scrollDelta;
        if (down || up || scroll != Vector2.zero)
        {
            UISystem.Of(owner).Refresh();
        }
        Vector2 pointer = input.pointerPosition;
        bool moved = pointer != lastPointer;
        if (down)
        {
            BeginPress(input.pressPosition);
        }
        if (press != null && pointer != press.position)
        {
            MovePress(pointer);
        }
        if (up && press != null)
        {
            EndPress(pointer);
        }
        if (scroll != Vector2.zero)
        {
            ScrollAt(pointer, scroll);
        }
        if (moved || down || up)
        {
            hoveredObject = Raycast(pointer);
            hoveredSelectable = hoveredObject == null ? null : FindHandler<Selectable>(hoveredObject);
        }
        lastPointer = pointer;
    }

    private void BeginPress(Vector2 point)
    {
        GameObject? hit = Raycast(point);
        press = new PointerEventData { position = point, pressPosition = point, pointerPressRaycast = hit };
        lastPointer = point;
        eligibleForClick = true;
        isDragging = false;
        pressDownHandler = null;
        pressTarget = null;
        dragHandler = null;
        if (hit == null)
        {
            return;
        }
        pressDownHandler = FindHandler<IPointerDownHandler>(hit);
        if (pressDownHandler != null)
        {
            Deliver(() => pressDownHandler.OnPointerDown(press));
        }
        pressTarget = (pressDownHandler as Component)?.gameObject ?? (FindHandler<IPointerClickHandler>(hit) as Component)?.gameObject;
        dragHandler = FindHandler<IDragHandler>(hit);
        if (dragHandler is Component dragComponent)
        {
            press.useDragThreshold = true;
            foreach (IInitializePotentialDragHandler handler in Handlers<IInitializePotentialDragHandler>(dragComponent.gameObject))
            {
                Deliver(() => handler.OnInitializePotentialDrag(press));
            }
        }
    }

    private void MovePress(Vector2 point)
    {
        PointerEventData data = press!;
        data.delta = point - data.position;
        data.position = point;
        if (dragHandler is not Component dragComponent)
        {
            return;
        }
        if (!isDragging)
        {
            if (data.useDragThreshold && (point - data.pressPosition).sqrMagnitude < DragThreshold * DragThreshold)
            {
                return;
            }
            isDragging = true;
            foreach (IBeginDragHandler handler in Handlers<IBeginDragHandler>(dragComponent.gameObject))
            {
                Deliver(() => handler.OnBeginDrag(data));
            }
            if (pressTarget != dragComponent.gameObject)
            {
                ReleasePress(data);
                pressDownHandler = null;
                pressTarget = null;
                eligibleForClick = false;
            }
        }
        if (dragComponent.exists)
        {
            Deliver(() => dragHandler.OnDrag(data));
        }
    }

    private void EndPress(Vector2 point)
    {
        PointerEventData data = press!;
        data.position = point;
        ReleasePress(data);
        GameObject? releasedOn = Raycast(point);
        IPointerClickHandler? clickHandler = releasedOn == null ? null : FindHandler<IPointerClickHandler>(releasedOn);
        if (eligibleForClick && clickHandler is Component clickComponent && clickComponent.gameObject == pressTarget)
        {
            data.ResetUse();
            Deliver(() => clickHandler.OnPointerClick(data));
            if (data.used)
            {
                lastClicked = clickComponent.gameObject;
                clickCount++;
            }
        }
        if (isDragging && dragHandler is Component { exists: true } dragComponent)
        {
            foreach (IEndDragHandler handler in Handlers<IEndDragHandler>(dragComponent.gameObject))
            {
                Deliver(() => handler.OnEndDrag(data));
            }
        }
        press = null;
        pressDownHandler = null;
        pressTarget = null;
        dragHandler = null;
        isDragging = false;
    }

    private void ScrollAt(Vector2 point, Vector2 notches)
    {
        GameObject? hit = Raycast(point);
        IScrollHandler? handler = hit == null ? null : FindHandler<IScrollHandler>(hit);
        if (handler != null)
        {
            var data = new PointerEventData { position = point, pressPosition = point, scrollDelta = notches, pointerPressRaycast = hit };
            Deliver(() => handler.OnScroll(data));
        }
    }

    private void ReleasePress(PointerEventData data)
    {
        if (pressDownHandler is IPointerUpHandler upHandler)
        {
            Deliver(() => upHandler.OnPointerUp(data));
        }
    }

    /// <summary>A handler that throws is logged; the pointer's other events still go out.</summary>
    private static void Deliver(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>The first enabled component handling <typeparamref name="T"/> on the object or the nearest ancestor that has one.</summary>
    private static T? FindHandler<T>(GameObject start) where T : class
    {
        for (Transform? node = start.transform; node != null; node = node.parent)
        {
            IReadOnlyList<Component> components = node.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler and Behaviour { isActiveAndEnabled: true })
                {
                    return handler;
                }
            }
        }
        return null;
    }

    private static List<T> Handlers<T>(GameObject target) where T : class =>
        target.Components.Where(c => c is Behaviour { isActiveAndEnabled: true }).OfType<T>().ToList();

    /// <summary>The topmost catcher in a subtree: children drawn later first, then the element itself.</summary>
    private static Graphic? HitTree(RectTransform rect, in UIPlacement parentPlacement, Vector2 canvasPoint, GroupState above, bool mayReappear)
    {
        GameObject target = rect.gameObject;
        if (!target.activeInHierarchy)
        {
            return null;
        }
        GroupState state = above.Under(target);
        if (!state.blocksRaycasts && !mayReappear)
        {
            // Nothing under a group that lets taps through catches one, unless a group below ignores its parents.
            return null;
        }
        UIPlacement placement = rect.SyncUnder(parentPlacement);
        if (ClipsChildren(target) && !placement.Contains(canvasPoint))
        {
            return null;
        }
        for (int i = rect.childCount - 1; i >= 0; i--)
        {
            Graphic? hit = rect.GetChild(i) is RectTransform child ? HitTree(child, placement, canvasPoint, state, mayReappear) : null;
            if (hit != null)
            {
                return hit;
            }
        }
        if (!state.blocksRaycasts)
        {
            return null;
        }
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { raycastTarget: true, enabled: true, isDestroyed: false } graphic && placement.Contains(canvasPoint))
            {
                return graphic;
            }
        }
        return null;
    }

    internal static bool ClipsChildren(GameObject target)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask2D { enabled: true, isDestroyed: false } or Mask { enabled: true, isDestroyed: false })
            {
                return true;
            }
        }
        return false;
    }
}
