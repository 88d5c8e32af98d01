using Engine;
using Engine.UI;

/// <summary>A row that has just been unlocked fades in, so the player sees what the unlock added.</summary>
public sealed class Appear : Behaviour
{
    public const float SECONDS = 0.5f;

    public CanvasGroup group = null!;

    private float left;

    public bool isPlaying => left > 0f;

    public void Play()
    {
        left = SECONDS;
        group.alpha = 0f;
    }

    protected override void OnDisable()
    {
        left = 0f;
        group.alpha = 1f;
    }

    protected override void Update()
    {
        if (!isPlaying)
        {
            return;
        }
        left = Math.Max(0f, left - Time.unscaledDeltaTime);
        group.alpha = 1f - left / SECONDS;
    }
}
