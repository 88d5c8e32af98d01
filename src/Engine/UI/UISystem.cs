using System.Buffers;

namespace Engine.UI;

/// <summary>
/// The interface of one runtime: its canvases in drawing order, the elements that react to the
/// pointer, the text measurer, and the end-of-frame pass that rebuilds every layout, keeps scroll
/// views in bounds and sets the buttons' state colours before the frame is drawn.
/// </summary>
internal sealed class UISystem : IEngineService, IEndOfFramePhase
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<Selectable> selectables = new();
    private readonly List<ScrollRect> scrollRects = new();
    private long nextEnableOrder;
    private int groupsIgnoringParents;
    private Runtime? owner;

    /// <summary>Measures texts for wrapping and layout; the window replaces the estimate with its fonts.</summary>
    public ITextMeasurer textMeasurer { get; set; } = new EstimatedTextMeasurer();

    public static UISystem Of(Runtime runtime) => runtime.Service<UISystem>();

    /// <summary>How much larger texts may draw than their font size (1 to 1.5): each grows as far as its box allows.</summary>
    public float textScale { get; set; } = 1f;

    public void Attach(Runtime runtime) => owner = runtime;

    /// <summary>
    /// Lay the interface out at the end of every frame (the window draws it). A headless run that
    /// only reads game state may turn it off; taps lay it out before they hit-test.
    /// </summary>
    public bool layoutEveryFrame { get; set; } = true;

    public void OnEndOfFrame()
    {
        if (layoutEveryFrame)
        {
            Refresh();
        }
    }

    /// <summary>Lays out every canvas, clamps the scroll views and sets the state colours.</summary>
    public void Refresh()
    {
        IReadOnlyList<Canvas> roots = RootCanvasesInOrder();
        for (int i = 0; i < roots.Count; i++)
        {
            LayoutRebuilder.Rebuild(roots[i].rectTransform);
        }
        // Copies, as a clamp or a transition may add or remove elements; pooled, as this runs every frame.
        int scrollRectCount = scrollRects.Count;
        ScrollRect[] scrollRectsNow = PooledCopy(scrollRects);
        for (int i = 0; i < scrollRectCount; i++)
        {
            scrollRectsNow[i].Clamp();
        }
        ArrayPool<ScrollRect>.Shared.Return(scrollRectsNow, clearArray: true);
        Selectable? hovered = owner?.Service<EventSystem>().hoveredSelectable;
        int selectableCount = selectables.Count;
        Selectable[] selectablesNow = PooledCopy(selectables);
        for (int i = 0; i < selectableCount; i++)
        {
            selectablesNow[i].ApplyTransition(selectablesNow[i] == hovered);
        }
        ArrayPool<Selectable>.Shared.Return(selectablesNow, clearArray: true);
    }

    private static T[] PooledCopy<T>(List<T> items)
    {
        T[] copy = ArrayPool<T>.Shared.Rent(items.Count);
        items.CopyTo(copy);
        return copy;
    }

    /// <summary>The enabled canvases that cover the screen, bottom first.</summary>
    public IReadOnlyList<Canvas> RootCanvasesInOrder()
    {
        ordered.Clear();
        foreach (Canvas canvas in canvases)
        {
            if (canvas.exists && canvas.isActiveAndEnabled && canvas.isRootCanvas)
            {
                ordered.Add(canvas);
            }
        }
        ordered.Sort((a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.enableOrder.CompareTo(b.enableOrder));
        return ordered;
    }

    public bool hasCanvases => canvases.Count > 0;

    /// <summary>The enabled buttons, toggles and sliders, in the order they were enabled.</summary>
    public IReadOnlyList<Selectable> selectableList => selectables;

    /// <summary>True while an enabled group ignores the groups above it (drawing cannot skip transparent subtrees then).</summary>
    public bool hasGroupsIgnoringParents => groupsIgnoringParents > 0;

    public void CountGroupIgnoringParents(int change) => groupsIgnoringParents += change;

    public void AddCanvas(Canvas canvas)
    {
        canvas.enableOrder = nextEnableOrder++;
        canvases.Add(canvas);
    }

    public void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);
    public void AddSelectable(Selectable selectable) => selectables.Add(selectable);
    public void RemoveSelectable(Selectable selectable) => selectables.Remove(selectable);
    public void AddScrollRect(ScrollRect scrollRect) => scrollRects.Add(scrollRect);
    public void RemoveScrollRect(ScrollRect scrollRect) => scrollRects.Remove(scrollRect);
}
