using Engine;
using Engine.UI;

/// <summary>
/// One short beat that answers a purchase: the object swells and settles back, and a text flashes in
/// <see cref="flash"/> on the way. Runs on real time, so it looks the same at every battle speed.
/// </summary>
public sealed class Beat : Behaviour
{
    public const float SECONDS = 0.35f;
    private const float SWELL = 0.14f;

    public Text? text;
    public Color flash = Color.white;

    private float left;
    private Color restColor;

    public bool isPlaying => left > 0f;

    public void Play()
    {
        if (!isPlaying && text != null)
        {
            restColor = text.color;
        }
        left = SECONDS;
    }

    protected override void OnDisable()
    {
        if (!isPlaying)
        {
            return;
        }
        left = 0f;
        transform.localScale = Vector3.one;
        if (text != null)
        {
            text.color = restColor;
        }
    }

    protected override void Update()
    {
        if (!isPlaying)
        {
            return;
        }
        left = Math.Max(0f, left - Time.unscaledDeltaTime);
        float wave = MathF.Sin((1f - left / SECONDS) * MathF.PI);
        float scale = 1f + SWELL * wave;
        transform.localScale = new Vector3(scale, scale, 1f);
        if (text != null)
        {
            text.color = Color.Lerp(restColor, flash, wave);
        }
    }
}
