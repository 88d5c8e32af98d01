using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work posted from other threads, run on the main loop at the start of the next frame.</summary>
public sealed class MainLoopQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action work) => pending.Enqueue(work);

    internal void Drain()
    {
        while (pending.TryDequeue(out Action? work))
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
    }
}
