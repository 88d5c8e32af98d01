namespace Engine;

/// <summary>
/// An orthographic camera: <see cref="orthographicSize"/> is half the height of the view in world
/// units, centred on the object's position. Screen points are in canvas units (origin top left,
/// y down), world points y up. <see cref="main"/> is the first enabled camera tagged "MainCamera",
/// else the first enabled camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [NotCopied] private float shakeAmplitude;
    [NotCopied] private float shakeSeconds;
    [NotCopied] private float shakeElapsed;

    public float orthographicSize = 5f;
    public Color backgroundColor = Color.black;

    public static Camera? main => Runtime.HasCurrent ? Runtime.Current.Service<RenderWorld>().mainCamera : null;

    public int pixelWidth => gameObject.runtime.Service<ScreenState>().width;
    public int pixelHeight => gameObject.runtime.Service<ScreenState>().height;
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>The view's displacement by a running shake, in world units; drawing only, not picking.</summary>
    public Vector2 shakeOffset { get; private set; }

    public bool isShaking => shakeElapsed < shakeSeconds;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        CameraView view = ViewWithoutShake();
        Vector2 canvas = view.ToCanvas(world);
        return new Vector3(canvas.x, canvas.y, world.z - transform.position.z);
    }

    /// <summary>The world point under a screen point; its z is the camera's z plus the screen point's z (the distance).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewWithoutShake().ToWorld(screen, transform.position.z + screen.z);

    /// <summary>Shakes the view for <paramref name="seconds"/> of real time, up to <paramref name="amplitude"/> world units, fading out.</summary>
    public void Shake(float amplitude, float seconds)
    {
        shakeAmplitude = Math.Max(amplitude, isShaking ? shakeAmplitude * (1f - shakeElapsed / shakeSeconds) : 0f);
        shakeSeconds = Math.Max(seconds, 0f);
        shakeElapsed = 0f;
    }

    /// <summary>How the world lands on the canvas this frame, shake included.</summary>
    public CameraView view => new((Vector2)transform.position + shakeOffset, UnitsPerPixel(), pixelWidth, pixelHeight);

    protected override void Update()
    {
        if (!isShaking)
        {
            shakeOffset = Vector2.zero;
            return;
        }
        shakeElapsed += Time.unscaledDeltaTime;
        float fade = Math.Clamp(1f - shakeElapsed / Math.Max(shakeSeconds, 1e-4f), 0f, 1f);
        float phase = shakeElapsed * 60f;
        shakeOffset = new Vector2(MathF.Sin(phase * 1.7f), MathF.Cos(phase * 2.3f)) * (shakeAmplitude * fade);
    }

    internal override void OnAttachedActive()
    {
        base.OnAttachedActive();
        gameObject.runtime.Service<RenderWorld>().RegisterCamera(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        base.OnHierarchyActiveChanged(active);
        if (active)
        {
            gameObject.runtime.Service<RenderWorld>().RegisterCamera(this);
        }
    }

    private CameraView ViewWithoutShake() => new(transform.position, UnitsPerPixel(), pixelWidth, pixelHeight);

    private float UnitsPerPixel() => 2f * Math.Max(orthographicSize, 1e-4f) / Math.Max(pixelHeight, 1);
}
