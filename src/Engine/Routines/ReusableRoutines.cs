namespace Engine;

/// <summary>The routines of one type that ended and wait to be handed out again, per runtime.</summary>
internal sealed class ReusableRoutines<T> : IEngineService where T : ReusableRoutine, new()
{
    private readonly Stack<T> idle = new();
    private readonly Action<ReusableRoutine> giveBack;

    public ReusableRoutines() => giveBack = routine => idle.Push((T)routine);

    public void Attach(Runtime runtime)
    {
    }

    public T Take()
    {
        T routine = idle.Count > 0 ? idle.Pop() : new T();
        routine.HandOut(giveBack);
        return routine;
    }
}
