namespace Engine;

/// <summary>
/// The world renderers of one runtime and the draw list the window draws each frame: every
/// visible renderer, in ascending sorting order, ties in creation order, placed through the main camera.
/// The renderers are kept in that order from frame to frame, so a frame only moves the few whose
/// order changed (the crowd's places in depth) and those that came since the last.
/// </summary>
public sealed class RenderWorld : IEngineService, IEndOfFramePhase
{
    private static readonly Comparison<Renderer> DrawOrder = (a, b) =>
    {
        int byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        return byOrder != 0 ? byOrder : a.creationOrder.CompareTo(b.creationOrder);
    };

    /// <summary>Moves per renderer the kept order may take before the rest is sorted afresh.</summary>
    private const int MovesPerRenderer = 8;

    private readonly List<Renderer> renderers = new();
    private readonly List<Renderer> sorted = new();
    private readonly List<WorldDrawItem> items = new();
    private readonly List<Camera> cameras = new();
    private int removedCount;

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? fallback = null;
            foreach (Camera camera in CamerasNow())
            {
                if (!camera.isActiveAndEnabled)
                {
                    continue;
                }
                if (camera.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }
                fallback ??= camera;
            }
            return fallback;
        }
    }

    /// <summary>The renderers drawn this frame, in draw order.</summary>
    public IReadOnlyList<Renderer> SortedRenderers()
    {
        Compact();
        KeepInDrawOrder();
        sorted.Clear();
        foreach (Renderer renderer in renderers)
        {
            if (renderer.isVisible)
            {
                sorted.Add(renderer);
            }
        }
        return sorted;
    }

    /// <summary>
    /// An insertion sort of the renderers, nearly in order already; past a budget of moves (many
    /// orders changed at once) the list is sorted afresh. The order is total, so both give the same list.
    /// </summary>
    private void KeepInDrawOrder()
    {
        int budget = renderers.Count * MovesPerRenderer;
        for (int i = 1; i < renderers.Count; i++)
        {
            Renderer moving = renderers[i];
            int at = i;
            while (at > 0 && DrawsBefore(moving, renderers[at - 1]))
            {
                if (--budget < 0)
                {
                    renderers[at] = moving;
                    renderers.Sort(DrawOrder);
                    return;
                }
                renderers[at] = renderers[at - 1];
                at--;
            }
            renderers[at] = moving;
        }
    }

    private static bool DrawsBefore(Renderer a, Renderer b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.creationOrder < b.creationOrder;

    /// <summary>What to draw this frame through <paramref name="camera"/> (the main camera when null), in draw order.</summary>
    public IReadOnlyList<WorldDrawItem> BuildDrawList(Camera? camera = null)
    {
        items.Clear();
        camera ??= mainCamera;
        if (camera == null)
        {
            return items;
        }
        CameraView view = camera.view;
        SortedRenderers();
        // The list itself, not the interface: no enumerator object and no interface call per renderer.
        for (int i = 0; i < sorted.Count; i++)
        {
            Renderer renderer = sorted[i];
            try
            {
                renderer.AppendDrawItems(items, view);
            }
            catch (Exception exception)
            {
                // A broken renderer is skipped, said once, and never stops the frame.
                if (!renderer.drawFailureReported)
                {
                    renderer.drawFailureReported = true;
                    Debug.LogException(exception);
                }
            }
        }
        return items;
    }

    /// <summary>Removed renderers are dropped every frame, also when nothing draws (a headless run).</summary>
    public void OnEndOfFrame() => Compact();

    internal void Register(Renderer renderer) => renderers.Add(renderer);

    internal void Unregister() => removedCount++;

    internal void RegisterCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    private List<Camera> CamerasNow()
    {
        cameras.RemoveAll(c => !c.exists);
        return cameras;
    }

    private void Compact()
    {
        if (removedCount == 0)
        {
            return;
        }
        renderers.RemoveAll(r => !r.exists);
        removedCount = 0;
    }
}
