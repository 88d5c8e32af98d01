/*
 * Lifts and fades a picture from the height it has when enabled, so a reused pickup must be placed
 * before it is activated.
 */
using Engine;

/// <summary>Makes a pickup pop up and fade out over its half-second life.</summary>
public class PickupPop : Behaviour
{
    public const float RISE = 0.35f;
    public const float SECONDS = 0.5f;

    public SpriteRenderer picture = null!;
    private float age;
    private float startY;

    protected override void OnEnable()
    {
        age = 0;
        startY = transform.position.y;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Clamp(age / SECONDS, 0f, 1f);
        Vector3 position = transform.position;
        // Rises fast, then slows: halfway through, 75 % of the rise is done and alpha is still
        // 0.75.
        transform.position = new Vector3(position.x, startY + RISE * (1 - (1 - t) * (1 - t)), position.z);
        picture.color = new Color(1f, 1f, 1f, 1f - t * t);
    }
}
