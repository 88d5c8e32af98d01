namespace Engine.UI;

/// <summary>
/// A screen overlay that holds interface elements. A canvas that is not nested in another element
/// covers the whole screen (540 x 960 canvas units); canvases are drawn and hit in order of
/// <see cref="sortingOrder"/>, higher on top, ties by the order in which they were enabled. A canvas
/// nested in another element is drawn as part of its parent, in tree order.
/// </summary>
public sealed class Canvas : Behaviour
{
    [NotCopied] internal long enableOrder;

    public int sortingOrder { get; set; }

    public RectTransform rectTransform => (RectTransform)transform;

    public bool isRootCanvas => rectTransform.isRootCanvas;

    /// <summary>
    /// False in a run that lays the interface out only where a tap needs it (a headless batch run
    /// draws nothing): what only moves pictures about can rest.
    /// </summary>
    public static bool isLaidOutEveryFrame => UISystem.Of(Runtime.Current).layoutEveryFrame;

    protected override void Awake()
    {
        if (transform is not RectTransform rect)
        {
            throw new InvalidOperationException($"Canvas '{name}' needs a RectTransform: make it with UIFactory.CreateCanvas or new GameObject(name, typeof(RectTransform))");
        }
        rect.Sync();
    }

    protected override void OnEnable()
    {
        if (transform is RectTransform)
        {
            UISystem.Of(runtime).AddCanvas(this);
        }
    }

    protected override void OnDisable() => UISystem.Of(runtime).RemoveCanvas(this);
}
