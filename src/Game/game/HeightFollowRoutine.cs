using Engine;

/// <summary>The per-frame routine of an <see cref="SortingLayerBaseOnYAxis"/> that follows its object's height: it runs until stopped.</summary>
public sealed class HeightFollowRoutine : ReusableRoutine
{
    private SortingLayerBaseOnYAxis? sorter;

    public static HeightFollowRoutine Of(SortingLayerBaseOnYAxis follower)
    {
        HeightFollowRoutine routine = Take<HeightFollowRoutine>();
        routine.sorter = follower;
        return routine;
    }

    protected override bool Step(int index, out object? wait)
    {
        sorter!.FollowHeight();
        wait = null;
        return true;
    }

    protected override void Clear() => sorter = null;
}
