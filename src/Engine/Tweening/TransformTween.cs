/*
 * Carries one of a transform's vectors from the value it has when the tween begins to an end
 * value. The base class keeps the clock: it calls Begin once, then Apply for each eased step and
 * ApplyEnd at the finish. Until Begin has run, start and end hold nothing usable.
 */
namespace Engine;

/// <summary>A tween of a transform's position, local position or scale, read and written without accessor delegates.</summary>
internal sealed class TransformTween : Tween
{
    /// <summary>
    /// Stays the transform that is written even if SetTarget later names another target.
    /// </summary>
    private readonly Transform moved;
    private readonly TransformChannel channel;
    private readonly Vector3 endOrChange;
    private readonly bool relative;
    private Vector3 start;
    private Vector3 end;

    /// <summary>With <paramref name="relative"/> the tween moves by <paramref name="endOrChange"/> from where it starts.</summary>
    public TransformTween(Transform moved, TransformChannel channel, Vector3 endOrChange, float duration, bool relative)
        : base(duration, moved)
    {
        this.moved = moved;
        this.channel = channel;
        this.endOrChange = endOrChange;
        this.relative = relative;
    }

    private protected override void Begin()
    {
        start = Read();
        // Relative: from (1, 0, 0), a change of (2, 0, 0) ends at (3, 0, 0).
        end = relative ? start + endOrChange : endOrChange;
    }

    private protected override void Apply(float progress) => Write(Interpolate.Vector(start, end, progress));

    private protected override void ApplyEnd() => Write(end);

    private Vector3 Read() => channel switch
    {
        TransformChannel.Position => moved.position,
        TransformChannel.LocalPosition => moved.localPosition,
        _ => moved.localScale,
    };

    private void Write(Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position:
                moved.position = value;
                break;
            case TransformChannel.LocalPosition:
                moved.localPosition = value;
                break;
            // LocalScale lands here, as in Read; a new channel needs a case in both, or it would
            // change the scale.
            default:
                moved.localScale = value;
                break;
        }
    }
}

internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
}
