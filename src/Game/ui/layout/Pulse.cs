using Engine;

/// <summary>A gentle beat of the object's scale that draws the eye (pointing hands, offers); still under reduced motion.</summary>
internal sealed class Pulse : Behaviour
{
    public float amount = 0.08f;
    public float beatsPerSecond = 1.6f;

    protected override void Update()
    {
        float beat = PlayerOptions.reducedMotion ? 1f : 1f + amount * MathF.Sin(Time.unscaledTime * beatsPerSecond * 2f * MathF.PI);
        transform.localScale = new Vector3(beat, beat, 1f);
    }
}
