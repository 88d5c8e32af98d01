using Engine;

/// <summary>Sorts an object's sprites by its height: lower objects draw in front of higher ones.</summary>
public class SortingLayerBaseOnYAxis : Behaviour
{
    public enum TypeSorting
    {
        Update = 0,
        OneTime = 1,
        Initial = 2,
    }

    public TypeSorting type = TypeSorting.Initial;
    public SpriteRenderer[] elementSprites = Array.Empty<SpriteRenderer>();
    public int[] defaultSortingLayers = Array.Empty<int>();
    public float lastPosYAxist;
    public int offset = 10000;

    [NotCopied] private Coroutine? followRoutine;
    private bool collected;

    protected override void Awake() => Collect();

    protected override void OnEnable()
    {
        if (type == TypeSorting.Update)
        {
            Follow();
        }
        else if (type == TypeSorting.OneTime)
        {
            Apply(transform.position.y);
        }
    }

    protected override void OnDisable() => StopFollowing();

    public void Initial(float yAxis, TypeSorting typeSorting)
    {
        type = typeSorting;
        StopFollowing();
        if (!collected)
        {
            Collect();
        }
        Apply(yAxis);
        if (typeSorting == TypeSorting.Update)
        {
            Follow();
        }
    }

    /// <summary>
    /// The sorting order of renderer <paramref name="index"/> at height <paramref name="y"/>; the product is
    /// taken in single precision. Far from the origin it leaves the 32-bit range; it is held at the
    /// range's ends instead of wrapping.
    /// </summary>
    public int OrderAt(int index, float y)
    {
        float scaled = y * offset;
        double order = (double)defaultSortingLayers[index] - Math.Truncate((double)scaled);
        return (int)Math.Clamp(order, int.MinValue, int.MaxValue);
    }

    private void Collect()
    {
        elementSprites = GetComponentsInChildren<SpriteRenderer>(true);
        defaultSortingLayers = elementSprites.Select(r => r.sortingOrder).ToArray();
        collected = true;
    }

    private void Apply(float y)
    {
        for (int i = 0; i < elementSprites.Length; i++)
        {
            elementSprites[i].sortingOrder = OrderAt(i, y);
        }
    }

    private void Follow()
    {
        float y = transform.position.y;
        Apply(y);
        lastPosYAxist = y;
        StopFollowing();
        followRoutine = StartCoroutine(HeightFollowRoutine.Of(this));
    }

    private void StopFollowing()
    {
        if (followRoutine != null)
        {
            StopCoroutine(followRoutine);
            followRoutine = null;
        }
    }

    /// <summary>One frame of following: re-sorts when the height moved by more than 0.001.</summary>
    internal void FollowHeight()
    {
        float y = transform.position.y;
        if (MathF.Abs(y - lastPosYAxist) > 0.001f)
        {
            Apply(y);
        }
        lastPosYAxist = y;
    }
}
