namespace App.Simulation;

/// <summary>
/// Plays players side by side on a fixed number of threads of its own. Each player's engine runtime
/// lives on the thread that plays it and ends with that thread, so no runtime outlives its player.
/// </summary>
public static class PlayerPool
{
    /// <summary>Runs every job on at most <paramref name="threads"/> threads and returns their results in the jobs' order.</summary>
    public static T[] Run<T>(IReadOnlyList<Func<T>> jobs, int threads)
    {
        var results = new T[jobs.Count];
        Exception? failure = null;
        int next = -1;
        void Work()
        {
            for (int index = Interlocked.Increment(ref next); index < jobs.Count && Volatile.Read(ref failure) == null; index = Interlocked.Increment(ref next))
            {
                try
                {
                    results[index] = jobs[index]();
                }
                catch (Exception caught)
                {
                    Interlocked.CompareExchange(ref failure, caught, null);
                }
            }
        }
        Thread[] workers = Enumerable.Range(0, Math.Clamp(threads, 1, Math.Max(jobs.Count, 1)))
            .Select(i => new Thread(Work) { Name = $"simulated player {i + 1}", IsBackground = true })
            .ToArray();
        foreach (Thread worker in workers)
        {
            worker.Start();
        }
        foreach (Thread worker in workers)
        {
            worker.Join();
        }
        if (failure != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
        }
        return results;
    }
}
