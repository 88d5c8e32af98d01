using Engine;

/// <summary>A pooled picture of a fallen enemy that sinks and fades out, then goes back to the pool.</summary>
public class CorpseFade : Behaviour
{
    public const float SECONDS = 0.35f;

    public SpriteRenderer picture = null!;
    private float age;
    private Vector3 startScale;

    /// <summary>Takes the look of the fallen enemy's picture.</summary>
    public void Show(SpriteRenderer fallen)
    {
        picture.sprite = fallen.sprite;
        picture.sortingOrder = fallen.sortingOrder;
        transform.localScale = fallen.transform.lossyScale;
        startScale = transform.localScale;
        age = 0;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Clamp(age / SECONDS, 0f, 1f);
        picture.color = new Color(0.55f, 0.2f, 0.2f, 1f - t);
        transform.localScale = new Vector3(startScale.x * (1 + 0.2f * t), startScale.y * (1 - 0.6f * t), 1);
        if (t >= 1f)
        {
            ObjectPool.Despawn(gameObject);
        }
    }
}
