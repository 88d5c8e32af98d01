using Engine;

/// <summary>Places its object near the top-left corner of the screen, as the anchor of the flying coins.</summary>
public sealed class CoinFXTarget : Behaviour
{
    public const float INSET = 0.5f;

    public float side;

    protected override void Start() => UpdatePos();

    public void UpdatePos()
    {
        Camera? camera = Camera.main;
        if (camera == null)
        {
            return;
        }
        // Screen points have their origin at the top-left corner.
        Vector3 corner = camera.ScreenToWorldPoint(Vector3.zero);
        transform.position = new Vector3(corner.x + INSET, corner.y - INSET, 0f);
    }
}
